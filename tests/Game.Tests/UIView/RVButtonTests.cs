/*
 * Tests the button that pays out for a watched ad, and the no-internet notice it falls back on.
 * AdFixture supplies the world, the views, the ad network and the button. Tests about waiting pass
 * in a ScriptedAd, which counts how often it is asked; tests about paying start the fixture's
 * network and play or close a real ad window. _paid counts runs of the reward callback.
 */
using System.Numerics;
using Analytics;
using Engine.Core;
using Engine.Services;
using Game.Tests.Monetization;
using Monetization;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The rewarded-ad button: waiting for an ad, the no-internet notice, and paying only for a watched ad.</summary>
public sealed class RVButtonTests : IDisposable
{
    private readonly AdFixture _ads = new();
    private int _paid;

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void WithoutAnAdItAsksEveryQuarterSecondForFiveSecondsThenShowsTheNotice()
    {
        // With null the ad is never ready, so the button goes through its whole wait.
        var ad = new ScriptedAd(readyAtAsk: null);
        var button = _ads.CreateButton(ad);
        button.Init(() => _paid++);
        var pressed = new List<UIInteractionEvent>();
        _ads.World.Events.Subscribe<UIInteractionEvent>(button, pressed.Add);

        _ads.Views.Press(button.Button);
        Assert.True(button.IsLoading);
        Assert.False(button.Button.Interactable);
        Assert.True(button.ClickedState!.ActiveSelf);
        // The notice must be absent 0.2 s before the wait ends and present 0.2 s after it.
        _ads.Views.Host.RunSeconds(RVButton.LOADING_SECONDS - 0.2f);
        Assert.Empty(_ads.World.FindObjectsOfType<NoInternetView>());
        _ads.Views.Host.RunSeconds(0.4f);

        // One ask comes with the press and twenty follow: 5 s at one every 0.25 s.
        Assert.Equal(1 + 20, ad.Asks);
        Assert.Single(_ads.World.FindObjectsOfType<NoInternetView>());
        Assert.False(button.IsLoading);
        Assert.True(button.Button.Interactable);
        Assert.True(button.NotClickedState!.ActiveSelf);
        Assert.Equal(0, _paid);
        // Other interaction events may be published too, so the check filters on the press and
        // expects exactly one.
        var press = Assert.Single(pressed, e => e.UIAction == "button_press");
        Assert.Equal(AdFixture.PLACEMENT, press.Placement);
    }

    [Fact]
    public void AnAdThatTurnsUpWhileWaitingIsShownAndTheAskingStops()
    {
        // The ask at the press and the next two fail, and the fourth succeeds. Running a full
        // second past the wait shows that no fifth ask and no notice follow.
        var ad = new ScriptedAd(readyAtAsk: 4);
        var button = _ads.CreateButton(ad);

        _ads.Views.Press(button.Button);
        _ads.Views.Host.RunSeconds(RVButton.LOADING_SECONDS + 1f);

        Assert.Equal(4, ad.Asks);
        Assert.Empty(_ads.World.FindObjectsOfType<NoInternetView>());
    }

    [Fact]
    public void WithoutInternetTheNoticeComesAtOnceAndTheButtonCanBePressedAgain()
    {
        // Set before the press, because the button looks at reachability once its first ask has
        // failed. It then skips the wait, hence one ask and no time run.
        _ads.World.Reachability = new ManualReachability { Reachability = NetworkReachability.NotReachable };
        var ad = new ScriptedAd(readyAtAsk: null);
        var button = _ads.CreateButton(ad);

        _ads.Views.Press(button.Button);

        Assert.Equal(1, ad.Asks);
        Assert.Single(_ads.World.FindObjectsOfType<NoInternetView>());
        Assert.True(button.Button.Interactable);
        Assert.False(button.IsLoading);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyAnAdWatchedToTheEndRunsTheCallbackAndOnlyOnce(bool watchToTheEnd, int paid)
    {
        _ads.StartNetwork();
        var button = _ads.CreateButton();
        button.Init(new AdReward(AdFixture.PLACEMENT, "coins", "Coins", 50), () => _paid++);

        _ads.Views.Press(button.Button);
        // The ad window appears some frames after the press, so it is fetched only after these
        // have run.
        _ads.Views.Host.RunFrames(2);
        var window = _ads.Network.Window!;
        // The first case waits 0.2 s longer than the ad lasts and the second closes it after half
        // a second. Both use the same close button, so the time watched alone decides the payment.
        _ads.Views.Host.RunSeconds(watchToTheEnd ? AdFixture.FastSettings.RewardedSeconds + 0.2f : 0.5f);
        _ads.Views.Press(window.CloseButton);
        _ads.Views.Host.RunSeconds(1f);

        Assert.Equal(paid, _paid);
        Assert.True(button.Button.Interactable);
        Assert.Equal("coins", Assert.Single(button.Rewards).RewardName);
    }

    [Fact]
    public void AnAdThatFailsToPlayLeavesTheButtonUsable()
    {
        _ads.StartNetwork();
        // The failure is switched on before the press. The button must come back from it without
        // paying.
        _ads.DisplayFails.SetValue(true);
        var button = _ads.CreateButton();
        button.Init(() => _paid++);

        _ads.Views.Press(button.Button);
        _ads.Views.Host.RunFrames(3);

        Assert.True(button.Button.Interactable);
        Assert.False(button.IsLoading);
        Assert.Equal(0, _paid);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherCloseButtonOfTheNoticeClosesItAndTellsItsOpenerOnce(bool panelButton)
    {
        var closed = 0;
        var notice = NoInternetView.Create(_ads.World, NoInternetView.VIEW_NAME, () => closed++);
        _ads.Views.Host.RunSeconds(0.5f);

        if (panelButton)
        {
            _ads.Views.Press(notice.CloseButton);
        }
        else
        {
            // Beside the panel, on the shade that covers the screen.
            _ads.Views.Host.Tap(new Vector2(20f, 20f));
            _ads.Views.Host.RunFrames(3);
        }

        // Both ways of closing must reach the opener's callback once, not twice.
        Assert.Equal(1, closed);
        Assert.True(notice.IsDestroyed);
    }

    /// <summary>A rewarded ad that is not ready until it has been asked a number of times, or never.</summary>
    private sealed class ScriptedAd(int? readyAtAsk) : IRewardedAd
    {
        public int Asks { get; private set; }

        public bool AdShowing { get; private set; }

        /// <summary>
        /// The listener is not called, so this ad can be shown but never reports a reward or a
        /// close.
        /// </summary>
        public bool Show(string placement, IFullScreenAd listener)
        {
            Asks++;
            // Comparing with a null int? gives false, so null means never. With 4, asks 1 to 3
            // return false and ask 4 returns true.
            AdShowing = Asks >= readyAtAsk;
            return AdShowing;
        }

        public void Load()
        {
        }

        /// <summary>
        /// Looks one ask ahead without counting: after three asks with readyAtAsk 4 it is already
        /// true, matching the Show that would follow.
        /// </summary>
        public bool IsAdLoaded() => Asks + 1 >= readyAtAsk;
    }
}
