using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using Corvane.Events;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Services;

namespace Corvane.Variables;

/// <summary>
/// What <see cref="DBManager"/> fronts for one world: writes persisted variables through to the stored settings,
/// tracks them by key and decides when the settings are flushed: on the tenth write since the last flush, on focus
/// loss and at quit. It also exports and imports a whole collection of variables as one JSON document.
/// </summary>
internal sealed class VariableDatabase
{
    private const int WRITES_PER_FLUSH = 10;
    private const string AREA = "DBM";

    // Sizes are the document's real UTF-8 length, so non-ASCII text is not counted as \u escapes.
    private static readonly JsonSerializerOptions _documentJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly HandlerList<CollectionFetchHandler> _collectionFetched = new();

    private readonly OrderedDictionary<string, IDBVariable> _trackedVariables = [];
    private readonly ISettingsStore _settings;
    private readonly World? _world;
    private Database? _database;
    private ApplicationQuitHandler? _quitHandler;
    private int _dirtyVariablesCount;
    private bool _flushFailing;

    /// <summary>Over <paramref name="settings"/>; with a <paramref name="world"/>, flushed at its focus loss and quit.</summary>
    public VariableDatabase(ISettingsStore settings, World? world)
    {
        _settings = settings;
        _world = world;
    }

    /// <summary>Raised at the end of every <see cref="LoadJsonData"/>.</summary>
    public event CollectionFetchHandler OnCollectionFetched
    {
        add => _collectionFetched.Add(value);
        remove => _collectionFetched.Remove(value);
    }

    /// <summary>Writes since the last flush.</summary>
    public int DirtyVariablesCount => _dirtyVariablesCount;

    public Database Database
    {
        get
        {
            if (_world is { QuitRequested: false } world && (_quitHandler is null || _quitHandler.IsDestroyed))
            {
                var handlerObject = world.CreateObject("ApplicationQuitHandler");
                world.Scenes.DontDestroyOnLoad(handlerObject);
                _quitHandler = handlerObject.AddComponent<ApplicationQuitHandler>();
                _quitHandler.QuitEvent = SaveDirtyVariables;
            }
            return _database ??= new Database(_settings);
        }
    }

    public bool HasKey(IDBVariable? variable, string key)
    {
        TrackVariable(variable, key);
        return Database.HasKey(key);
    }

    public int GetInt(IDBVariable? variable, string key)
    {
        TrackVariable(variable, key);
        return Database.GetInt(key);
    }

    public float GetFloat(IDBVariable? variable, string key)
    {
        TrackVariable(variable, key);
        return Database.GetFloat(key);
    }

    public bool GetBool(IDBVariable? variable, string key)
    {
        TrackVariable(variable, key);
        return Database.GetBool(key);
    }

    public string GetString(IDBVariable? variable, string key)
    {
        TrackVariable(variable, key);
        return Database.GetString(key);
    }

    public void SetInt(IDBVariable? variable, string key, int value)
    {
        BeginWrite(variable, key);
        Database.SetInt(key, value);
        TrySaveDirtyVariables();
    }

    public void SetFloat(IDBVariable? variable, string key, float value)
    {
        BeginWrite(variable, key);
        Database.SetFloat(key, value);
        TrySaveDirtyVariables();
    }

    public void SetBool(IDBVariable? variable, string key, bool value)
    {
        BeginWrite(variable, key);
        Database.SetBool(key, value);
        TrySaveDirtyVariables();
    }

    public void SetString(IDBVariable? variable, string key, string value)
    {
        BeginWrite(variable, key);
        Database.SetString(key, value);
        TrySaveDirtyVariables();
    }

    /// <summary>Registers the variable under the key unless the key is taken; the first one seen stays.</summary>
    public void TrackVariable(IDBVariable? variable, string key)
    {
        if (variable is not null)
        {
            _trackedVariables.TryAdd(key, variable);
        }
    }

    /// <summary>
    /// Flushes the settings, then clears every tracked variable's dirty state and the write count. A flush that
    /// fails keeps both, so the next write tries again; it is logged once until a flush succeeds.
    /// </summary>
    public void SaveDirtyVariables()
    {
        try
        {
            Database.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Write-through variables flush on every change: one line for the whole failing stretch, not one a write.
            if (!_flushFailing)
            {
                Log.Error("Flushing the settings failed: " + e.Message + "; the values stay in memory and every later save tries again", AREA);
            }
            _flushFailing = true;
            return;
        }
        if (_flushFailing)
        {
            Log.Info("The settings are saved again", AREA);
            _flushFailing = false;
        }
        foreach (var variable in _trackedVariables.Values)
        {
            if (variable.GetDirtyState())
            {
                variable.DataSaved();
            }
        }
        _dirtyVariablesCount = 0;
    }

