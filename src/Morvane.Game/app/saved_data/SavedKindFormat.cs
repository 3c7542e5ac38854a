using System.Text;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>The writer and the reader of one kind of saved data.</summary>
public interface ISavedKindFormat
{
    /// <summary>Writes the kind from the profile; <paramref name="text"/> is an empty scratch buffer.</summary>
    WriteResult Write(StringBuilder text);

    /// <summary>True when storage holds a saved copy of the kind.</summary>
    bool WasSaved();

    /// <summary>Applies the saved kind to the profile; false when nothing was saved, the profile then keeps what it had.</summary>
    bool Read();
}

/// <summary>A kind kept in one file of the data folder, read line by line.</summary>
public abstract class SavedFileFormat(string path) : ISavedKindFormat
{
    protected string FileName { get; } = Path.GetFileName(path);

    public virtual WriteResult Write(StringBuilder text)
    {
        Compose(text);
        return SavedFile.Write(path, text);
    }

    public bool WasSaved() => File.Exists(path);

    public bool Read()
    {
        if (SavedFile.Read(path) is not { } text)
        {
            return false;
        }

        var skipped = new SkippedLines(FileName);
        var applied = Apply(SavedText.Lines(skipped, text));
        skipped.Summarise();
        return applied;
    }

    protected abstract void Compose(StringBuilder text);

    protected abstract bool Apply(List<SavedLine> lines);
}

/// <summary>A kind kept as one whole number under one preference key.</summary>
public abstract class SavedPreferenceFormat(string key) : ISavedKindFormat
{
    protected string Key { get; } = key;

    /// <summary>The profile's number to keep.</summary>
    protected abstract int Saved { get; }

    public WriteResult Write(StringBuilder text)
    {
        Services.Preferences.SetInt(Key, Saved);
        return Services.Preferences.Flush();
    }

    public bool WasSaved() => Services.Preferences.HasKey(Key);

    public abstract bool Read();
}
