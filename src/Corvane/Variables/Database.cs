using Engine.Services;

namespace Corvane.Variables;

/// <summary>The storage back end of <see cref="DBManager"/>: forwards to the engine's stored settings.</summary>
public class Database
{
    private readonly ISettingsStore _settings;

    public Database(ISettingsStore settings)
    {
        _settings = settings;
    }

    public virtual bool HasKey(string key) => _settings.HasKey(key);

    public virtual void SetInt(string key, int value) => _settings.SetInt(key, value);

    public virtual int GetInt(string key) => _settings.GetInt(key);

    public virtual void SetFloat(string key, float value) => _settings.SetFloat(key, value);

    public virtual float GetFloat(string key) => _settings.GetFloat(key);

    /// <summary>Stored as the integer 1 or 0.</summary>
    public virtual void SetBool(string key, bool value) => _settings.SetInt(key, value ? 1 : 0);

    /// <summary>True only when the stored integer is 1.</summary>
    public virtual bool GetBool(string key) => _settings.GetInt(key) == 1;

    public virtual void SetString(string key, string value) => _settings.SetString(key, value);

    public virtual string GetString(string key) => _settings.GetString(key);

    /// <summary>Flushes the settings to disk.</summary>
    public virtual void Save() => _settings.Flush();
}
