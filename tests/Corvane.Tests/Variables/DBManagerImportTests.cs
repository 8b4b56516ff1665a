/*
 * Checks how DBManager.LoadJsonData takes a dictionary of values into the settings. A key with a
 * tracked variable goes to that variable, which accepts or refuses the value by its own kind; an
 * untracked key is stored directly by the value's runtime type. Lists are passed over, unsupported
 * types are logged, and an exception ends the import but still raises OnCollectionFetched. Tracked
 * registers a variable beforehand, Import builds the dictionary, and Stored reads an untracked
 * result back.
 */
using System.Text.Json;
using Corvane.Variables;
using Engine.Diagnostics;
using Engine.Services;

namespace Corvane.Tests.Variables;

public sealed class DBManagerImportTests
{
    private readonly MemorySettingsStore _settings = new();

    public DBManagerImportTests() => DBManager.Init(_settings);

    public static TheoryData<object, object> UntrackedValues => new()
    {
        { 5, 5 },
        { 5L, 5 },
        { 1.5f, 1.5f },
        { 2.25d, 2.25f },
        { "text", "text" },
        { true, 1 },
        { false, 0 },
    };

    [Theory]
    [MemberData(nameof(UntrackedValues))]
    public void AnUntrackedKeyIsStoredByTheValueTypeWithoutRegisteringAVariable(object imported, object stored)
    {
        Import(DBCollection.RemoteConfig, ("remote", imported));

        Assert.Equal(stored, Stored("remote", stored));
        // Neither the imported collection nor Local has gained an entry, so storing the key
        // created no variable.
        Assert.Empty(DBManager.GetJsonData(DBCollection.RemoteConfig));
        Assert.Empty(DBManager.GetJsonData(DBCollection.Local));
    }

    [Fact]
    public void ListsAreSkippedSilentlyAndOtherTypesOrNullAreLogged()
    {
        using var log = Log.Capture();

        // The last entry proves that a skipped list and logged errors do not end the import.
        Import(DBCollection.Others, ("list", new List<object> { 1, 2 }), ("none", null), ("date", DateTime.UnixEpoch), ("after", 3));

        Assert.False(_settings.HasKey("list"));
        Assert.False(_settings.HasKey("none"));
        Assert.Equal(["[ERR][DBM] Error saving data none", "[ERR][DBM] Error saving data date"], log.Lines);
        Assert.Equal(3, _settings.GetInt("after"));
    }

    [Fact]
    public void AnInt64IntoAFloatLeavesItUnchangedAndStoresNothing()
    {
        var revenue = Tracked(new DBFloat { Key = "revenue" });
        revenue.SetValue(2.5f);
        // Flushing first clears the dirty state and the count, so whatever the assertions see was
        // caused by the import.
        DBManager.SaveDirtyVariables();

        // DBFloat refuses an int64 such as 10L, although it accepts an int, as the 3 in
        // TrackedUpdates shows.
        Import(DBCollection.UserState, ("revenue", 10L));

        Assert.Equal(2.5f, revenue.GetValue());
        Assert.False(revenue.DirtyState);
        Assert.Equal(0, DBManager.DirtyVariablesCount);
    }

    [Fact]
    public void AStringIntoAnIntStoresItsCurrentValueAgain()
    {
        var level = Tracked(new DBInt { Key = "level" });
        level.SetValue(6);
        DBManager.SaveDirtyVariables();

        // DBInt cannot use the text but still writes its current 6 back, so the import counts as
        // one write. A DBFloat given text writes nothing.
        Import(DBCollection.UserState, ("level", "nine"));

        Assert.Equal(6, level.GetValue());
        Assert.True(level.DirtyState);
        Assert.Equal(1, DBManager.DirtyVariablesCount);
        Assert.Equal(6, _settings.GetInt("level"));
    }

    /// <summary>
    /// Each row holds the variable, the imported value, the value it then exports and the number of
    /// writes. A DBBool exports 1 or 0 and turns true for 1 or true, while 2L and 1.0 are stored as
    /// false. A null resets a DBInt to 0.
    /// </summary>
    public static TheoryData<IDBVariable, object?, object, int> TrackedUpdates => new()
    {
        { new DBInt { Key = "k" }, 8, 8, 1 },
        { new DBInt { Key = "k" }, 8L, 8, 1 },
        { new DBInt { Key = "k" }, null, 0, 1 },
        { new DBBool { Key = "k" }, 1, 1, 1 },
        { new DBBool { Key = "k" }, 2L, 0, 1 },
        { new DBBool { Key = "k" }, true, 1, 1 },
        { new DBBool { Key = "k" }, 1.0, 0, 1 },
        { new DBFloat { Key = "k" }, 0.75d, 0.75f, 1 },
        { new DBFloat { Key = "k" }, 3, 3f, 1 },
        { new DBFloat { Key = "k" }, "3", 0f, 0 },
        { new DBString { Key = "k" }, "abc", "abc", 1 },
        { new DBString { Key = "k" }, 4, "", 0 },
    };

