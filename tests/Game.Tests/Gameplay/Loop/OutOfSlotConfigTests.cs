/*
 * Checks the price of an extra slot, the rule for the Rv offer and the loading of OutOfSlotConfig.
 * The rule tests set a shared counter of used slots and then ask a config built around that same
 * counter. The loading tests read the shipped asset, or write a broken one into a temporary folder
 * that Dispose deletes.
 */
using ApplicationFlow;
using Corvane.Variables;
using Engine.Content;
using Engine.Services;
using Gameplay;

namespace Game.Tests.Gameplay.Loop;

public sealed class OutOfSlotConfigTests : IDisposable
{
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("sandbelt-test-");
    private readonly DBInt _extraSlotsUsed = new() { Key = "ExtraSlotsUsed" };

    public OutOfSlotConfigTests()
    {
        // The in-memory store goes in before the counter is enabled, so the counter has it to work
        // with.
        DBManager.Init(new MemorySettingsStore());
        _extraSlotsUsed.OnEnable();
    }

    public void Dispose() => _content.Delete(recursive: true);

    /// <summary>
    /// The count of used slots picks the entry in [100, 200] and is held within the list: 0 gives
    /// 100, 1 gives 200, 5 stays at the last entry, and -3 falls back to the first.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 200)]
    [InlineData(5, 200)]
    [InlineData(-3, 100)]
    public void ThePriceClimbsWithEachExtraSlotAndStaysAtTheLast(int used, int price)
    {
        _extraSlotsUsed.SetValue(used);

        Assert.Equal(price, Config(isRvEnabled: true, [100, 200]).GetPrice());
    }

    /// <summary>
    /// Both conditions are needed: the flag is on and the counter is 0. One used slot is enough to
    /// withdraw the offer.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, false)]
    public void TheAdOfferStandsOnlyBeforeAnyExtraSlotOfTheAttempt(bool isRvEnabled, int used, bool offered)
    {
        _extraSlotsUsed.SetValue(used);

        Assert.Equal(offered, Config(isRvEnabled, [100]).IsRvButtonEnabled);
    }

    [Fact]
    public void TheAuthoredAssetReadsItsCounterFromTheVariables()
    {
        var content = new ContentLibrary(ContentLibrary.DefaultRoot);
        var variables = GameVariables.Load(content);

        var config = OutOfSlotConfig.Load(content, variables);

        // The very same object is required, not an equal one, so that a slot counted elsewhere
        // changes this config's price and offer.
        Assert.Same(variables.Get<DBInt>("ExtraSlotsUsed"), config.ExtraSlotsUsed);
        Assert.NotEmpty(config.BuyPrice);
        Assert.All(config.BuyPrice, price => Assert.True(price > 0));
    }

    /// <summary>
    /// The faults in turn are an empty price list, a negative price, an unknown variable, a
    /// variable that is refused as the counter, and a missing counter key. The second argument is
    /// the text the error must contain.
    /// </summary>
    [Theory]
    [InlineData("""{ "IsRvEnabled": true, "IsBuyEnabled": true, "BuyPrice": [], "ExtraSlotsUsed": "ExtraSlotsUsed" }""", "BuyPrice")]
    [InlineData("""{ "IsRvEnabled": true, "IsBuyEnabled": true, "BuyPrice": [5, -1], "ExtraSlotsUsed": "ExtraSlotsUsed" }""", "BuyPrice")]
    [InlineData("""{ "IsRvEnabled": true, "IsBuyEnabled": true, "BuyPrice": [5], "ExtraSlotsUsed": "Nope" }""", "Nope")]
    [InlineData("""{ "IsRvEnabled": true, "IsBuyEnabled": true, "BuyPrice": [5], "ExtraSlotsUsed": "MusicEnabled" }""", "MusicEnabled")]
    [InlineData("""{ "IsRvEnabled": true, "IsBuyEnabled": true, "BuyPrice": [5] }""", "ExtraSlotsUsed")]
    public void ABrokenAssetIsAnErrorNamingTheFileAndTheFault(string json, string named)
    {
        Directory.CreateDirectory(Path.Combine(_content.FullName, "config"));
        File.WriteAllText(Path.Combine(_content.FullName, "config", "OutOfSlotConfig.json"), json);
        // The variables come from the shipped content, so the fault under test lies in the written
        // file alone.
        var variables = GameVariables.Load(new ContentLibrary(ContentLibrary.DefaultRoot));

        var error = Assert.Throws<ContentException>(() => OutOfSlotConfig.Load(new ContentLibrary(_content.FullName), variables));

        Assert.Contains("OutOfSlotConfig.json", error.Message, StringComparison.Ordinal);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    private OutOfSlotConfig Config(bool isRvEnabled, int[] prices) => new(isRvEnabled, isBuyEnabled: true, prices, _extraSlotsUsed);
}
