/*
 * Checks that a DBLong keeps a 64-bit value intact in a settings store, whichever entry type holds
 * it. The constructor binds the static DBManager to a new MemorySettingsStore, and xUnit builds
 * the class again for each test case, so stored values do not carry over. Variables made by hand
 * get their Key first and then OnEnable, which loads the stored value or the default.
 */
using Corvane.Variables;
using Engine.Services;

namespace Corvane.Tests.Variables;

public sealed class DBLongTests
{
    private readonly MemorySettingsStore _settings = new();

    public DBLongTests() => DBManager.Init(_settings);

    [Theory]
    [InlineData(1_780_000_000L)]
    [InlineData(-5L)]
    [InlineData(2_214_000_000L)]
    [InlineData(long.MaxValue)]
    public void AValueReadsBackWholeThroughTheStore(long value)
    {
        var written = new DBLong { Key = "time" };
        written.OnEnable();
        written.SetValue(value);

        // A second object under the same key has no value of its own, so what it returns must come
        // from the store.
        var read = new DBLong { Key = "time" };
        read.OnEnable();

        Assert.Equal(value, read.GetValue());
    }

    [Fact]
    public void AValueThatFits32BitsIsStoredAsAnIntAndALargerOneAsText()
    {
        var variable = new DBLong { Key = "time" };
        variable.OnEnable();

        variable.SetValue(1_780_000_000L);
        Assert.Equal(1_780_000_000, _settings.GetInt("time"));

        // 2,214,000,000 is above int.MaxValue (2,147,483,647), so the same key changes from an int
        // entry to a text entry.
        variable.SetValue(2_214_000_000L);
        Assert.Equal("2214000000", _settings.GetString("time"));
        Assert.True(variable.DirtyState);
    }

    [Fact]
    public void AnIntStoredByAnEarlierVersionIsRead()
    {
        _settings.SetInt("time", 1_700_000_000);
        var variable = new DBLong { Key = "time", DefaultValue = 9 };

        variable.OnEnable();

        Assert.Equal(1_700_000_000L, variable.GetValue());
    }

    [Fact]
    public void TextThatIsNoNumberFallsBackToTheDefault()
    {
        _settings.SetString("time", "soon");
        var variable = new DBLong { Key = "time", DefaultValue = 9 };

        variable.OnEnable();

        Assert.Equal(9L, variable.GetValue());
    }

    [Fact]
    public void TheVariablesFileConfiguresItsKeyAndAWideDefault()
    {
        // 3,000,000,000 does not fit an int, so the default has to be read from the JSON as a
        // 64-bit number.
        var registry = VariableRegistry.FromJson("""
            { "Variables": [ { "Name": "Refill", "Kind": "DBLong", "Key": "LivesRefillTime", "Default": 3000000000 } ] }
            """);

        var variable = registry.Get<DBLong>("Refill");

        Assert.Equal("LivesRefillTime", variable.Key);
        Assert.Equal(3_000_000_000L, variable.GetValue());
    }
}
