/*
 * Gives saved-data tests their own folder, log, platform services and store. The constructor makes
 * the folder, installs the services and then calls Reopen, which needs the folder. A test can
 * save, call Reopen and load again to see what the files and preferences kept. Dispose takes the
 * services down before it deletes the folder.
 */
using Morvane.App;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.Game.Tests.SavedData;

/// <summary>A temporary data folder, test platform services and a store over a fresh small catalogue.</summary>
internal sealed class SaveFolderFixture : IDisposable
{
    private readonly IDisposable services;

    public SaveFolderFixture()
    {
        Folder = Directory.CreateTempSubdirectory("morvane-save-").FullName;
        // Log is set by its property initialiser before this body runs, so the platform and the
        // tests share one log.
        Platform = PlatformServices.CreateForTests() with { Log = Log };
        services = Services.Use(Platform);
        Reopen();
    }

    public string Folder { get; }
    public MemoryLog Log { get; } = new();
    public PlatformServices Platform { get; }
    public IPreferenceStore Preferences => Platform.Preferences;
    public ApplicationDataTemplate Data { get; private set; } = null!;
    public SavedDataStore Store { get; private set; } = null!;

    /// <summary>Starts over with fresh catalogue objects on the same folder and preferences, as a new launch would.</summary>
    public void Reopen()
    {
        // Data must be replaced first, because the new store is built over it.
        Data = SmallCatalogue.Create();
        Store = new SavedDataStore(Data, Folder);
    }

    public string PathOf(string fileName) => Path.Combine(Folder, fileName);

    public void WriteFile(string fileName, string text) => File.WriteAllText(PathOf(fileName), text);

    public string ReadFile(string fileName) => File.ReadAllText(PathOf(fileName));

    public void SaveAll()
    {
        // None is left out; the first kind that fails stops the loop and is named in the message.
        foreach (var kind in Enum.GetValues<SerializationKind>().Where(kind => kind != SerializationKind.None))
        {
            Assert.True(Store.Serialize(kind), kind + " was not saved");
        }
    }

    public void Dispose()
    {
        services.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
