namespace Skarrow.Platform.Storage;

/// <summary>
/// The device's key-value preferences: strings, ints and floats by key. A key holds one value of one
/// type; reading it as another type gives the default. Changes reach the disk on <see cref="Save"/>.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    void DeleteKey(string key);

    string GetString(string key, string defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    /// <summary>Writes the preferences; false (after a warning) when they could not be written.</summary>
    bool Save();
}
