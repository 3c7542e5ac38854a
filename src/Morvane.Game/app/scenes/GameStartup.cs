namespace Morvane.App;

/// <summary>
/// What the scenes are built with: where the saved data lives, what the application data holds, whether
/// the computer plays the human side too, which menu view to open at start, how the in-game store runs
/// (the system's culture when not given), what the advert videos do and where battle records go (the data
/// folder's records when not given).
/// </summary>
public sealed record GameStartup(string DataFolder, ApplicationDataTemplate Template, bool Autoplay = false, string? OpenView = null,
    Store.StoreSettings? Store = null, Advertisements.AdScript Ads = Advertisements.AdScript.Player, string? RecordFolder = null)
{
    /// <summary>Where the battles' records are kept: every one in a folder given on the command line, else the newest in the data folder.</summary>
    public Controller.BattleRecords Records =>
        RecordFolder is { } folder ? new Controller.BattleRecords(folder, kept: null) : Controller.BattleRecords.In(DataFolder);
}
