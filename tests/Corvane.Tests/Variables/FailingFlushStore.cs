/*
 * Passes reads, writes and deletes to a MemorySettingsStore, while Flush throws as long as Fail is
 * true, so a test can see values kept in memory through failed flushes and then let one succeed.
 */
using Engine.Services;

namespace Corvane.Tests.Variables;

/// <summary>Settings in memory whose flush fails as a full disk would, until told otherwise.</summary>
internal sealed class FailingFlushStore : ISettingsStore
{
    private readonly MemorySettingsStore _inner = new();

    public bool Fail { get; set; } = true;

    public bool HasKey(string key) => _inner.HasKey(key);

    public int GetInt(string key, int fallback = 0) => _inner.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => _inner.GetFloat(key, fallback);

    public string GetString(string key, string fallback = "") => _inner.GetString(key, fallback);

    public void SetInt(string key, int value) => _inner.SetInt(key, value);

    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);

    public void SetString(string key, string value) => _inner.SetString(key, value);

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public void Flush()
    {
        // Throwing before the inner call means a failed attempt never reaches the inner store's
        // Flush. The message appears word for word in the log line that the flush test expects.
        if (Fail)
        {
            throw new IOException("disk full");
        }
        _inner.Flush();
    }
}
