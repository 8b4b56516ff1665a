using Corvane.Variables;
using Engine.Services;

namespace Corvane.Tests.Variables;

public sealed class DBIntTests
{
    private readonly MemorySettingsStore _settings = new();

    public DBIntTests() => DBManager.Init(_settings);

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
        second.Refresh();

        Assert.Equal(3, second.GetValue());
        var document = DBManager.GetJsonData(DBCollection.Local);
        Assert.Equal(["level"], document.Keys);
    }
}
