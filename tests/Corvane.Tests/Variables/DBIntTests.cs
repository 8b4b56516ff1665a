/*
 * Covers an integer variable that is kept in a settings store under a key: loading, defaults,
 * writing through, and its permitted range. The variables reach the store through the static
 * DBManager, so the constructor points it at a new memory store for every test case. Tests plant
 * values in that store before loading and read it directly afterwards, which tells a value held in
 * memory from one really stored.
 */
using Corvane.Variables;
using Engine.Services;

namespace Corvane.Tests.Variables;

public sealed class DBIntTests
{
    private readonly MemorySettingsStore _settings = new();

    public DBIntTests() => DBManager.Init(_settings);

    /// <summary>
    /// With nothing stored, the flag picks the fallback: the default of 5 when set, otherwise 0.
    /// Loading must not write that fallback or mark the variable dirty.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void LoadingWithNothingStoredFallsBackWithoutStoring(bool resetToDefaultOnPlay, int expected)
    {
        var variable = new DBInt { Key = "level", DefaultValue = 5, ResetToDefaultOnPlay = resetToDefaultOnPlay };

        variable.OnEnable();

        Assert.Equal(expected, variable.GetValue());
        Assert.False(_settings.HasKey("level"));
        Assert.False(variable.DirtyState);
        Assert.Equal(0, DBManager.DirtyVariablesCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadingTakesTheStoredValueWhateverTheFlag(bool resetToDefaultOnPlay)
    {
        // Planted before OnEnable; a stored value wins over the default even with the reset flag
        // on.
        _settings.SetInt("level", 12);
        var variable = new DBInt { Key = "level", DefaultValue = 5, ResetToDefaultOnPlay = resetToDefaultOnPlay };

        variable.OnEnable();

        Assert.Equal(12, variable.GetValue());
    }

    [Fact]
    public void SetDefaultValueStoresTheNewDefaultWhenNothingIsStored()
    {
        var variable = new DBInt { Key = "coins", ResetToDefaultOnPlay = false };
        variable.Load();

        // With no entry under the key, the new default also becomes the value and is written to
        // the store.
        variable.SetDefaultValue(7);

        Assert.Equal(7, variable.GetValue());
        Assert.Equal(7, variable.DefaultValue);
        Assert.Equal(7, _settings.GetInt("coins"));
        Assert.True(variable.DirtyState);
    }

    [Fact]
    public void SetDefaultValueChangesOnlyTheDefaultWhenAValueIsStored()
    {
        _settings.SetInt("coins", 40);
        var variable = new DBInt { Key = "coins" };
        variable.Load();

        variable.SetDefaultValue(7);

        Assert.Equal(40, variable.GetValue());
        Assert.Equal(7, variable.DefaultValue);
        Assert.Equal(40, _settings.GetInt("coins"));
        Assert.Equal(0, DBManager.DirtyVariablesCount);
    }

    [Fact]
    public void EveryChangeIsWrittenThroughAtOnce()
    {
        var variable = new DBInt { Key = "coins", DefaultValue = 3 };
        var other = new Int();
        other.SetValue(10);

        variable.ApplyChange(other);
        Assert.Equal(10, _settings.GetInt("coins"));
        variable.ApplyChange(-4);
        Assert.Equal(6, _settings.GetInt("coins"));
        variable.ResetToDefaultValue();
        Assert.Equal(3, _settings.GetInt("coins"));
        // One variable was changed three times, to 10, then 6, then 3, so the count grows with
        // each change and not with each distinct variable.
        Assert.Equal(3, DBManager.DirtyVariablesCount);
    }

    [Fact]
    public void TwoVariablesOnOneKeyShareTheStoredEntry()
    {
        var first = new DBInt { Key = "level" };
        var second = new DBInt { Key = "level" };
        first.Load();
        second.Load();

        first.SetValue(3);
        // The second variable keeps its own loaded value, so it must be refreshed to see what the
        // first one stored.
        second.Refresh();

        Assert.Equal(3, second.GetValue());
        var document = DBManager.GetJsonData(DBCollection.Local);
        Assert.Equal(["level"], document.Keys);
    }

    /// <summary>
    /// The text "12" and the float 3 would lie in range as numbers; they fall back because of their
    /// stored type. The last row is the valid upper bound, which must be kept.
    /// </summary>
    public static TheoryData<string, Action<MemorySettingsStore>, int> DamagedLevels => new()
    {
        { "zero", s => s.SetInt("level", 0), 1 },
        { "negative", s => s.SetInt("level", -5), 1 },
        { "above the maximum", s => s.SetInt("level", 1_000_001), 1 },
        { "stored as a text", s => s.SetString("level", "12"), 1 },
        { "stored as a float", s => s.SetFloat("level", 3f), 1 },
        { "the maximum", s => s.SetInt("level", 1_000_000), 1_000_000 },
    };

    [Theory]
    [MemberData(nameof(DamagedLevels))]
    public void AStoredValueOutsideTheRangeFallsBackToTheDefaultAndIsLogged(string damage, Action<MemorySettingsStore> store, int expected)
    {
        store(_settings);
        var level = new DBInt { Key = "level", DefaultValue = 1, Minimum = 1, Maximum = 1_000_000 };
        using var log = Engine.Diagnostics.Log.Capture();

        level.OnEnable();

        Assert.True(expected == level.GetValue(), damage);
        // Only the valid row expects 1,000,000, so this comparison doubles as the test of whether
        // an error should have been logged.
        Assert.Equal(expected != 1_000_000, log.Lines.Any(l => l.StartsWith("[ERR][DBM] the stored level (", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first row would overflow to a negative number but stays at int.MaxValue; in the second,
    /// 3 - 10 = -7 is raised to the minimum of 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(3, -10, 0)]
    [InlineData(3, 4, 7)]
    public void AChangeStopsAtTheRangeInsteadOfWrappingRound(int start, int change, int expected)
    {
        var variable = new DBInt { Key = "level", Minimum = 0 };
        variable.SetValue(start);

        variable.ApplyChange(change);

        Assert.Equal(expected, variable.GetValue());
        Assert.Equal(expected, _settings.GetInt("level"));
    }
}
