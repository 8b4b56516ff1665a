namespace Engine.Services;

/// <summary>
/// Stored key-value settings: typed int, float and string entries. Writes are in memory until
/// <see cref="Flush"/> makes them durable.
/// </summary>
public interface ISettingsStore
{
    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>The int under the key, or the fallback when missing or of another type.</summary>
    int GetInt(string key, int fallback = 0);

    /// <summary>The float under the key, or the fallback when missing or of another type.</summary>
    float GetFloat(string key, float fallback = 0f);

    /// <summary>The string under the key, or the fallback when missing or of another type.</summary>
    string GetString(string key, string fallback = "");

    /// <summary>Stores an int, replacing any value of the key.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float, replacing any value of the key.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string, replacing any value of the key.</summary>
    void SetString(string key, string value);

    /// <summary>Removes a key.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Makes every write so far durable.</summary>
    void Flush();
}