    [Theory]
    [MemberData(nameof(TrackedUpdates))]
    public void ATrackedKeyGoesToItsVariableByTheKindsAcceptedTypes(IDBVariable variable, object? imported, object exported, int writes)
    {
        // Every row uses the key "k", and the first variable tracked under a key stays. The
        // constructor's Init has to start each case with "k" free.
        DBManager.TrackVariable(variable, "k");

        Import(DBCollection.Local, ("k", imported));

        Assert.Equal(exported, variable.GetValue());
        Assert.Equal(writes, DBManager.DirtyVariablesCount);
        Assert.Equal(writes == 1, variable.GetDirtyState());
    }

    [Fact]
    public void AFailureSkipsTheRestLogsTheMessageAndStillRaisesCollectionFetched()
    {
        var fetched = new List<DBCollection>();
        void OnFetched(DBCollection collection) => fetched.Add(collection);
        // The event is static and outlives this test, so the handler is removed in the finally
        // block; otherwise later imports would still call it.
        DBManager.OnCollectionFetched += OnFetched;
        using var log = Log.Capture();
        try
        {
            // The middle value is 2,147,483,648, one more than an int holds. The conversion fails
            // there: "first" is already stored and stays, "skipped" is never reached.
            Import(DBCollection.UserState, ("first", 1), ("huge", (long)int.MaxValue + 1), ("skipped", 2));
        }
        finally
        {
            DBManager.OnCollectionFetched -= OnFetched;
        }

        Assert.Equal(1, _settings.GetInt("first"));
        Assert.False(_settings.HasKey("skipped"));
        Assert.Single(log.Lines, l => l.StartsWith("[ERR][DBM] Error saving data : ", StringComparison.Ordinal));
        Assert.Equal([DBCollection.UserState], fetched);
    }

    [Fact]
    public void ADocumentParsedFromJsonIsImportedByItsValues()
    {
        var level = Tracked(new DBInt { Key = "level" });
        var revenue = Tracked(new DBFloat { Key = "revenue" });
        var removeAds = Tracked(new DBBool { Key = "removeAds" });
        // Deserializing into object leaves each value a JsonElement, so the import has to unwrap
        // numbers and text before the usual type rules apply.
        var document = JsonSerializer.Deserialize<Dictionary<string, object?>>(
            """{"level": 12, "revenue": 1.5, "removeAds": 1, "name": "x", "list": [1], "nested": {"a": 1}, "big": 5000000000, "late": 1}""")!;
        using var log = Log.Capture();

        DBManager.LoadJsonData(document, DBCollection.UserState);

        Assert.Equal(12, level.GetValue());
        Assert.Equal(1.5f, revenue.GetValue());
        Assert.True(removeAds.GetValue());
        Assert.Equal("x", _settings.GetString("name"));
        Assert.False(_settings.HasKey("list"));
        // 5,000,000,000 does not fit an int32: the import stops there, as for any failure.
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal("[ERR][DBM] Error saving data nested", log.Lines[0]);
        Assert.StartsWith("[ERR][DBM] Error saving data : ", log.Lines[1], StringComparison.Ordinal);
        Assert.False(_settings.HasKey("late"));
    }

    [Fact]
    public void UntrackedImportsCountTowardTheTenWritesPerFlush()
    {
        // Ten untracked keys make ten writes, and the tenth triggers the flush and sets the count
        // back to zero.
        Import(DBCollection.RemoteConfig, Enumerable.Range(0, 10).Select(i => ($"key{i}", (object?)i)).ToArray());

        Assert.Equal(1, _settings.FlushCount);
        Assert.Equal(0, DBManager.DirtyVariablesCount);
    }

    /// <summary>
    /// OnEnable gets the variable tracked without a write. Without this call the import would treat
    /// the key as untracked and bypass the variable.
    /// </summary>
    private static T Tracked<T>(T variable)
        where T : VariableObject
    {
        variable.OnEnable();
        return variable;
    }

    /// <summary>
    /// Entries are imported in the order given, which the tests on skipping and failure rely on. A
    /// repeated key makes ToDictionary throw.
    /// </summary>
    private static void Import(DBCollection collection, params (string Key, object? Value)[] entries) =>
        DBManager.LoadJsonData(entries.ToDictionary(e => e.Key, e => e.Value), collection);

    /// <summary>
    /// The type of the expected value selects the getter, and the fallbacks are values that no case
    /// expects, so a key that was never stored fails the comparison.
    /// </summary>
    private object Stored(string key, object like) => like switch
    {
        int => _settings.GetInt(key, -1),
        float => _settings.GetFloat(key, -1f),
        _ => _settings.GetString(key, "missing"),
    };
}
