/*
 * Builds the shared variables from JSON and hands them out by name. FromFile and FromJson both
 * parse into a VariableFile and end in FromDefinitions, which has Create make and check each entry
 * and Configure apply its default. The first fault throws, so a registry exists only when every
 * entry passed. Get then runs OnEnable on the first request for a variable, after its key and
 * default are set. A persisted string reads the settings through DBManager at that point, so
 * DBManager.Init must come before the first Get of one.
 */
using System.Text;
using System.Text.Json;
using Engine.Content;

namespace Corvane.Variables;

/// <summary>
/// The game's variables, created once each from the authored variables file and handed by name to every system
/// that asks, always the same instance. A variable is loaded (its stored value read) when it is first handed out.
/// </summary>
public sealed class VariableRegistry
{
    /// <summary>Content name of the authored variables file.</summary>
    public const string CONTENT_NAME = "config/Variables";

    /// <summary>The kinds a variables file may name without registering its own.</summary>
    public static readonly IReadOnlyDictionary<string, Func<VariableObject>> BuiltInKinds = new Dictionary<string, Func<VariableObject>>
    {
        ["Int"] = () => new Int(),
        ["Float"] = () => new Float(),
        ["Bool"] = () => new Bool(),
        ["String"] = () => new String(),
        ["ArrayInt"] = () => new ArrayInt(),
        ["DBInt"] = () => new DBInt(),
        ["DBLong"] = () => new DBLong(),
        ["DBFloat"] = () => new DBFloat(),
        ["DBBool"] = () => new DBBool(),
        ["DBBoolWithEvent"] = () => new DBBoolWithEvent(),
        ["DBString"] = () => new DBString(),
    };

    private readonly Dictionary<string, VariableObject> _variables;
    /// <summary>
    /// Variables whose OnEnable Get has already started; the others still hold only their
    /// configured state.
    /// </summary>
    private readonly HashSet<VariableObject> _loaded = [];
    /// <summary>
    /// Kept after construction so that Get can name the file in its errors.
    /// </summary>
    private readonly string _source;

    private VariableRegistry(Dictionary<string, VariableObject> variables, string source)
    {
        _variables = variables;
        _source = source;
    }

    /// <summary>The names of every variable, in file order.</summary>
    public IEnumerable<string> Names => _variables.Keys;

