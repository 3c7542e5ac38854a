namespace Morvane.App;

/// <summary>
/// What the scenes are built with: where the saved data lives, what the application data holds, whether
/// the computer plays the human side too, which menu view to open at start, how the in-game store runs
/// (the system's culture when not given) and what the advert videos do.
/// </summary>
public sealed record GameStartup(string DataFolder, ApplicationDataTemplate Template, bool Autoplay = false, string? OpenView = null,
    Store.StoreSettings? Store = null, Advertisements.AdScript Ads = Advertisements.AdScript.Player);
