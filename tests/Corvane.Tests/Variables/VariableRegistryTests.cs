/*
 * Checks how a JSON variables file becomes a VariableRegistry and what Get then hands out. Some
 * tests read the game's authored file through AuthoredFile, others pass a short JSON text to
 * FromJson. Faults within the entries are thrown while the registry is being built, but a name
 * that isn't there or a type that doesn't match comes to light only in Get. Both kinds of fault
 * are a VariableConfigurationException.
 */
using Corvane.ApplicationBase;
using Corvane.Variables;
using Engine.Content;
using Engine.Services;

namespace Corvane.Tests.Variables;

public sealed class VariableRegistryTests
{
    private readonly MemorySettingsStore _settings = new();

    /// <summary>
    /// Persisted variables read their stored values through the static DBManager, so it has to have
    /// a store before a test asks the registry for one.
    /// </summary>
    public VariableRegistryTests() => DBManager.Init(_settings);

    [Fact]
    public void TheAuthoredFileGivesEveryVariableTheGameUsesWithItsDefaults()
    {
        var registry = AuthoredFile();

        // The store is empty in this test, so the values read here are the defaults written in the
        // file.
        Assert.Equal(1, registry.Get<DBInt>("Level").GetValue());
        Assert.Equal(200, registry.Get<DBInt>("Coin").GetValue());
        Assert.True(registry.Get<DBBool>("MusicEnabled").GetValue());
        Assert.True(registry.Get<DBBool>("SoundEnabled").GetValue());
        Assert.True(registry.Get<DBBool>("HapticsEnabled").GetValue());
        Assert.False(registry.Get<DBBool>("ColorBlindEnabled").GetValue());
        Assert.False(registry.Get<DBBool>("HighContrastEnabled").GetValue());
        Assert.Equal(1f, registry.Get<DBFloat>("MusicVolume").GetValue());
        Assert.Equal(1f, registry.Get<DBFloat>("SoundVolume").GetValue());
        Assert.False(registry.Get<DBBool>("RemoveAds").GetValue());
        // The two purchase flags belong to the IAPRecords collection, so moving either to another
        // collection in the file fails here.
        Assert.Equal(DBCollection.IAPRecords, registry.Get<DBBool>("RemoveAds").DBCollection);
        Assert.False(registry.Get<DBBool>("StarterBundleBought").GetValue());
        Assert.Equal(DBCollection.IAPRecords, registry.Get<DBBool>("StarterBundleBought").DBCollection);
        Assert.Equal(0f, registry.Get<DBFloat>("TotalAdRevenue").GetValue());
        Assert.Equal(0f, registry.Get<DBFloat>("TotalIAPRevenue").GetValue());
        Assert.Equal("", registry.Get<DBString>("ApplicationUserStateDataJson").GetValue());
        Assert.Equal("", registry.Get<DBString>("ApplicationUserEventsJson").GetValue());
        Assert.Equal("", registry.Get<DBString>("ServerTimeSystemJsonString").GetValue());
        Assert.Equal(0, registry.Get<DBInt>("ExtraSlotsUsed").GetValue());
        // Get needs the registered type, and TotalAppTimeInt is known to the registry only through
        // the factory that AuthoredFile passes in.
        Assert.Equal(0, registry.Get<TotalAppTimeInt>("TotalAppTime").GetValue());
        Assert.Equal(0L, registry.Get<DBLong>("LivesRefillTime").GetValue());
        Assert.False(registry.Get<DBBool>("UsedFreeLivesRefill").GetValue());
        Assert.Equal(0L, registry.Get<DBLong>("InfiniteLivesBoosterStartTime").GetValue());
        Assert.Equal(0L, registry.Get<DBLong>("InfiniteLivesBoosterExpireTime").GetValue());
        Assert.False(registry.Get<DBBool>("IsLevelComplete").GetValue());
        Assert.Equal(0, registry.Get<DBInt>("LevelsPlayedNoticeRound").GetValue());
        // The names are put together from the booster, such as ClearBoosterSaveInfoJson, so the
        // three entries must keep to this pattern.
        foreach (var booster in new[] { "Clear", "Magnet", "Shuffle" })
        {
            Assert.Equal("", registry.Get<DBString>($"{booster}BoosterSaveInfoJson").GetValue());
            Assert.True(registry.Get<DBString>($"{booster}BoosterSaveInfoJson").WriteThrough);
        }
        Assert.Equal("", registry.Get<DBString>("UnlockedMechanicsJson").GetValue());
        Assert.True(registry.Get<DBString>("UnlockedMechanicsJson").WriteThrough);
        Assert.Equal("", registry.Get<DBString>("BoosterSinkJson").GetValue());
        Assert.Equal("", registry.Get<DBString>("BoosterSinkAttemptJson").GetValue());
        Assert.False(registry.Get<DBBool>("AdsNoFill").GetValue());
        Assert.False(registry.Get<DBBool>("AdsDisplayFails").GetValue());
        Assert.False(registry.Get<Bool>("SkipAds").GetValue());
        // The names checked above come to 33 with the three booster entries. A variable added to
        // the file fails here until the count is raised, which is the moment to add a check of its
        // default too.
        Assert.Equal(33, registry.Names.Count());
    }