    /// <summary>Reads the game's variables file from its content folder; see <see cref="FromJson"/>.</summary>
    public static VariableRegistry FromContent(ContentLibrary content, IReadOnlyDictionary<string, Func<VariableObject>>? extraKinds = null) =>
        FromFile(content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION), extraKinds);

    /// <summary>Reads a variables file as every configuration asset is read; see <see cref="FromJson"/>.</summary>
    public static VariableRegistry FromFile(string path, IReadOnlyDictionary<string, Func<VariableObject>>? extraKinds = null)
    {
        VariableFile file;
        try
        {
            file = ContentLibrary.ReadJsonFile<VariableFile>(path);
        }
        catch (ContentException e)
        {
            throw Unreadable(path, e);
        }
        return FromDefinitions(file, path, extraKinds);
    }

    /// <summary>
    /// Creates every variable the text lists. <paramref name="extraKinds"/> adds kinds that derive from a built-in
    /// one (a "Coin" deriving from DBInt is configured as a DBInt). Throws <see cref="VariableConfigurationException"/>
    /// naming <paramref name="source"/> and the entries at fault.
    /// </summary>
    public static VariableRegistry FromJson(
        string json,
        string source = "Variables.json",
        IReadOnlyDictionary<string, Func<VariableObject>>? extraKinds = null)
    {
        VariableFile file;
        try
        {
            file = ContentLibrary.ParseJson<VariableFile>(Encoding.UTF8.GetBytes(json), source);
        }
        catch (ContentException e)
        {
            throw Unreadable(source, e);
        }
        return FromDefinitions(file, source, extraKinds);
    }

    /// <summary>
    /// The inner exception decides the wording: an I/O, access or data failure means the file could
    /// not be read, anything else means its content is wrong. In the second case the field is put
    /// before the problem when the exception has one.
    /// </summary>
    private static VariableConfigurationException Unreadable(string source, ContentException e) =>
        e.InnerException is IOException or UnauthorizedAccessException or InvalidDataException
            ? new($"{source}: cannot be read: {e.Problem}", e)
            : new($"{source}: not a valid variables file: {(e.Field is null ? "" : e.Field + ": ")}{e.Problem}", e);

    private static VariableRegistry FromDefinitions(
        VariableFile file,
        string source,
        IReadOnlyDictionary<string, Func<VariableObject>>? extraKinds)
    {
        // An absent or null list is refused, while an empty list passes and gives a registry with
        // no variables.
        if (file.Variables is null)
        {
            throw new VariableConfigurationException($"{source}: has no \"Variables\" list.");
        }
        var variables = new Dictionary<string, VariableObject>();
        // Maps each storage key to the name of the variable that claimed it, so a clash can name
        // both entries.
        var keyOwners = new Dictionary<string, string>();
        for (var index = 0; index < file.Variables.Count; index++)
        {
            // The zero-based index identifies the entry here because its name is not known yet.
            var definition = file.Variables[index]
                ?? throw new VariableConfigurationException($"{source}: entry {index} is null, not a variable.");
            var name = definition.Name;
            if (string.IsNullOrWhiteSpace(name))
            {
                throw new VariableConfigurationException($"{source}: entry {index} has no name.");
            }
            if (variables.ContainsKey(name))
            {
                throw new VariableConfigurationException($"{source}: two entries are named '{name}'.");
            }
            var variable = Create(definition, name, source, extraKinds);
            if (variable is IPersistedVariableConfig persisted)
            {
                // Create has already refused blank keys. Two variables on one key would overwrite
                // each other's stored value, and VariableDatabase tracks just the first it sees
                // under a key. If A and B both use "coins", A is added as owner, then B finds A
                // here and loading stops. Keys are compared case-sensitively, so "Coins" and
                // "coins" are different.
                if (keyOwners.TryGetValue(persisted.Key, out var owner))
                {
                    throw new VariableConfigurationException(
                        $"{source}: '{owner}' and '{name}' share the key \"{persisted.Key}\"; every persisted variable needs its own.");
                }
                keyOwners.Add(persisted.Key, name);
            }
            variables.Add(name, variable);
        }
        return new VariableRegistry(variables, source);
    }

    /// <summary>
    /// The variable of that name, loaded on first use. Throws <see cref="VariableConfigurationException"/> naming
    /// the variables file when there is none or it is of another kind.
    /// </summary>
    public T Get<T>(string name)
        where T : VariableObject
    {
        if (!_variables.TryGetValue(name, out var variable))
        {
            throw new VariableConfigurationException($"{_source}: no variable is named '{name}'.");
        }
        // A derived kind satisfies a request for its base, so Get<Int> accepts a DBInt, but
        // Get<DBInt> refuses a plain Int. The check comes before loading, so a request of the
        // wrong type does not load the variable.
        if (variable is not T typed)
        {
            throw new VariableConfigurationException(
                $"{_source}: '{name}' is a {variable.GetType().Name}, not a {typeof(T).Name}.");
        }
        // Add returns true only the first time, so later requests keep the current value instead
        // of loading again. For a DBString this is also when DBManager starts tracking it: a value
        // imported earlier was stored by key alone, and is read from there now.
        if (_loaded.Add(variable))
        {
            variable.OnEnable();
        }
        return typed;
    }

    private static VariableObject Create(
        VariableDefinition definition,
        string name,
        string source,
        IReadOnlyDictionary<string, Func<VariableObject>>? extraKinds)
    {
        var kind = definition.Kind ?? "";
        // Built-in kinds are looked up first, so an extra kind cannot replace one of the same
        // name. Matching is case-sensitive, and a missing kind is looked up as an empty name.
        if (!BuiltInKinds.TryGetValue(kind, out var create) && (extraKinds is null || !extraKinds.TryGetValue(kind, out create)))
        {
            throw new VariableConfigurationException($"{source}: '{name}' has unknown kind '{kind}'.");
        }
        var variable = create();
        variable.Name = name;
        // Prefix for the errors below, for example: Variables.json: 'Coins'.
        var at = $"{source}: '{name}'";
        if (variable is IPersistedVariableConfig persisted)
        {
            if (string.IsNullOrWhiteSpace(definition.Key))
            {
                throw new VariableConfigurationException($"{at} ({kind}) has an empty key; every persisted variable needs one.");
            }
            persisted.Key = definition.Key;
            persisted.DBCollection = ParseCollection(definition.Collection, at);
            // Without the setting, changes wait for the batched flush.
            persisted.WriteThrough = definition.WriteThrough ?? false;
        }
        else if (definition.Key is not null || definition.Collection is not null || definition.WriteThrough is not null)
        {
            // Storage settings on a plain kind are refused rather than ignored; even an explicit
            // write-through of false counts as given.
            throw new VariableConfigurationException(
                $"{at} is a plain {kind}, kept in memory only: it takes no key, collection or write-through.");
        }
        // The test is on the type, so an extra kind deriving from DBInt may have a range, while
        // Int and DBLong may not.
        if ((definition.Min is not null || definition.Max is not null) && variable is not DBInt)
        {
            throw new VariableConfigurationException($"{at} is a {kind}: only persisted whole numbers take a Min and a Max.");
        }
        Configure(variable, definition, at);
        return variable;
    }

    private static DBCollection ParseCollection(string? collection, string at)
    {
        if (collection is null)
        {
            return DBCollection.Local;
        }
        // The name is checked first because Enum.Parse alone would also accept numeric text such
        // as "1". The comparison is ordinal, so "local" is refused where "Local" passes.
        if (!Enum.GetNames<DBCollection>().Contains(collection, StringComparer.Ordinal))
        {
            throw new VariableConfigurationException(
                $"{at} has unknown collection '{collection}' (one of {string.Join(", ", Enum.GetNames<DBCollection>())}).");
        }
        return Enum.Parse<DBCollection>(collection);
    }

    private static void Configure(VariableObject variable, VariableDefinition definition, string at)
    {
        var value = definition.Default;
        // An entry without a default leaves the element Undefined. An explicit null has a kind of
        // its own, so it counts as given and fails the type checks below.
        var hasDefault = value.ValueKind is not JsonValueKind.Undefined;
        var reset = definition.ResetToDefaultOnPlay ?? true;
        // Cases match base types, so DBInt is configured as an Int and DBString as a String, and
        // extra kinds follow the built-in one they derive from.
        switch (variable)
        {
            case Int i:
                // The kind is tested first because TryGetInt32 throws on an element that is not a
                // number. It returns false for 1.5 or 3000000000, and both then end in BadDefault.
                i.DefaultValue = !hasDefault ? 0
                    : value.ValueKind is JsonValueKind.Number && value.TryGetInt32(out var whole) ? whole
                    : throw BadDefault(at, "a whole number", value);
                i.ResetToDefaultOnPlay = reset;
                // Must follow the assignment of DefaultValue, which the range check reads.
                if (i is DBInt ranged)
                {
                    ConfigureRange(ranged, definition, at);
                }
                break;
            case DBLong l:
                l.DefaultValue = !hasDefault ? 0
                    : value.ValueKind is JsonValueKind.Number && value.TryGetInt64(out var wide) ? wide
                    : throw BadDefault(at, "a whole number", value);
                l.ResetToDefaultOnPlay = reset;
                break;
            case Float f:
                f.DefaultValue = !hasDefault ? 0f
                    : value.ValueKind is JsonValueKind.Number && value.TryGetSingle(out var number) ? number
                    : throw BadDefault(at, "a number", value);
                f.ResetToDefaultOnPlay = reset;
                break;
            case Bool b:
                // Without a default the left side is false and ends the expression, so the throw
                // is reached only for a given value that is not a boolean.
                b.DefaultValue = hasDefault && (value.ValueKind is JsonValueKind.True or JsonValueKind.False
                    ? value.GetBoolean()
                    : throw BadDefault(at, "true or false", value));
                b.ResetToDefaultOnPlay = reset;
                break;
            case String s:
                s.DefaultValue = !hasDefault ? ""
                    : value.ValueKind is JsonValueKind.String ? value.GetString()!
                    : throw BadDefault(at, "a string", value);
                s.ResetToDefaultOnPlay = reset;
                break;
            case Array<int> list:
                if (hasDefault)
                {
                    if (value.ValueKind is not JsonValueKind.Array)
                    {
                        throw BadDefault(at, "a list of whole numbers", value);
                    }
                    foreach (var item in value.EnumerateArray())
                    {
                        // One bad element fails the whole list: for [1, 2.5] the 1 is added, then
                        // 2.5 throws and the error shows the full list. The partly filled variable
                        // is never handed out, as no registry is created.
                        list.Add(item.ValueKind is JsonValueKind.Number && item.TryGetInt32(out var element)
                            ? element
                            : throw BadDefault(at, "a list of whole numbers", value));
                    }
                }
                list.ResetToDefaultOnPlay = reset;
                break;
        }
    }

    private static void ConfigureRange(DBInt variable, VariableDefinition definition, string at)
    {
        // A missing bound becomes the int limit, leaving that side open.
        variable.Minimum = definition.Min ?? int.MinValue;
        variable.Maximum = definition.Max ?? int.MaxValue;
        // Both bounds are inclusive. An omitted default is 0 by now, so Min 1 without a default is
        // refused because 0 < 1. A Min above Max is refused too, as no default can satisfy both:
        // with Min 5 and Max 3, a default of 4 fails at 4 < 5.
        if (variable.DefaultValue < variable.Minimum || variable.DefaultValue > variable.Maximum)
        {
            throw new VariableConfigurationException(
                $"{at}: the default {variable.DefaultValue} lies outside Min {variable.Minimum} to Max {variable.Maximum}.");
        }
    }

    /// <summary>
    /// Shows the raw JSON, so a number written as a string keeps its quotes in the message: not
    /// "5".
    /// </summary>
    private static VariableConfigurationException BadDefault(string at, string wanted, JsonElement value) =>
        new($"{at}: the default must be {wanted}, not {value.GetRawText()}.");
}
