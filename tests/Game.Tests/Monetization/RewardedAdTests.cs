/*
 * Drives the rewarded ad unit over the simulated desktop network and checks the calls its listener
 * receives. AdFixture supplies the world, the network with short timings and the switches for no
 * fill, failed display and skipped ads. A test normally starts the network, shows an ad, advances
 * simulated time and then compares the listener's recorded calls in order. Show's return value
 * only says whether the request was accepted; the outcome arrives on later frames.
 */
using Engine.UI;
using Monetization;
using Platform.Ads;

namespace Game.Tests.Monetization;

/// <summary>The rewarded unit over the desktop network: what it pays, when it refuses, and what it reports.</summary>
public sealed class RewardedAdTests : IDisposable
{
    private readonly AdFixture _ads = new();
    private readonly RecordingAdListener _listener = new();

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// The fixture's ad lasts 2 seconds, so 2.2 s counts as watched and 1.0 s or 0.1 s does not.
    /// The flag after it picks the Escape key or the close button, and both must give the same
    /// result.
    /// </summary>
    [Theory]
    [InlineData(2.2f, false, "Hidden(True)")]
    [InlineData(1.0f, false, "Hidden(False)")]
    [InlineData(0.1f, false, "Hidden(False)")]
    [InlineData(2.2f, true, "Hidden(True)")]
    [InlineData(0.1f, true, "Hidden(False)")]
    public void AnAdPaysOnlyWhenWatchedToTheEndAndReportsItsEndOnce(float watchedSeconds, bool byEscape, string end)
    {
        _ads.StartNetwork();

        Assert.True(_ads.Rewarded.Show(AdFixture.PLACEMENT, _listener));
        _ads.Views.Host.RunFrames(2);
        var window = Assert.IsType<RewardedAdWindow>(_ads.Network.Window);
        _ads.Views.Host.RunSeconds(watchedSeconds);
        if (byEscape)
        {
            // The back key closes it as its close button does: early, it pays nothing.
            _ads.World.Input.PressKey(Engine.Input.Key.Escape);
            _ads.Views.Host.RunFrames(1);
            _ads.World.Input.ReleaseKey(Engine.Input.Key.Escape);
        }
        else
        {
            _ads.Views.Press(window.CloseButton);
        }
        // Leaves frames for the end to be reported and the window destroyed; a second Hidden in
        // that time would break the exact list below.
        _ads.Views.Host.RunFrames(3);

        Assert.Equal(["Shown(True)", end], _listener.Calls);
        Assert.True(window.IsDestroyed);
        Assert.Null(_ads.Network.Window);
        Assert.False(_ads.Rewarded.AdShowing);
    }

    [Fact]
    public void WithNoFillNothingShowsUntilTheNetworkFillsAgain()
    {
        _ads.NoFill.SetValue(true);
        _ads.StartNetwork();

        Assert.False(_ads.Rewarded.Show(AdFixture.PLACEMENT, _listener));
        // One second is several times the 0.2 s load time, so an ad that could load would have
        // done so.
        _ads.Views.Host.RunSeconds(1f);
        Assert.False(_ads.Rewarded.IsAdLoaded());

        _ads.NoFill.SetValue(false);
        // The test makes no load call of its own after clearing the switch; passing time must be
        // enough to bring the next ad.
        _ads.Views.Host.RunSeconds(AdFixture.FastSettings.LoadSeconds + 0.1f);
        _ads.Views.Host.RunFrames(1);
        Assert.True(_ads.Rewarded.Show(AdFixture.PLACEMENT, _listener));
        _ads.Views.Host.RunFrames(2);

        Assert.Equal(["Shown(True)"], _listener.Calls);
        Assert.NotNull(_ads.Network.Window);
    }

    [Fact]
    public void AnAdThatFailsToPlayReportsItWasNotShownAndLoadsAnother()
    {
        _ads.StartNetwork();
        _ads.DisplayFails.SetValue(true);

        // Show still returns true, because an ad was loaded. The failure comes afterwards as
        // Shown(False), with no Hidden call.
        Assert.True(_ads.Rewarded.Show(AdFixture.PLACEMENT, _listener));
        _ads.Views.Host.RunFrames(2);
        Assert.Equal(["Shown(False)"], _listener.Calls);
        Assert.False(_ads.Rewarded.AdShowing);
        Assert.Null(_ads.Network.Window);

        _ads.Views.Host.RunSeconds(AdFixture.FastSettings.LoadSeconds + 0.1f);
        Assert.True(_ads.Rewarded.IsAdLoaded());
    }

    [Fact]
    public void WithSkipAdsAShowPaysOnTheFrameAfterItReportsShownWithoutAWindow()
    {
        _ads.SkipAds.SetValue(true);

        // The network has not been started here, so a skipped ad needs no loaded one.
        Assert.True(_ads.Rewarded.Show(AdFixture.PLACEMENT, _listener));
        _ads.Views.Host.RunFrames(1);
        Assert.Equal(["Shown(True)"], _listener.Calls);
        _ads.Views.Host.RunFrames(1);

        Assert.Equal(["Shown(True)", "Hidden(True)"], _listener.Calls);
        Assert.Null(_ads.Network.Window);
    }

    [Fact]
    public void EachShownAdReportsItsRevenueOnceWithItsPlacement()
    {
        var paid = new List<AdInfo>();
        // Subscribed before the ad is shown, so that no payment event is missed.
        _ads.Network.AdRevenuePaid += (_, info) => paid.Add(info);
        _ads.StartNetwork();

        _ads.Rewarded.Show(AdFixture.PLACEMENT, _listener);
        // Runs 2.2 s for an ad of 2 s, so it is watched to its end before it is closed.
        _ads.Views.Host.RunSeconds(AdFixture.FastSettings.RewardedSeconds + 0.2f);
        _ads.Views.Press(_ads.Network.Window!.CloseButton);

        var info = Assert.Single(paid);
        Assert.Equal(AdFixture.PLACEMENT, info.Placement);
        Assert.Equal(AdFixture.FastSettings.RewardedRevenue, info.Revenue);
        Assert.Equal(SimulatedAdNetwork.REWARDED_FORMAT, info.AdFormat);
    }

    [Fact]
    public void BeforeTheNetworkIsUpNoAdIsReadyAndEveryoneWaitingHearsWhenItIs()
    {
        var heard = 0;
        _ads.Network.Initialize(() => heard++);
        Assert.False(_ads.Rewarded.IsAdLoaded());
        Assert.False(_ads.Rewarded.Show(AdFixture.PLACEMENT, _listener));

        // This calls Initialize a second time, with the unit's Load as callback. Both callbacks
        // must run: the counter reaches 1 and the ad is loaded.
        _ads.StartNetwork();

        Assert.True(_ads.Network.IsInitialized);
        Assert.Equal(1, heard);
        Assert.True(_ads.Rewarded.IsAdLoaded());
    }
}
