namespace Morvane.Platform;

/// <summary>A preference store that lives only in memory; the base of the file-backed store.</summary>
public class InMemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PreferenceValue> Values = new();

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        TryRead(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryRead(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryRead(key, PreferenceKind.String, out var v) ? v.String : defaultValue;

    public void SetInt(string key, int value) => Values[key] = PreferenceValue.Of(value);
    public void SetFloat(string key, float value) => Values[key] = PreferenceValue.Of(value);
    public void SetString(string key, string value) => Values[key] = PreferenceValue.Of(value);
    public virtual void DeleteKey(string key) => Values.Remove(key);
    public virtual void DeleteAll() => Values.Clear();

    public virtual WriteResult Flush() => WriteResult.Written;

    /// <summary>The value of <paramref name="key"/> in <paramref name="kind"/>, when it is there and converts exactly.</summary>
    protected virtual bool TryRead(string key, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        return Values.TryGetValue(key, out var stored) && stored.TryAs(kind, out value);
    }
}
