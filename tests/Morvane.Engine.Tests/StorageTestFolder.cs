namespace Morvane.Engine.Tests;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
public sealed class StorageTestFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("morvane-test-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
