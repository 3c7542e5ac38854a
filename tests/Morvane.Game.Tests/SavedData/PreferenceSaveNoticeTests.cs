/*
 * Checks that a launch mark, a free case opening and a settings change each show the disk-full
 * notice when the flush behind them is refused. Each test builds a CaseRun on a
 * RefusingPreferences that is told which key to refuse, lets the game write that key, and reads
 * the notice from the services of the run. The fake keeps its values in memory and refuses one
 * flush after each time its key is set, so other saves in the same run go through.
 */
using Morvane.App;
using Morvane.Game.Tests.Cases;
using Morvane.Menu.Main;
using Morvane.Model;
using Morvane.Platform;
using Morvane.Settings;

namespace Morvane.Game.Tests.SavedData;

/// <summary>The saves that write the preference store alone tell the player when the disk refuses them, as every other save does.</summary>
public sealed class PreferenceSaveNoticeTests
{
    [Fact]
    public void A_launch_mark_the_disk_refuses_shows_the_notice()
    {
        // Starting the run is enough to write the launch mark, so no further step is needed.
        using var run = new CaseRun(new RefusingPreferences(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE));

        Assert.Equal(Notice.DISK_FULL, NoticeOf(run));
    }

    [Fact]
    public void A_free_case_opening_the_disk_refuses_shows_the_notice()
    {
        var preferences = new RefusingPreferences(SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN);
        using var run = new CaseRun(preferences);
        run.OpenOverview(Case.CaseID.Free);

        run.Open();

        // Exactly one refusal shows that the opening did flush its key and did not try again after
        // the failure.
        Assert.Equal(1, preferences.Refused);
        Assert.Equal(Notice.DISK_FULL, NoticeOf(run));
    }

    [Fact]
    public void A_settings_change_the_disk_refuses_shows_the_notice()
    {
        var preferences = new RefusingPreferences(SettingsStore.MUSIC_VOLUME);
        using var run = new CaseRun(preferences);
        var settings = run.Menu.Run.Game.Host.Services.Find<SettingsService>()!;

        // Halving gives a different value as long as the volume is above 0, so there is a change
        // to save.
        settings.Change(current => current with { MusicVolume = current.MusicVolume / 2 });

        Assert.Equal(1, preferences.Refused);
        Assert.Equal(Notice.DISK_FULL, NoticeOf(run));
        Assert.Contains("the settings could not be saved: DiskFull", run.Menu.Run.Log.Messages(LogLevel.Warning));
    }

    private static string NoticeOf(CaseRun run) => run.Menu.Run.Game.Host.Services.Find<Notice>()!.Shown;

    /// <summary>A store on a disk that fills up as one key is written: the flush after a write of that key is refused.</summary>
    private sealed class RefusingPreferences(string refusedKey) : IPreferenceStore
    {
        private readonly InMemoryPreferenceStore values = new();
        /// <summary>
        /// Set when the refused key is written and cleared by the flush that is refused for it.
        /// </summary>
        private bool keyWritten;

        public int Refused { get; private set; }

        public bool HasKey(string key) => values.HasKey(key);

        public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

        public void SetInt(string key, int value) => Written(key, () => values.SetInt(key, value));

        public void SetFloat(string key, float value) => Written(key, () => values.SetFloat(key, value));

        public void SetString(string key, string value) => Written(key, () => values.SetString(key, value));

        /// <summary>
        /// Deleting does not arm the refusal, even for the refused key.
        /// </summary>
        public void DeleteKey(string key) => values.DeleteKey(key);

        public void DeleteAll() => values.DeleteAll();

        public WriteResult Flush()
        {
            if (!keyWritten)
            {
                return values.Flush();
            }

            // Cleared so that only this flush fails: a second one without a new write of the key
            // goes to the in-memory store.
            keyWritten = false;
            Refused++;
            return WriteResult.DiskFull;
        }

        private void Written(string key, Action write)
        {
            // The value is stored even though its flush will be refused, so reads already return
            // the new one.
            write();
            // The |= keeps the mark when other keys are written between the refused key and the
            // flush.
            keyWritten |= key == refusedKey;
        }
    }
}
