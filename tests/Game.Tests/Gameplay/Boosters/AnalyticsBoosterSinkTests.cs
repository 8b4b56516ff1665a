/*
 * Checks the two JSON records that count booster uses for analytics, one for the current attempt
 * and one for the level. Every use is added to both; a failed attempt clears only the attempt
 * record, and a completed level clears both. The resets hang on level progress events, so
 * ResetUsesAtLevelEnds has to be called before such an event is raised.
 */
using Analytics;
using Boosters;
using ApplicationFlow;
using Corvane.Variables;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Tests.Gameplay.Boosters;

public sealed class AnalyticsBoosterSinkTests
{
    [Theory]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"clear_booster_used\":")]
    public void AnUnreadableOrMissingRecordStartsZeroedAndIsSavedAtOnce(string stored)
    {
        using var log = Log.Capture();
        var text = new Corvane.Variables.String();
        // The text is stored before the sink is built, because the constructor reads it and writes
        // the zeroed record back.
        text.SetValue(stored);
        var sink = new AnalyticsBoosterSinkData(text);

        Assert.Equal(0, sink.Info.ClearBoosterUsed);
        Assert.Equal("{\"clear_booster_used\":0,\"magnet_booster_used\":0,\"shuffle_booster_used\":0}", text.Value);
        // Empty text counts as a missing record and logs nothing; only text that cannot be read
        // logs an error.
        Assert.Equal(stored.Length > 0, log.Contains("[ERR][Analytics]"));
    }

    [Fact]
    public void EachUseCountsInBothRecordsBeforeItIsReportedAndTheRecordsResetAtTheirLevelEnds()
    {
        var world = new World(1);
        DBManager.Init(world);
        var variables = GameVariables.Load(world.Content);
        var level = new Int();
        level.SetValue(20);
        var boosters = BoosterLibrary.Load(world.Content, variables, level);
        boosters.ResetUsesAtLevelEnds(world);
        var magnet = boosters[BoosterType.Magnet];
        magnet.AddBoosterCount(5);
        var inAttemptAtReport = new List<int>();
        // The handler reads the attempt record while the event is being raised, so [1, 2] proves
        // that the count goes up before the report.
        world.Events.Subscribe<PowerUpUsedEvent>(this, used =>
        {
            // Drops the report of the shuffle use, which would otherwise add a third entry.
            if (used.PowerUpName == magnet.BoosterInfo.AnalyticsName)
            {
                inAttemptAtReport.Add(boosters.AnalyticsBoosterSinkAttemptData.Info.MagnetBoosterUsed);
            }
        });

        magnet.Used();
        magnet.Used();
        boosters[BoosterType.Shuffle].Used();

        Assert.Equal([1, 2], inAttemptAtReport);
        Assert.Equal(
            "{\"clear_booster_used\":0,\"magnet_booster_used\":2,\"shuffle_booster_used\":1}",
            variables.Get<DBString>(AnalyticsBoosterSinkAttemptData.VARIABLE).Value);
        world.Events.Raise(new LevelProgressEvent(LevelProgress.Failed, 20));
        Assert.Equal(0, boosters.AnalyticsBoosterSinkAttemptData.Info.MagnetBoosterUsed);
        Assert.Equal(2, boosters.AnalyticsBoosterSinkData.Info.MagnetBoosterUsed);
        magnet.Used();
        world.Events.Raise(new LevelProgressEvent(LevelProgress.Completed, 20));
        Assert.Equal((0, 0), (boosters.AnalyticsBoosterSinkData.Info.MagnetBoosterUsed, boosters.AnalyticsBoosterSinkAttemptData.Info.MagnetBoosterUsed));
        // Five were added and three used, so 2 remain; clearing the records does not touch the
        // stock.
        Assert.Equal(2, AnalyticsBoosterBalanceInfo.Of(boosters).MagnetBoosterBalance);
    }
}
