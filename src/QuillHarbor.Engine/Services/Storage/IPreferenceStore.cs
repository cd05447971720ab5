namespace QuillHarbor.Engine.Services.Storage;

/// <summary>
/// The player's key-value store. Every write is durable when the call returns.
/// Integers, floats and texts live side by side; asking for a key with another type than it was written with
/// gives the default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();
}
