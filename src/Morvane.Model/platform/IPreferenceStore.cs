namespace Morvane.Platform;

/// <summary>
/// The key-value preference store. A missing key, or one whose value does not convert exactly to the type asked
/// (the text "12345" and the float 3.0 do convert to an int), answers the given default.
/// Writes are kept in memory until <see cref="Flush"/>.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes the store to storage; anything but <see cref="WriteResult.Written"/> means the saved copy is older than memory.</summary>
    WriteResult Flush();
}
