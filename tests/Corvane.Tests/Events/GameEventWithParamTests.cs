/*
 * Checks that an event with a value passes it to the subscribers present when the raise began:
 * Second, removed by First during the first raise, still receives that value but not the next one.
 */
using Corvane.Events;

namespace Corvane.Tests.Events;

public sealed class GameEventWithParamTests
{
    [Fact]
    public void RaiseHandsTheValueToEverySubscriberOfTheSnapshot()
    {
        var received = new List<string>();
        var purchase = new GameEventWithStringParam();
        void Second(string sku) => received.Add("second:" + sku);
        void First(string sku)
        {
            received.Add("first:" + sku);
            purchase.Handler -= Second;
        }
        purchase.Handler += First;
        purchase.Handler += Second;

        purchase.Raise("coins_100");
        purchase.Raise("no_ads");

        Assert.Equal(["first:coins_100", "second:coins_100", "first:no_ads"], received);
    }
}
