/*
 * Checks the saved record of one booster, kept as JSON text in a string variable. The constructor
 * reads the text and replaces it when it is missing or unreadable; later changes are written back,
 * so a second object on the same text sees them.
 */
using Boosters;

namespace Game.Tests.Gameplay.Boosters;

public sealed class BoosterSaveDataTests
{
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"IsUnlocked\":")]
    public void AnUnreadableOrMissingRecordIsReplacedByAFreshOneAtOnce(string stored)
    {
        var text = new Corvane.Variables.String();
        text.SetValue(stored);
        var data = new BoosterSaveData(text);

        Assert.False(data.GetUnlockStatus());
        Assert.Equal(0, data.GetCount());
        // Pins the field names and their order, since saved text depends on them.
        Assert.Equal(
            "{\"IsUnlocked\":false,\"HasFreeUse\":false,\"TotalUsedCount\":0,\"Count\":0,\"BoughtCount\":0,\"RVCount\":0,"
            + "\"CurrentUseCount\":0,\"RVRefillCount\":0,\"CoinRefillCount\":0}",
            text.Value);
    }

    [Fact]
    public void TheFreeUseComesOnTopOfTheStartingStockAndAnEmptyStockUsesNothing()
    {
        var text = new Corvane.Variables.String();
        var data = new BoosterSaveData(text);

        data.Unlocked(2);
        Assert.True(data.HasFreeUse());
        data.Used();
        Assert.Equal((false, 2), (data.HasFreeUse(), data.GetCount()));
        data.Used();
        data.Used();
        // The free use and the stock of 2 cover three uses; this fourth one finds nothing and
        // raises no counter.
        data.Used();
        Assert.Equal(0, data.GetCount());
        Assert.Equal(3, data.SaveInfo.TotalUsedCount);
        Assert.Equal(3, data.SaveInfo.CurrentUseCount);

        var reread = new BoosterSaveData(text);
        Assert.Equal((true, false, 0, 3), (reread.GetUnlockStatus(), reread.HasFreeUse(), reread.GetCount(), reread.SaveInfo.TotalUsedCount));
    }

    [Fact]
    public void EachKindOfPurchaseAddsToTheStockAndItsOwnCounters()
    {
        var data = new BoosterSaveData(new Corvane.Variables.String());

        data.BoughtWithRV(1);
        data.BoughtWithCoin(3);
        data.BoughtWithIAP(5);
        // The stock stops at zero: 1 + 3 + 5 makes 9, taking 100 leaves 0 and not -91, and adding
        // 2 gives 2.
        data.AddWithDebug(-100);
        data.AddWithDebug(2);

        var info = data.SaveInfo;
        Assert.Equal(2, info.Count);
        Assert.Equal((1, 1), (info.RVCount, info.RVRefillCount));
        // Coins and IAP share BoughtCount, 3 + 5 = 8, while CoinRefillCount takes only the 3
        // bought with coins.
        Assert.Equal((8, 3), (info.BoughtCount, info.CoinRefillCount));
    }
}
