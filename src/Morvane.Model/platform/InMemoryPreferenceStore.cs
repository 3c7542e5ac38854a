/*
 * Holds preferences in one dictionary, where each value carries its kind. The typed getters check
 * that kind before answering, and the setters replace whatever the key held.
 */
namespace Morvane.Platform;

/// <summary>A preference store that lives only in memory; the base of the file-backed store.</summary>
public class InMemoryPreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Protected so that a derived store can read and fill the same entries the getters use.
    /// </summary>
    protected readonly Dictionary<string, PreferenceValue> Values = new();

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// No conversion between kinds: after SetFloat("x", 2f), GetInt("x", 7) answers 7, though
    /// HasKey("x") is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String : defaultValue;

    public void SetInt(string key, int value) => Values[key] = PreferenceValue.Of(value);
    public void SetFloat(string key, float value) => Values[key] = PreferenceValue.Of(value);
    public void SetString(string key, string value) => Values[key] = PreferenceValue.Of(value);
    public void DeleteKey(string key) => Values.Remove(key);
    public void DeleteAll() => Values.Clear();

    /// <summary>
    /// Memory is the whole store here, so there is nothing to write and nothing to fail.
    /// </summary>
    public virtual WriteResult Flush() => WriteResult.Written;
}
