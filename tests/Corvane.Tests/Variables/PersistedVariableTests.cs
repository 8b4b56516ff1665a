/*
 * Checks the variables that keep their value in a settings store, using an in-memory store in
 * place of a real one. The store is handed to DBManager in the constructor, and the variables
 * reach it through that static manager by their Key. Some tests put a raw value in the store and
 * load it with OnEnable, others change the variable and read the store back.
 */
using Corvane.Variables;
using Engine.Services;
using VariableString = Corvane.Variables.String;

namespace Corvane.Tests.Variables;

public sealed class PersistedVariableTests
{
    private readonly MemorySettingsStore _settings = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with an empty
    /// store.
    /// </summary>
    public PersistedVariableTests() => DBManager.Init(_settings);

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void ABoolIsTrueOnlyWhenTheStoredIntegerIsOne(int stored, bool expected)
    {
        _settings.SetInt("music", stored);
        // The default is true, so the three false cases can't come from a fall back to the
        // default.
        var music = new DBBool { Key = "music", DefaultValue = true };

        music.OnEnable();

        Assert.Equal(expected, music.GetValue());
    }

    [Fact]
    public void ABoolIsStoredAsOneOrZero()
    {
        var music = new DBBool { Key = "music" };

        music.SetValue(true);
        Assert.Equal(1, _settings.GetInt("music"));
        music.SetValue(new Bool());
        Assert.Equal(0, _settings.GetInt("music"));
    }

    [Fact]
    public void BoolWithEventRaisesOnEverySetEvenWhenUnchanged()
    {
        var haptics = new DBBoolWithEvent { Key = "haptics" };
        var raised = 0;
        void Count() => raised++;
        haptics.AddListener(Count);

        haptics.SetValue(true);
        haptics.SetValue(true);
        // The reset counts as a set: it raises the third event and stores the default, false, as
        // 0.
        haptics.ResetToDefaultValue();
        Assert.Equal(3, raised);
        Assert.Equal(0, _settings.GetInt("haptics"));

        haptics.RemoveListener(Count);
        haptics.SetValue(true);
        Assert.Equal(3, raised);
    }

    [Fact]
    public void BoolWithEventDoesNotRaiseWhenLoading()
    {
        _settings.SetInt("haptics", 1);
        var haptics = new DBBoolWithEvent { Key = "haptics" };
        var raised = 0;
        haptics.AddListener(() => raised++);

        haptics.OnEnable();

        Assert.True(haptics.GetValue());
        Assert.Equal(0, raised);
    }

    [Fact]
    public void StringChangesAreWrittenThroughButResetToDefaultStoresNothing()
    {
        var record = new DBString { Key = "record", DefaultValue = "{}" };
        var suffix = new VariableString();
        suffix.SetValue("b");

        record.SetValue("a");
        record.ApplyChange(suffix);
        Assert.Equal("ab", _settings.GetString("record"));

        // Only the value in memory goes back to "{}"; the store still holds "ab", which Refresh
        // then brings back.
        record.ResetToDefault();
        Assert.Equal("{}", record.GetValue());
        Assert.Equal("ab", _settings.GetString("record"));
        record.Refresh();
        Assert.Equal("ab", record.GetValue());
    }

    [Fact]
    public void FloatLoadsTheStoredValueOrFallsBack()
    {
        var revenue = new DBFloat { Key = "revenue", DefaultValue = 0.5f, ResetToDefaultOnPlay = false };
        // Nothing is stored and the reset flag is off, so the value stays 0 and not 0.5. That
        // makes the later sum 0 + 1.25 = 1.25.
        revenue.OnEnable();
        Assert.Equal(0f, revenue.GetValue());

        revenue.ApplyChange(1.25f);
        var reloaded = new DBFloat { Key = "revenue", DefaultValue = 0.5f };
        reloaded.OnEnable();
        Assert.Equal(1.25f, reloaded.GetValue());
    }
}
