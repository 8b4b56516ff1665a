using System.Numerics;
using UI;

namespace Game.Tests.ViewTests;

public sealed class GlobalViewTests
{
    private readonly ViewWorld _views = new();

    [Theory]
    [InlineData(GlobalViewState.None, false, false)]
    [InlineData(GlobalViewState.CoinsAndLives, true, true)]
    [InlineData(GlobalViewState.CoinsOnly, true, false)]
    [InlineData(GlobalViewState.LivesOnly, false, true)]
    public void EachStateShowsItsCounters(GlobalViewState state, bool coins, bool lives)
    {
        var bar = GlobalView.Create(_views.World);

        bar.Apply(state, GlobalViewAnimationType.None);

        Assert.Equal((coins, lives), (bar.CoinCounter.ActiveSelf, bar.LivesCounter.ActiveSelf));
        Assert.Equal(state, bar.CurrentState);
    }

    [Fact]
    public void PreviousRestoresTheStateBeforeTheCurrentOne()
    {
        var bar = GlobalView.Create(_views.World);
        bar.Apply(GlobalViewState.CoinsAndLives, GlobalViewAnimationType.None);
        bar.Apply(GlobalViewState.LivesOnly, GlobalViewAnimationType.None);

        GlobalView.UpdateGlobalView(GlobalViewState.Previous, GlobalViewAnimationType.None, 0f);
        _views.Host.Step();

        Assert.Equal(GlobalViewState.CoinsAndLives, bar.CurrentState);
        Assert.True(bar.CoinCounter.ActiveSelf);
    }

    [Fact]
    public void AZeroDelayIsAppliedByTheSchedulerNotWithinTheCall()
    {
        var bar = GlobalView.Create(_views.World);

        GlobalView.UpdateGlobalView(GlobalViewState.CoinsOnly, GlobalViewAnimationType.None, 0f);

        Assert.Equal(GlobalViewState.None, bar.CurrentState);
        Assert.False(bar.CoinCounter.ActiveSelf);
        _views.Host.Step();
        Assert.Equal(GlobalViewState.CoinsOnly, bar.CurrentState);
    }

    [Fact]
    public void ADelayedChangeWaitsItsTime()
    {
        var bar = GlobalView.Create(_views.World);

        GlobalView.UpdateGlobalView(GlobalViewState.LivesOnly, GlobalViewAnimationType.None, 0.5f);
        _views.Host.RunSeconds(0.4f);

        Assert.Equal(GlobalViewState.None, bar.CurrentState);
        _views.Host.RunSeconds(0.2f);
        Assert.Equal(GlobalViewState.LivesOnly, bar.CurrentState);
    }

    [Fact]
    public void WithoutABarAChangeDoesNothing()
    {
        GlobalView.UpdateGlobalView(GlobalViewState.CoinsAndLives, GlobalViewAnimationType.SlideIn, 0f);

        _views.Host.Step();

        Assert.Null(_views.World.Services.Find<GlobalView>());
    }

    [Fact]
    public void SlideInMovesFromTheHiddenPlaceToTheRestingOneAndFadeOutEndsTransparent()
    {
        var bar = GlobalView.Create(_views.World);
        var config = bar.AnimationConfig;

        bar.Apply(GlobalViewState.CoinsAndLives, GlobalViewAnimationType.SlideIn);

        Assert.Equal(new Vector2(config.ContainerOutPos.X, config.ContainerOutPos.Y), bar.ContainerRect.AnchoredPosition);
        _views.Host.RunSeconds(config.ContainerMoveDuration + 0.05f);
        Assert.Equal(new Vector2(config.ContainerInPos.X, config.ContainerInPos.Y), bar.ContainerRect.AnchoredPosition);

        bar.Apply(GlobalViewState.Previous, GlobalViewAnimationType.FadeOut);
        Assert.Equal(1f, bar.ContainerCanvasGroup.Alpha);
        _views.Host.RunSeconds(config.ContainerFadeDuration + 0.05f);
        Assert.Equal(0f, bar.ContainerCanvasGroup.Alpha);
    }

    [Fact]
    public void TappingACounterTellsTheBarsListener()
    {
        var bar = GlobalView.Create(_views.World);
        var listener = new TapListener();
        bar.GlobalViewListener = listener;
        bar.Apply(GlobalViewState.CoinsAndLives, GlobalViewAnimationType.None);
        _views.Host.Step();

        _views.Press(bar.CoinCounter.GetComponent<Engine.UI.Button>()!);
        _views.Press(bar.LivesCounter.GetComponent<Engine.UI.Button>()!);
        bar.SetButtonsInteractable(false);
        _views.Press(bar.LivesCounter.GetComponent<Engine.UI.Button>()!);

        Assert.True(bar.IsMainMenu);
        Assert.Equal(["coins", "lives"], listener.Taps);
    }

    private sealed class TapListener : IGlobalView
    {
        public List<string> Taps { get; } = [];

        public void CoinsTapped() => Taps.Add("coins");

        public void LivesTapped() => Taps.Add("lives");

        public void OpenStore(global::Economy.StoreOpenSource source) => Taps.Add("store");
    }
}