    /// <summary>
    /// The values of the collection's tracked variables by key, in tracking order; a <see cref="DBCollection.UserState"/>
    /// document also carries the <see cref="DBCollection.LiveoOps"/> values. Trimmed to
    /// <see cref="DBManager.PER_DOC_SIZE_LIMIT_IN_BYTES"/>.
    /// </summary>
    public Dictionary<string, object> GetJsonData(DBCollection collection)
    {
        var document = new Dictionary<string, object>();
        foreach (var (key, variable) in _trackedVariables)
        {
            if (variable.GetCollection() == collection)
            {
                document[key] = variable.GetValue();
            }
        }
        if (document.Count == 0)
        {
            return document;
        }
        if (collection == DBCollection.UserState)
        {
            foreach (var (key, value) in GetJsonData(DBCollection.LiveoOps))
            {
                document[key] = value;
            }
        }
        RemoveBoaltedData(document);
        return document;
    }

    /// <summary>
    /// Applies an imported document: a tracked key goes to its variable, any other key is stored by the value's
    /// type without registering a variable. Raises <see cref="OnCollectionFetched"/> at the end, whatever happened.
    /// </summary>
    public void LoadJsonData(IReadOnlyDictionary<string, object?> jsonDict, DBCollection collection)
    {
        try
        {
            foreach (var (key, raw) in jsonDict)
            {
                var value = ImportedJsonValue.Unwrap(raw);
                if (_trackedVariables.TryGetValue(key, out var variable))
                {
                    variable.Update(value);
                    continue;
                }
                StoreUntracked(key, value);
            }
        }
        catch (Exception e)
        {
            Log.Error("Error saving data : " + e.Message, AREA);
        }
        _collectionFetched.Raise(collection, static (handler, c) => handler(c));
    }

    private static long JsonSize(object value) => JsonSerializer.SerializeToUtf8Bytes(value, _documentJson).LongLength;

    private void BeginWrite(IDBVariable? variable, string key)
    {
        TrackVariable(variable, key);
        _dirtyVariablesCount++;
    }

    private void TrySaveDirtyVariables()
    {
        if (_dirtyVariablesCount >= WRITES_PER_FLUSH)
        {
            SaveDirtyVariables();
        }
    }

    private void StoreUntracked(string key, object? value)
    {
        switch (value)
        {
            case int i:
                SetInt(null, key, i);
                break;
            case long l:
                SetInt(null, key, checked((int)l));
                break;
            case float f:
                SetFloat(null, key, f);
                break;
            case double d:
                SetFloat(null, key, (float)d);
                break;
            case string s:
                SetString(null, key, s);
                break;
            case bool b:
                SetInt(null, key, b ? 1 : 0);
                break;
            case IList:
                break;
            default:
                Log.Error("Error saving data " + key, AREA);
                break;
        }
    }

    /// <summary>
    /// Drops the entries with the largest values first until the document fits the limit; ties keep document order.
    /// The document's size is kept as a running sum of its entries instead of re-serialising it after each removal.
    /// </summary>
    private void RemoveBoaltedData(Dictionary<string, object> document)
    {
        var entries = document.Select(e => (e.Key, ValueSize: JsonSize(e.Value), EntrySize: JsonSize(e.Key) + 1 + JsonSize(e.Value)))
            .ToList();
        // {"a":1,"b":2}: the braces, each entry as "key":value, and a comma between entries.
        var size = 2 + entries.Sum(e => e.EntrySize) + Math.Max(0, entries.Count - 1);
        if (size < DBManager.PER_DOC_SIZE_LIMIT_IN_BYTES)
        {
            return;
        }
        foreach (var entry in entries.OrderByDescending(e => e.ValueSize))
        {
            if (size <= DBManager.PER_DOC_SIZE_LIMIT_IN_BYTES)
            {
                break;
            }
            document.Remove(entry.Key);
            size -= entry.EntrySize + (document.Count > 0 ? 1 : 0);
        }
    }
}