    [Fact]
    public void WhatAPlayerWouldMindLosingIsWrittenThroughAndTheLevelCountsFromOne()
    {
        var registry = AuthoredFile();

        Assert.True(registry.Get<DBInt>("Level").WriteThrough);
        Assert.Equal(1, registry.Get<DBInt>("Level").Minimum);
        Assert.True(registry.Get<DBInt>("Coin").WriteThrough);
        Assert.Equal(0, registry.Get<DBInt>("Coin").Minimum);
        Assert.True(registry.Get<DBBool>("RemoveAds").WriteThrough);
        // A music setting and a revenue total are checked as false, so the test would also fail if
        // the flag were simply turned on for all entries.
        Assert.False(registry.Get<DBBool>("MusicEnabled").WriteThrough);
        Assert.False(registry.Get<DBFloat>("TotalAdRevenue").WriteThrough);
    }

    [Fact]
    public void EveryAskerGetsTheSameInstanceLoadedFromTheStoreOnFirstUse()
    {
        var registry = VariableRegistry.FromJson(
            """{ "Variables": [ { "Name": "Level", "Kind": "DBInt", "Key": "level", "Collection": "UserState", "Default": 1 } ] }""");
        // The value is stored before the first Get, because that is when the variable is loaded.
        _settings.SetInt("level", 9);

        var level = registry.Get<DBInt>("Level");
        level.SetValue(10);

        // Asking by the base type Int gives the very same object as asking by DBInt. Code that
        // knows only the base type therefore sees the 10 set through the other reference.
        Assert.Same(level, registry.Get<Int>("Level"));
        Assert.Equal(10, registry.Get<DBInt>("Level").GetValue());
        Assert.Equal(DBCollection.UserState, level.GetCollection());
        Assert.Equal("level", level.GetKey);
    }

    [Fact]
    public void PlainVariablesAndListsTakeTheirDefaultsAndFlags()
    {
        // The last entry is followed by a comma, so the reader has to accept trailing commas for
        // this test to pass.
        var registry = VariableRegistry.FromJson("""
            {
              "Variables": [
                { "Name": "AdPlacement", "Kind": "String", "Default": "none" },
                { "Name": "Speed", "Kind": "Float", "Default": 1.5, "ResetToDefaultOnPlay": false },
                { "Name": "Seen", "Kind": "ArrayInt", "Default": [3, 4], "ResetToDefaultOnPlay": false },
                { "Name": "Skip", "Kind": "Bool", "Default": true },
              ]
            }
            """);

        Assert.Equal("none", registry.Get<Corvane.Variables.String>("AdPlacement").GetValue());
        // With ResetToDefaultOnPlay false the default is kept in DefaultValue but not applied, so
        // the value is still 0 while the default is 1.5.
        Assert.Equal(0f, registry.Get<Float>("Speed").GetValue());
        Assert.Equal(1.5f, registry.Get<Float>("Speed").DefaultValue);
        // A list differs from Speed here: its flag is false as well, yet the authored elements are
        // its contents.
        Assert.Equal([3, 4], registry.Get<ArrayInt>("Seen").List);
        // This entry leaves the flag out, and its default is applied.
        Assert.True(registry.Get<Bool>("Skip").GetValue());
    }

