namespace Morvane.Platform;

/// <summary>
/// A preference store that lives only in memory; the base of the file-backed store. Every call holds
/// <see cref="Gate"/>, so the saved data read off the main thread at start may use the store while the
/// loading screen does.
/// </summary>
public class InMemoryPreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Protected so that a derived store can read and fill the same entries the getters use.
    /// </summary>
    protected readonly Dictionary<string, PreferenceValue> Values = new();

    protected object Gate => Values;

    public bool HasKey(string key)
    {
        lock (Gate)
        {
            return Values.ContainsKey(key);
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate)
        {
            return TryRead(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Gate)
        {
            return TryRead(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (Gate)
        {
            return TryRead(key, PreferenceKind.String, out var v) ? v.String : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public virtual void DeleteKey(string key)
    {
        lock (Gate)
        {
            Values.Remove(key);
        }
    }

    public virtual void DeleteAll()
    {
        lock (Gate)
        {
            Values.Clear();
        }
    }

    /// <summary>
    /// Memory is the whole store here, so there is nothing to write and nothing to fail.
    /// </summary>
    public virtual WriteResult Flush() => WriteResult.Written;

    private void Set(string key, PreferenceValue value)
    {
        lock (Gate)
        {
            Values[key] = value;
        }
    }

    /// <summary>The value of <paramref name="key"/> in <paramref name="kind"/>, when it is there and converts exactly.</summary>
    protected virtual bool TryRead(string key, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        return Values.TryGetValue(key, out var stored) && stored.TryAs(kind, out value);
    }
}
