using Morvane.App.Content;
using Morvane.Engine.Loading;

namespace Morvane.App;

/// <summary>
/// What the scenes are built with: where the saved data lives, the content the application data is made from
/// (still loading while the first scenes show), whether the saved data is read and the catalogue's pictures
/// painted ahead off the main thread, whether the
/// computer plays the human side too, which menu view to open at start, how the in-game store runs (the
/// system's culture when not given) and what the advert videos do.
/// </summary>
public sealed record GameStartup(string DataFolder, BackgroundLoad<PlayableContent> Content, bool LoadsInBackground = false, bool Autoplay = false,
    string? OpenView = null, Store.StoreSettings? Store = null, Advertisements.AdScript Ads = Advertisements.AdScript.Player)
{
    /// <summary>Scenes over content that is there already, the saved data read on the main thread.</summary>
    public GameStartup(string DataFolder, ApplicationDataTemplate Template, bool Autoplay = false, string? OpenView = null,
        Store.StoreSettings? Store = null, Advertisements.AdScript Ads = Advertisements.AdScript.Player)
        : this(DataFolder, BackgroundLoad<PlayableContent>.Ready(new PlayableContent(Template, [])), false, Autoplay, OpenView, Store, Ads)
    {
    }

    /// <summary>The application data's template once the content is loaded and playable; an empty one before.</summary>
    public ApplicationDataTemplate Template => Content.IsDone && Content.Value.Template is { } template ? template : ApplicationDataTemplate.Empty;
}
