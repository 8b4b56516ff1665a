/*
 * Checks that the life system works with content read from files. One test loads the shipped rules
 * and variables and spends a life into a memory store; the others write a small
 * LivesRefillConfig.json into a temporary folder and load that. They cover defaults for omitted
 * fields and errors for values the loader rejects.
 */
using ApplicationFlow;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Services;
using Game.Tests.Catalog;
using Lives;

namespace Game.Tests.Lives;

public sealed class LivesContentTests
{
    [Fact]
    public void TheShippedLifeSystemStartsFullAndSpendsIntoTheStoreUnderItsKey()
    {
        var store = new MemorySettingsStore();
        var world = new World { Settings = store, Clock = new ManualClock(LivesFixture.Start) };
        // Comes before the variables are loaded, since they read and write through the world given
        // here.
        DBManager.Init(world);
        var lives = LifeSystem.Load(world, GameVariables.Load(world.Content));

        Assert.Equal(5, lives.GetLivesCount());
        // This and the price are the shipped values, so a change to the shipped refill rules has
        // to be repeated here.
        Assert.Equal(1800, lives.TimeForOneLife);
        Assert.Equal(500, lives.RefillPrice);
        lives.SpendLife();

        Assert.Equal(lives.CurrentTime + 1800, store.GetInt("LivesRefillTime"));
    }

    [Fact]
    public void RefillRulesLeftOutKeepTheirDefaults()
    {
        using var folder = new TempFolder();
        var config = LivesRefillConfig.Load(Write(folder, """{ "RefillInfo": { "TimeForOneLife": 600 } }"""));

        // Compares by value: a rule set that differs from the defaults only in the 600 seconds
        // must equal the loaded one.
        Assert.Equal(new LivesRefillInfo { TimeForOneLife = 600 }, config.RefillInfo);
        Assert.Equal(5, config.MinimumRvLevel);
    }

    /// <summary>
    /// A time of 0 is reported under its own field name, a negative price under the enclosing
    /// RefillInfo; both messages also name the file.
    /// </summary>
    [Theory]
    [InlineData("""{ "RefillInfo": { "TimeForOneLife": 0 } }""", "TimeForOneLife")]
    [InlineData("""{ "RefillInfo": { "RefillLivesPrice": -1 } }""", "RefillInfo")]
    public void ARefillRuleThatCannotWorkIsAContentErrorNamingTheField(string json, string field)
    {
        using var folder = new TempFolder();

        var error = Assert.Throws<ContentException>(() => LivesRefillConfig.Load(Write(folder, json)));

        Assert.Contains(field, error.Message, StringComparison.Ordinal);
        Assert.Contains("LivesRefillConfig.json", error.Message, StringComparison.Ordinal);
    }

    private static ContentLibrary Write(TempFolder folder, string json)
    {
        // The loader looks for the file under config/ in the content root, so the folder must
        // exist before the text is written.
        Directory.CreateDirectory(folder.File("config"));
        File.WriteAllText(folder.File("config/LivesRefillConfig.json"), json);
        return new ContentLibrary(folder.Path);
    }
}
