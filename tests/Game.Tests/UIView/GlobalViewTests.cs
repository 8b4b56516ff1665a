/*
 * Tests the bar that shows the coin and life counters: which counters each state shows, how
 * changes are animated or delayed, and where taps go. Apply changes a bar within the call, while
 * the static UpdateGlobalView goes through the scheduler and needs the host to run. The bar is
 * created without counters, so the helper places them first; the checks and taps rely on that.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Tests.Economy;
using UI;

namespace Game.Tests.ViewTests;

public sealed class GlobalViewTests
{
    private readonly EconomyViewFixture _economy = new();

    private World World => _economy.World;

    private HeadlessHost Host => _economy.Host;

    private GlobalView CreateBar()
    {
        var bar = GlobalView.Create(World);
        bar.PlaceCounters(_economy.CoinCounter, _economy.LivesCounter);
        return bar;
    }

    /// <summary>
    /// Coins are read from the counter's inner container, lives from the counter's own object. Both
    /// counters must have been placed, or this throws.
    /// </summary>
    private static (bool Coins, bool Lives) Shown(GlobalView bar) =>
        (bar.CoinCounter!.CoinContainer.ActiveSelf, bar.LivesCounter!.GameObject.ActiveSelf);

    [Theory]
    [InlineData(GlobalViewState.None, false, false)]
    [InlineData(GlobalViewState.CoinsAndLives, true, true)]
    [InlineData(GlobalViewState.CoinsOnly, true, false)]
    [InlineData(GlobalViewState.LivesOnly, false, true)]
    public void EachStateShowsItsCounters(GlobalViewState state, bool coins, bool lives)
    {
        var bar = CreateBar();

        bar.Apply(state, GlobalViewAnimationType.None);

        Assert.Equal((coins, lives), Shown(bar));
        Assert.Equal(state, bar.CurrentState);
        Assert.Same(bar.GlobalViewTransform, bar.CoinCounter!.Transform.Parent);
        Assert.Same(bar.GlobalViewTransform, bar.LivesCounter!.Transform.Parent);
    }

    [Fact]
    public void PreviousRestoresTheStateBeforeTheCurrentOne()
    {
        var bar = CreateBar();
        bar.Apply(GlobalViewState.CoinsAndLives, GlobalViewAnimationType.None);
        bar.Apply(GlobalViewState.LivesOnly, GlobalViewAnimationType.None);

        // The states so far are None, CoinsAndLives, LivesOnly, so Previous leads back to
        // CoinsAndLives. CurrentState then holds that state, not the Previous marker.
        GlobalView.UpdateGlobalView(GlobalViewState.Previous, GlobalViewAnimationType.None, 0f);
        Host.Step();

        Assert.Equal(GlobalViewState.CoinsAndLives, bar.CurrentState);
        Assert.True(Shown(bar).Coins);
    }

    [Fact]
    public void AZeroDelayIsAppliedByTheSchedulerNotWithinTheCall()
    {
        var bar = CreateBar();

        GlobalView.UpdateGlobalView(GlobalViewState.CoinsOnly, GlobalViewAnimationType.None, 0f);

        Assert.Equal(GlobalViewState.None, bar.CurrentState);
        Assert.False(Shown(bar).Coins);
        // Even a delay of zero needs one host step before the state changes.
        Host.Step();
        Assert.Equal(GlobalViewState.CoinsOnly, bar.CurrentState);
    }

    [Fact]
    public void ADelayedChangeWaitsItsTime()
    {
        var bar = CreateBar();

        GlobalView.UpdateGlobalView(GlobalViewState.LivesOnly, GlobalViewAnimationType.None, 0.5f);
        // The checks fall at 0.4 s and 0.6 s, on either side of the 0.5 s delay.
        Host.RunSeconds(0.4f);

        Assert.Equal(GlobalViewState.None, bar.CurrentState);
        Host.RunSeconds(0.2f);
        Assert.Equal(GlobalViewState.LivesOnly, bar.CurrentState);
    }

    [Fact]
    public void WithoutABarAChangeDoesNothing()
    {
        // With no bar registered, neither the call nor the step after it may throw, and no bar may
        // be created to serve the request.
        GlobalView.UpdateGlobalView(GlobalViewState.CoinsAndLives, GlobalViewAnimationType.SlideIn, 0f);

        Host.Step();

        Assert.Null(World.Services.Find<GlobalView>());
    }

    [Fact]
    public void SlideInMovesFromTheHiddenPlaceToTheRestingOneAndFadeOutEndsTransparent()
    {
        var bar = CreateBar();
        var config = bar.AnimationConfig;

        bar.Apply(GlobalViewState.CoinsAndLives, GlobalViewAnimationType.SlideIn);

        // No frame has run yet, so Apply itself must put the bar at its hidden place; the slide
        // then ends at the resting one.
        Assert.Equal(new Vector2(config.ContainerOutPos.X, config.ContainerOutPos.Y), bar.ContainerRect.AnchoredPosition);
        Host.RunSeconds(config.ContainerMoveDuration + 0.05f);
        Assert.Equal(new Vector2(config.ContainerInPos.X, config.ContainerInPos.Y), bar.ContainerRect.AnchoredPosition);

        // The state before this one was None, so the bar fades out on its way back to it. Alpha is
        // still 1 right after the call and reaches 0 over the fade time.
        bar.Apply(GlobalViewState.Previous, GlobalViewAnimationType.FadeOut);
        Assert.Equal(1f, bar.ContainerCanvasGroup.Alpha);
        Host.RunSeconds(config.ContainerFadeDuration + 0.05f);
        Assert.Equal(0f, bar.ContainerCanvasGroup.Alpha);
    }

    [Fact]
    public void TappingACounterClicksAndTellsTheBarsListenerUnlessTheBarIsOff()
    {
        var bar = CreateBar();
        var listener = new TapListener();
        bar.GlobalViewListener = listener;
        bar.Apply(GlobalViewState.CoinsAndLives, GlobalViewAnimationType.None);
        Host.Step();

        Press(bar.CoinCounter!.CoinCounterButton);
        Press(bar.LivesCounter!.LiveCounterButton);
        // From here a tap must neither reach the listener nor click. Three taps are made in all,
        // and the first two account for the two entries and two clicks; the plus icon is hidden
        // too.
        bar.SetButtonsInteractable(false);
        Press(bar.LivesCounter.LiveCounterButton);
        Assert.False(bar.CoinCounter.PlusIcon.GameObject.ActiveSelf);

        Assert.True(bar.IsMainMenu);
        Assert.Equal(["coins", "lives"], listener.Taps);
        Assert.Equal(2, _economy.Feedback.Clicks);
    }

    /// <summary>
    /// Taps the button's screen centre, which must be known, then runs three frames so the listener
    /// has been told before the test looks.
    /// </summary>
    private void Press(Engine.UI.Button button)
    {
        Host.Tap(button.GetComponent<Engine.UI.RectTransform>()!.ScreenCenter!.Value);
        Host.RunFrames(3);
    }

    /// <summary>
    /// Logs each call by name, so a test can check both which counter was tapped and in what order.
    /// </summary>
    private sealed class TapListener : IGlobalView
    {
        public List<string> Taps { get; } = [];

        public void CoinsTapped() => Taps.Add("coins");

        public void LivesTapped() => Taps.Add("lives");

        public void OpenStore(global::Economy.StoreOpenSource source) => Taps.Add("store");
    }
}
