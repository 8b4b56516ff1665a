using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Services;

/// <summary>
/// Settings stored in one file in the data folder. Writes stay in memory until <see cref="Flush"/>, which writes a
/// temporary file, syncs it to disk and swaps it in, keeping the previous file as a backup: a crash at any point
/// leaves either the old or the new file whole. A file that cannot be read is set aside (renamed, never deleted)
/// with a logged error, then the backup is tried, then the store starts empty. Only regular files of a bounded
/// size are read; a folder, pipe or device in the place of the file, its backup or its temporary file is set
/// aside the same way, so it can neither hang the game nor make every save fail.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FILE_NAME = "settings.json";

    /// <summary>Area tag of the store's log lines.</summary>
    public const string LOG_AREA = "Settings";

    /// <summary>The largest settings file read; anything bigger is damage (or not a settings file at all).</summary>
    public const long MAX_FILE_BYTES = 64L * 1024 * 1024;

    private const string BACKUP_SUFFIX = ".bak";
    private const string TEMPORARY_SUFFIX = ".tmp";
    private const string SET_ASIDE_MARK = ".failed-";

    private readonly MemorySettingsStore _entries = new();
    private readonly IClock _clock;
    private readonly List<string> _setAsidePaths = [];
    private bool _dirty;
    private bool _writeBlocked;
    private bool _saveFailing;

    /// <summary>Opens the store of a data folder and loads its file.</summary>
    public FileSettingsStore(DataFolder folder, IClock? clock = null)
    {
        FolderPath = folder.FullPath;
        FilePath = folder.PathOf(FILE_NAME);
        BackupPath = FilePath + BACKUP_SUFFIX;
        TemporaryPath = FilePath + TEMPORARY_SUFFIX;
        _clock = clock ?? new SystemClock();
        Load();
    }

    /// <summary>The data folder holding the file.</summary>
    public string FolderPath { get; }

    /// <summary>The settings file.</summary>
    public string FilePath { get; }

    /// <summary>The file as it was before the last flush.</summary>
    public string BackupPath { get; }

    /// <summary>Where a flush writes the new file before swapping it in.</summary>
    public string TemporaryPath { get; }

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
    /// Writes the settings to disk when something changed. A failed write keeps every value in memory, so the next
    /// flush tries again, and leaves the file on disk as it was; it is logged once until a flush succeeds.
    /// </summary>
    public void Flush()
    {
        if (!_dirty)
        {
            return;
        }
        if (_writeBlocked)
        {
            ReportFailedSave($"a settings file in {FolderPath} failed to load and could not be set aside, so it is left untouched");
            return;
        }
        try
        {
            var bytes = SettingsFileFormat.Write(_entries.Entries);
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(FilePath))
            {
                File.Replace(TemporaryPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(TemporaryPath, FilePath);
            }
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFailedSave(DescribeFailure(e));
            if (File.Exists(TemporaryPath))
            {
                TryDelete(TemporaryPath);
            }
            return;
        }
        if (_saveFailing)
        {
            _saveFailing = false;
            Log.Info($"{FilePath} is saved again", LOG_AREA);
        }
        if (!DirectorySync.TryFlush(FolderPath))
        {
            Log.Warn($"{FolderPath} could not be synced; the save may not survive a power cut", LOG_AREA);
        }
    }

    // Every change of a written-through value flushes: one line for a failing stretch, not one per change.
    private void ReportFailedSave(string reason)
    {
        if (!_saveFailing)
        {
            Log.Error($"{FilePath} could not be saved: {reason}; the values stay in memory and every later save tries again", LOG_AREA);
        }
        _saveFailing = true;
    }

    // The system's message names one path and rarely says why; a folder in the way of the swap is the usual cause.
    private string DescribeFailure(Exception e)
    {
        foreach (var path in (string[])[TemporaryPath, FilePath, BackupPath])
        {
            if (Directory.Exists(path))
            {
                return $"{path} is a folder, not a file (move it away)";
            }
        }
        return e.Message;
    }

    private void Load()
    {
        // Every flush writes the temporary file and swaps the backup: a folder, pipe or device in either place would
        // make it fail (or block) for good, so it is moved aside now.
        foreach (var path in (string[])[TemporaryPath, BackupPath])
        {
            if (RegularFile.IsNotAFile(path))
            {
                SetAside(path, "is in the way of saving (a folder, pipe or device, not a file)");
            }
        }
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
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return false;
        }
        Dictionary<string, object> entries;
        try
        {
            entries = SettingsFileFormat.Read(RegularFile.ReadAllBytes(path, MAX_FILE_BYTES));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, $"failed to load ({e.Message})");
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

    private void SetAside(string path, string problem)
    {
        var stamp = _clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + SET_ASIDE_MARK + stamp;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{path}{SET_ASIDE_MARK}{stamp}-{n}";
        }
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Flushing would write over (or, for the backup, delete) the unreadable file: keep it instead.
            _writeBlocked = true;
            Log.Error($"{path} {problem} and could not be set aside ({e.Message}); "
                + "settings will not be saved this run", LOG_AREA);
            return;
        }
        _setAsidePaths.Add(target);
        Log.Error($"{path} {problem}; set aside as {Path.GetFileName(target)}", LOG_AREA);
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
