using Engine.Core;
using Engine.Services;

namespace Corvane.Variables;

/// <summary>
/// Writes persisted variables through to the stored settings, tracks them by key and decides when the settings
/// are flushed: on the tenth write since the last flush, on focus loss and at quit. It also exports and imports
/// a whole collection of variables as one JSON document. A facade over the current world's variable database, so
/// two worlds in one process keep their variables apart.
/// </summary>
public static class DBManager
{
    public const long PER_DOC_SIZE_LIMIT_IN_BYTES = 1_048_576;

    /// <summary>Raised at the end of every <see cref="LoadJsonData"/>.</summary>
    public static event CollectionFetchHandler OnCollectionFetched
    {
        add => Current.OnCollectionFetched += value;
        remove => Current.OnCollectionFetched -= value;
    }

    /// <summary>Writes since the last flush.</summary>
    public static int DirtyVariablesCount => Current.DirtyVariablesCount;

    internal static Database Database => Current.Database;

    private static VariableDatabase Current =>
        World.CurrentOrNull?.Services.Find<VariableDatabase>()
        ?? throw new InvalidOperationException("DBManager has no settings store in the current world: call DBManager.Init first.");

    /// <summary>
    /// Gives a running world its variable database over its settings (install the settings store first) and makes
    /// it current. The quit handler is created in that world on the first storage access. Forgets tracked variables
    /// and pending writes.
    /// </summary>
    public static void Init(World world)
    {
        world.Services.Register(new VariableDatabase(world.Settings, world));
        world.MakeCurrent();
    }

    /// <summary>
    /// Binds the manager to a store without a running game: a world of its own holds the database, with no quit
    /// handler, so it flushes only every tenth write.
    /// </summary>
    public static void Init(ISettingsStore settings)
    {
        var world = new World { Settings = settings };
        world.Services.Register(new VariableDatabase(settings, null));
        world.MakeCurrent();
    }

    public static bool HasKey(IDBVariable? variable, string key) => Current.HasKey(variable, key);

    public static int GetInt(IDBVariable? variable, string key) => Current.GetInt(variable, key);

    public static float GetFloat(IDBVariable? variable, string key) => Current.GetFloat(variable, key);

    public static bool GetBool(IDBVariable? variable, string key) => Current.GetBool(variable, key);

    public static string GetString(IDBVariable? variable, string key) => Current.GetString(variable, key);

    public static void SetInt(IDBVariable? variable, string key, int value) => Current.SetInt(variable, key, value);

    public static void SetFloat(IDBVariable? variable, string key, float value) => Current.SetFloat(variable, key, value);

    public static void SetBool(IDBVariable? variable, string key, bool value) => Current.SetBool(variable, key, value);

    public static void SetString(IDBVariable? variable, string key, string value) => Current.SetString(variable, key, value);

    /// <summary>Registers the variable under the key unless the key is taken; the first one seen stays.</summary>
    public static void TrackVariable(IDBVariable? variable, string key) => Current.TrackVariable(variable, key);

    /// <summary>
    /// Flushes the settings, then clears every tracked variable's dirty state and the write count. A flush that
    /// fails keeps both, so the next write tries again; it is logged once until a flush succeeds.
    /// </summary>
    public static void SaveDirtyVariables() => Current.SaveDirtyVariables();

    /// <summary>
    /// The values of the collection's tracked variables by key, in tracking order; a <see cref="DBCollection.UserState"/>
    /// document also carries the <see cref="DBCollection.LiveoOps"/> values. Trimmed to
    /// <see cref="PER_DOC_SIZE_LIMIT_IN_BYTES"/>.
    /// </summary>
    public static Dictionary<string, object> GetJsonData(DBCollection collection) => Current.GetJsonData(collection);

    /// <summary>
    /// Applies an imported document: a tracked key goes to its variable, any other key is stored by the value's
    /// type without registering a variable. Raises <see cref="OnCollectionFetched"/> at the end, whatever happened.
    /// </summary>
    public static void LoadJsonData(IReadOnlyDictionary<string, object?> jsonDict, DBCollection collection) =>
        Current.LoadJsonData(jsonDict, collection);
}
