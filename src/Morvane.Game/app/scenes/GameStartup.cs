using Morvane.App.Content;
using Morvane.Engine.Loading;

namespace Morvane.App;

/// <summary>
/// What the scenes are built with: where the saved data lives, the content the application data is made from
/// (still loading while the first scenes show), whether the saved data is read and the catalogue's pictures
/// painted ahead off the main thread, whether the computer plays the human side too, which menu view to open at
/// start, how the in-game store runs (the system's culture when not given), what the advert videos do and where
/// battle records go (the data folder's records when not given).
/// </summary>
public sealed record GameStartup(string DataFolder, BackgroundLoad<PlayableContent> Content, bool LoadsInBackground = false, bool Autoplay = false,
    string? OpenView = null, Store.StoreSettings? Store = null, Advertisements.AdScript Ads = Advertisements.AdScript.Player, string? RecordFolder = null)
{
    /// <summary>Scenes over content that is there already, the saved data read on the main thread.</summary>
    public GameStartup(string DataFolder, ApplicationDataTemplate Template, bool Autoplay = false, string? OpenView = null,
        Store.StoreSettings? Store = null, Advertisements.AdScript Ads = Advertisements.AdScript.Player, string? RecordFolder = null)
        : this(DataFolder, BackgroundLoad<PlayableContent>.Ready(new PlayableContent(Template, [])), false, Autoplay, OpenView, Store, Ads, RecordFolder)
    {
    }

    /// <summary>The application data's template once the content is loaded and playable; an empty one before.</summary>
    public ApplicationDataTemplate Template => Content.IsDone && Content.Value.Template is { } template ? template : ApplicationDataTemplate.Empty;

    /// <summary>Where the battles' records are kept: every one in a folder given on the command line, else the newest in the data folder.</summary>
    public Controller.BattleRecords Records =>
        RecordFolder is { } folder ? new Controller.BattleRecords(folder, kept: null) : Controller.BattleRecords.In(DataFolder);
}
