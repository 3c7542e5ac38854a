using Morvane.Engine.Storage;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly StorageTestFolder folder = new();
    private readonly MemoryLog log = new();

    private string StorePath => folder.File(FilePreferenceStore.FILE_NAME);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesSurviveARoundTripWithTheirKinds()
    {
        var store = FilePreferenceStore.Open(StorePath, log);
        store.SetInt("QUICK_BATTLE_FLAG", 1);
        store.SetFloat("Volume", 0.1f);
        store.SetFloat("Odd", float.NaN);
        store.SetString("Name", "Ünïcode → \"quoted\"\n");
        store.SetInt("Deleted", 5);
        store.DeleteKey("Deleted");
        store.Flush();

        var reopened = FilePreferenceStore.Open(StorePath, log);

        Assert.Equal(1, reopened.GetInt("QUICK_BATTLE_FLAG"));
        Assert.Equal(0.1f, reopened.GetFloat("Volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));
        Assert.Equal("Ünïcode → \"quoted\"\n", reopened.GetString("Name"));
        Assert.False(reopened.HasKey("Deleted"));
        Assert.Equal(7, reopened.GetInt("Volume", 7));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void DeleteAllEmptiesTheFileOnFlush()
    {
        var store = FilePreferenceStore.Open(StorePath, log);
        store.SetInt("a", 1);
        store.Flush();
        store.DeleteAll();
        store.Flush();

        Assert.False(FilePreferenceStore.Open(StorePath, log).HasKey("a"));
    }

    [Fact]
    public void AProcessKilledBeforeTheRenameLeavesTheOldStoreReadable()
    {
        var store = FilePreferenceStore.Open(StorePath, log);
        store.SetInt("Gold", 120);
        store.Flush();
        File.WriteAllText(StorePath + AtomicFile.TEMPORARY_SUFFIX, "{\"Gold\": {\"int\": 99");

        var reopened = FilePreferenceStore.Open(StorePath, log);

        Assert.Equal(120, reopened.GetInt("Gold"));
        Assert.Empty(log.Entries);
        reopened.SetInt("Gold", 130);
        reopened.Flush();
        Assert.Equal(130, FilePreferenceStore.Open(StorePath, log).GetInt("Gold"));
        Assert.False(File.Exists(StorePath + AtomicFile.TEMPORARY_SUFFIX));
    }

    [Theory]
    [InlineData("{\"Gold\": {\"int\": 12", false)]
    [InlineData("[1, 2]", false)]
    [InlineData("", false)]
    [InlineData("{\"Gold\": {\"int\": 12}, \"Bad\": {\"int\": \"x\"}}", true)]
    [InlineData("{\"Gold\": {\"int\": 12}, \"Bad\": {\"colour\": 1}}", true)]
    [InlineData("{\"Gold\": {\"int\": 12}, \"Bad\": {\"int\": 2.5}}", true)]
    [InlineData("{\"Gold\": {\"int\": 12}, \"Bad\": 3}", true)]
    public void AnUnreadableStoreIsLoggedCopiedAsideAndReadAsFarAsItGoes(string content, bool goodKeyKept)
    {
        File.WriteAllText(StorePath, content);

        var store = FilePreferenceStore.Open(StorePath, log);

        Assert.Equal(goodKeyKept, store.HasKey("Gold"));
        Assert.False(store.HasKey("Bad"));
        Assert.Single(log.Messages(LogLevel.Error));
        Assert.Equal(content, File.ReadAllText(StorePath + ".bad"));
    }

    [Fact]
    public void ASecondBadFileDoesNotOverwriteTheFirstCopy()
    {
        File.WriteAllText(StorePath, "first");
        FilePreferenceStore.Open(StorePath, log);
        File.WriteAllText(StorePath, "second");
        FilePreferenceStore.Open(StorePath, log);

        Assert.Equal("first", File.ReadAllText(StorePath + ".bad"));
        Assert.Equal("second", File.ReadAllText(StorePath + ".bad1"));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndKeepsTheValues()
    {
        var store = FilePreferenceStore.Open(folder.File("missing-folder/" + FilePreferenceStore.FILE_NAME), log);
        store.SetInt("Gold", 5);

        store.Flush();

        Assert.Single(log.Messages(LogLevel.Error));
        Assert.Equal(5, store.GetInt("Gold"));
    }
}