    [Fact]
    public void AKindThatDerivesFromABuiltInOneIsConfiguredAsItsBase()
    {
        // The key is the Kind text used in the JSON, and the function makes a new object of that
        // kind. The registry then fills in the key and default itself, because the object is a
        // DBInt.
        var kinds = new Dictionary<string, Func<VariableObject>> { ["Balance"] = () => new Balance() };

        var registry = VariableRegistry.FromJson(
            """{ "Variables": [ { "Name": "Coin", "Kind": "Balance", "Key": "coin", "Default": 25 } ] }""",
            extraKinds: kinds);

        var coin = registry.Get<Balance>("Coin");
        Assert.Equal(25, coin.GetValue());
        // The entry names no collection, which gives Local.
        Assert.Equal(DBCollection.Local, coin.DBCollection);
    }

    /// <summary>
    /// Both lists are valid in themselves, so FromJson accepts them and the error comes from Get.
    /// The first has no entries at all; the second has a Level of another kind.
    /// </summary>
    [Theory]
    [InlineData("", "test.json: no variable is named 'Level'")]
    [InlineData("""{ "Name": "Level", "Kind": "DBString", "Key": "l" }""", "test.json: 'Level' is a DBString, not a DBInt")]
    public void AVariablesFileWithoutTheLevelIsAnErrorNamingTheFileAndEntry(string entries, string message)
    {
        // With two dollar signs only the doubled braces are filled in, so the single ones stay as
        // JSON.
        var registry = VariableRegistry.FromJson($$"""{ "Variables": [ {{entries}} ] }""", "test.json");

        var error = Assert.Throws<VariableConfigurationException>(() => registry.Get<DBInt>("Level"));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Names and keys must each be unique, a persisted kind needs a key that isn't empty, and a
    /// plain kind takes neither Key nor WriteThrough. A default must have the kind's own type and
    /// lie within its limits: Min 1 with no Default fails, because the default is then 0. Entries
    /// are counted from 0, so the null after one good entry is entry 1. A fractional Min or a
    /// misspelt property name is refused as an invalid file, without naming the entry.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "Name": "Coin", "Kind": "DBInt", "Key": "coins" }, { "Name": "Gems", "Kind": "DBInt", "Key": "coins" }""",
        "test.json: 'Coin' and 'Gems' share the key \"coins\"")]
    [InlineData("""{ "Name": "Coin", "Kind": "DBInt", "Key": "" }""", "test.json: 'Coin' (DBInt) has an empty key")]
    [InlineData("""{ "Name": "Coin", "Kind": "DBInt" }""", "test.json: 'Coin' (DBInt) has an empty key")]
    [InlineData("""{ "Name": "Coin", "Kind": "DBDecimal", "Key": "c" }""", "'Coin' has unknown kind 'DBDecimal'")]
    [InlineData("""{ "Name": "Coin", "Kind": "DBInt", "Key": "c", "Collection": "Remote" }""", "'Coin' has unknown collection 'Remote'")]
    [InlineData("""{ "Name": "Coin", "Kind": "DBInt", "Key": "c", "Default": 1.5 }""", "'Coin': the default must be a whole number, not 1.5")]
    [InlineData("""{ "Name": "Coin", "Kind": "DBBool", "Key": "c", "Default": 1 }""", "'Coin': the default must be true or false, not 1")]
    [InlineData("""{ "Name": "Coin", "Kind": "Int", "Key": "c" }""", "'Coin' is a plain Int, kept in memory only")]
    [InlineData("""{ "Name": "Coin", "Kind": "DBInt", "Key": "a" }, { "Name": "Coin", "Kind": "DBInt", "Key": "b" }""", "two entries are named 'Coin'")]
    [InlineData("""{ "Kind": "DBInt", "Key": "a" }""", "test.json: entry 0 has no name")]
    [InlineData("""{ "Name": "A", "Kind": "DBInt", "Key": "a" }, null""", "test.json: entry 1 is null, not a variable")]
    [InlineData("""{ "Name": "Music", "Kind": "Bool", "WriteThrough": true }""", "'Music' is a plain Bool, kept in memory only")]
    [InlineData("""{ "Name": "Music", "Kind": "DBBool", "Key": "m", "Min": 0 }""", "'Music' is a DBBool: only persisted whole numbers take a Min")]
    [InlineData("""{ "Name": "Level", "Kind": "DBInt", "Key": "l", "Min": 1 }""", "'Level': the default 0 lies outside Min 1 to Max 2147483647")]
    [InlineData("""{ "Name": "Level", "Kind": "DBInt", "Key": "l", "Min": 1.5 }""", "test.json: not a valid variables file")]
    [InlineData("""{ "Name": "Coin", "Kind": "DBInt", "Key": "a", "Deafult": 3 }""", "test.json: not a valid variables file")]
    public void AFaultyEntryIsAStartUpErrorNamingTheEntries(string entries, string message)
    {
        // The call throws before there is a registry to ask, so a faulty entry is found even if no
        // code ever uses it.
        var error = Assert.Throws<VariableConfigurationException>(
            () => VariableRegistry.FromJson($$"""{ "Variables": [ {{entries}} ] }""", "test.json"));

        // Part of the message is enough, which is why some cases leave out the leading file name.
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFileIsAStartUpErrorNamingIt()
    {
        // The new GUID in the name makes sure that no such file exists.
        var path = Path.Combine(Path.GetTempPath(), $"no-such-{Guid.NewGuid():N}.json");

        var error = Assert.Throws<VariableConfigurationException>(() => VariableRegistry.FromFile(path));

        // Only the start is compared; the text after it is left open.
        Assert.StartsWith($"{path}: cannot be read", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AskingForAMissingNameOrTheWrongKindIsAnErrorNamingTheFile()
    {
        var registry = VariableRegistry.FromJson(
            """{ "Variables": [ { "Name": "Level", "Kind": "DBInt", "Key": "level" } ] }""", "Variables.json");

        // The name is one letter off from an entry that exists, so Get must match the whole name.
        var missing = Assert.Throws<VariableConfigurationException>(() => registry.Get<DBInt>("Levels"));
        // The full text is compared, so rewording either message means changing this test as well.
        Assert.Equal("Variables.json: no variable is named 'Levels'.", missing.Message);
        var error = Assert.Throws<VariableConfigurationException>(() => registry.Get<DBString>("Level"));
        Assert.Equal("Variables.json: 'Level' is a DBInt, not a DBString.", error.Message);
    }

    /// <summary>
    /// Adds nothing to DBInt, so the registry can configure it only by treating it as its base
    /// type.
    /// </summary>
    private sealed class Balance : DBInt;

    // The game's coin kind derives from DBInt; the library reads it as one here.
    private static VariableRegistry AuthoredFile() => VariableRegistry.FromContent(
        new ContentLibrary(Path.Combine(RepositoryFiles.Root, ContentLibrary.FOLDER_NAME)),
        new Dictionary<string, Func<VariableObject>>
        {
            ["Coin"] = () => new DBInt(),
            [TotalAppTimeInt.KIND] = () => new TotalAppTimeInt(),
        });
}
