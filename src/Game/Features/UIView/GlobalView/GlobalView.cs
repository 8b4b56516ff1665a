using System.Numerics;
using Economy;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace UI;

/// <summary>
/// The top bar with the coin and lives counters, one for the whole run, drawn over every scene and every view.
/// States say which counters show (<see cref="GlobalViewState"/>), and each change can slide or fade the bar.
/// The counters are placed on the bar's container by whoever makes them (<see cref="PlaceCounters"/>).
/// </summary>
public sealed class GlobalView : Component
{
    public const string VIEW_NAME = "GlobalView";

    private const string CONTAINER_TWEEN = "container";

    private GlobalViewState _prevState;
    private GlobalViewState _currState;

    /// <summary>Answers counter taps; the main menu's bar while the menu is shown, else none.</summary>
    public IGlobalView? GlobalViewListener { get; set; }

    public RectTransform ContainerRect { get; private set; } = null!;

    public CanvasGroup ContainerCanvasGroup { get; private set; } = null!;

    /// <summary>The coin counter on the bar, once placed.</summary>
    public CoinCounter? CoinCounter { get; private set; }

    /// <summary>The lives counter on the bar, once placed.</summary>
    public LivesCounter? LivesCounter { get; private set; }

    public GlobalViewAnimationConfig AnimationConfig { get; private set; } = null!;

    /// <summary>The counters showing now.</summary>
    public GlobalViewState CurrentState => _currState;

    /// <summary>True while the main menu's bar listens to the counters.</summary>
    public bool IsMainMenu => GlobalViewListener is not null;

    /// <summary>The bar's transform, where the economy's fly-to animations end.</summary>
    public Transform GlobalViewTransform => ContainerRect.Transform;

    /// <summary>
    /// Builds the bar from content/ui/GlobalView.json, kept across scene loads and registered as the world's bar
    /// (a service), hidden (state None, no animation).
    /// </summary>
    /// <exception cref="Engine.Content.ContentException">The layout or the animation config cannot be read.</exception>
    public static GlobalView Create(World world)
    {
        var config = GlobalViewAnimationConfig.Load(world.Content);
        var root = world.CreateObject(VIEW_NAME);
        var widgets = ViewTemplates.Of(world).Instantiate(VIEW_NAME, root);
        var view = root.AddComponent<GlobalView>();
        view.AnimationConfig = config;
        view.Bind(widgets);
        world.Scenes.DontDestroyOnLoad(root);
        world.Services.Register(view);
        view._prevState = GlobalViewState.None;
        view._currState = GlobalViewState.None;
        view.Apply(GlobalViewState.None, GlobalViewAnimationType.None);
        return view;
    }

    /// <summary>
    /// Applies a state and animation to the current world's bar after <paramref name="delay"/> seconds of real
    /// time. Even a delay of 0 waits for the scheduler, so nothing changes within this call; without a bar by then
    /// nothing happens.
    /// </summary>
    public static void UpdateGlobalView(
        GlobalViewState state, GlobalViewAnimationType animationType = GlobalViewAnimationType.None, float delay = 0f)
    {
        var world = World.Current;
        world.Scheduler.Delay(delay, () => world.Services.Find<GlobalView>()?.Apply(state, animationType));
    }

    /// <summary>
    /// Puts the counters on the bar's container, where they keep their places, slide and fade with it and show as
    /// its state says; a tap on either goes to the bar's listener.
    /// </summary>
    public void PlaceCounters(CoinCounter coinCounter, LivesCounter livesCounter)
    {
        CoinCounter = coinCounter;
        LivesCounter = livesCounter;
        coinCounter.Transform.SetParent(ContainerRect.Transform, worldPositionStays: false);
        livesCounter.Transform.SetParent(ContainerRect.Transform, worldPositionStays: false);
        coinCounter.CoinCounterButton.Clicked += () => GlobalViewListener?.CoinsTapped();
        livesCounter.LiveCounterButton.Clicked += () => GlobalViewListener?.LivesTapped();
        ShowCounters(_currState);
    }

    /// <summary>Makes the bar and its counters' plus icons usable or not.</summary>
    public void SetButtonsInteractable(bool isInteractable)
    {
        ContainerCanvasGroup.Interactable = isInteractable;
        CoinCounter?.SetUIState(isInteractable);
        LivesCounter?.SetPlusIcon(isInteractable);
    }

    /// <summary>Shows the counters of a state (the saved one for <see cref="GlobalViewState.Previous"/>) and animates the bar.</summary>
    public void Apply(GlobalViewState state, GlobalViewAnimationType animationType)
    {
        if (state == GlobalViewState.Previous)
        {
            state = _prevState;
        }
        else
        {
            _prevState = _currState;
        }
        ShowCounters(state);
        _currState = state;
        Animate(animationType);
    }

    protected override void OnDestroy() => World.Services.Unregister(this);

    private void Bind(ViewWidgets widgets)
    {
        ContainerRect = widgets.Get<RectTransform>("Container");
        ContainerCanvasGroup = widgets.Get<CanvasGroup>("Container");
    }

    private void ShowCounters(GlobalViewState state)
    {
        CoinCounter?.SetState(state is GlobalViewState.CoinsAndLives or GlobalViewState.CoinsOnly);
        LivesCounter?.GameObject.SetActive(state is GlobalViewState.CoinsAndLives or GlobalViewState.LivesOnly);
    }

    private void Animate(GlobalViewAnimationType animationType)
    {
        World.Tweens.Kill(this, CONTAINER_TWEEN);
        var inPos = new Vector2(AnimationConfig.ContainerInPos.X, AnimationConfig.ContainerInPos.Y);
        var outPos = new Vector2(AnimationConfig.ContainerOutPos.X, AnimationConfig.ContainerOutPos.Y);
        var (start, alpha) = animationType switch
        {
            GlobalViewAnimationType.SlideIn => (outPos, 1f),
            GlobalViewAnimationType.FadeIn => (inPos, 0f),
            _ => (inPos, 1f),
        };
        ContainerRect.AnchoredPosition = start;
        ContainerCanvasGroup.Alpha = alpha;
        var runner = World.Tweens;
        var tween = animationType switch
        {
            GlobalViewAnimationType.SlideIn => ContainerRect.Transform.LocalMoveTo(new Vector3(inPos, 0f), AnimationConfig.ContainerMoveDuration),
            GlobalViewAnimationType.SlideOut => ContainerRect.Transform.LocalMoveTo(new Vector3(outPos, 0f), AnimationConfig.ContainerMoveDuration),
            GlobalViewAnimationType.FadeIn => runner.To(() => ContainerCanvasGroup.Alpha, a => ContainerCanvasGroup.Alpha = a, 1f, AnimationConfig.ContainerFadeDuration),
            GlobalViewAnimationType.FadeOut => runner.To(() => ContainerCanvasGroup.Alpha, a => ContainerCanvasGroup.Alpha = a, 0f, AnimationConfig.ContainerFadeDuration),
            _ => null,
        };
        tween?.SetRealTime().OwnedBy(this, CONTAINER_TWEEN);
    }
}
