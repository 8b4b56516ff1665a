using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Services;

/// <summary>
/// Settings stored in one file in the data folder. Writes stay in memory until <see cref="Flush"/>, which writes a
/// temporary file, syncs it to disk and swaps it in, keeping the previous file as a backup: a crash at any point
/// leaves either the old or the new file whole. A file that cannot be read is set aside (renamed, never deleted)
/// with a logged error, then the backup is tried, then the store starts empty.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FILE_NAME = "settings.json";

    /// <summary>Area tag of the store's log lines.</summary>
    public const string LOG_AREA = "Settings";

    private const string BACKUP_SUFFIX = ".bak";
    private const string TEMPORARY_SUFFIX = ".tmp";
    private const string SET_ASIDE_MARK = ".failed-";

    private readonly MemorySettingsStore _entries = new();
    private readonly IClock _clock;
    private readonly List<string> _setAsidePaths = [];
    private bool _dirty;
    private bool _writeBlocked;

    /// <summary>Opens the store of a data folder and loads its file.</summary>
    public FileSettingsStore(DataFolder folder, IClock? clock = null)
    {
        FolderPath = folder.FullPath;
        FilePath = folder.PathOf(FILE_NAME);
        BackupPath = FilePath + BACKUP_SUFFIX;
        _clock = clock ?? new SystemClock();
        Load();
    }

    /// <summary>The data folder holding the file.</summary>
    public string FolderPath { get; }

    /// <summary>The settings file.</summary>
    public string FilePath { get; }

    /// <summary>The file as it was before the last flush.</summary>
    public string BackupPath { get; }

    /// <summary>Files that failed to load when the store opened, under the names they were set aside as.</summary>
    public IReadOnlyList<string> SetAsidePaths => _setAsidePaths;

    /// <summary>True while some write has not been flushed.</summary>
    public bool HasUnflushedChanges => _dirty;

    /// <inheritdoc />
    public bool HasKey(string key) => _entries.HasKey(key);

    /// <inheritdoc />
    public int GetInt(string key, int fallback = 0) => _entries.GetInt(key, fallback);

    /// <inheritdoc />
    public float GetFloat(string key, float fallback = 0f) => _entries.GetFloat(key, fallback);

    /// <inheritdoc />
    public string GetString(string key, string fallback = "") => _entries.GetString(key, fallback);

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        _entries.SetInt(key, value);
        _dirty = true;
    }

    /// <inheritdoc />
    public void SetFloat(string key, float value)
    {
        _entries.SetFloat(key, value);
        _dirty = true;
    }

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        _entries.SetString(key, value);
        _dirty = true;
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        _entries.DeleteKey(key);
        _dirty = true;
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        _entries.DeleteAll();
        _dirty = true;
    }

    /// <summary>
    /// Writes the settings to disk when something changed. A failed write is logged and keeps every value in
    /// memory, so the next flush tries again; the file on disk stays as it was.
    /// </summary>
    public void Flush()
    {
        if (!_dirty)
        {
            return;
        }
        if (_writeBlocked)
        {
            Log.Error($"not saved: a settings file in {FolderPath} failed to load and could not be set aside, "
                + "so it is left untouched", LOG_AREA);
            return;
        }
        var temporaryPath = FilePath + TEMPORARY_SUFFIX;
        try
        {
            var bytes = SettingsFileFormat.Write(_entries.Entries);
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(FilePath))
            {
                File.Replace(temporaryPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporaryPath, FilePath);
            }
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FilePath} could not be saved ({e.Message}); the values stay in memory", LOG_AREA);
            TryDelete(temporaryPath);
            return;
        }
        if (!DirectorySync.TryFlush(FolderPath))
        {
            Log.Warn($"{FolderPath} could not be synced; the save may not survive a power cut", LOG_AREA);
        }
    }

    private void Load()
    {
        if (TryLoad(FilePath))
        {
            return;
        }
        if (TryLoad(BackupPath))
        {
            Log.Warn($"loaded the backup {BackupPath}", LOG_AREA);
            // Re-create the main file from the backup on the next flush.
            _dirty = true;
        }
    }

    private bool TryLoad(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }
        Dictionary<string, object> entries;
        try
        {
            entries = SettingsFileFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
            return false;
        }
        foreach (var (key, value) in entries)
        {
            switch (value)
            {
                case int i:
                    _entries.SetInt(key, i);
                    break;
                case float f:
                    _entries.SetFloat(key, f);
                    break;
                case string s:
                    _entries.SetString(key, s);
                    break;
            }
        }
        return true;
    }

    private void SetAside(string path, string reason)
    {
        var stamp = _clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + SET_ASIDE_MARK + stamp;
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}{SET_ASIDE_MARK}{stamp}-{n}";
        }
        try
        {
            File.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Flushing would write over (or, for the backup, delete) the unreadable file: keep it instead.
            _writeBlocked = true;
            Log.Error($"{path} failed to load ({reason}) and could not be set aside ({e.Message}); "
                + "settings will not be saved this run", LOG_AREA);
            return;
        }
        _setAsidePaths.Add(target);
        Log.Error($"{path} failed to load ({reason}); set aside as {Path.GetFileName(target)}", LOG_AREA);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path} could not be removed ({e.Message})", LOG_AREA);
        }
    }
}
