using System.Globalization;
using System.Numerics;
using Boosters;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Gameplay;
using Sounds;

namespace UI;

/// <summary>
/// A booster becomes available: its picture, name and what it does over slowly turning rays. Claiming folds the
/// panel away and flies the booster into its button, then a spotlight points at the button; pressing it starts the
/// booster's free use.
/// </summary>
public sealed class UnlockBoosterView : UIView
{
    public const string VIEW_NAME = "UnlockBoosterView";
    public const string TITLE_FORMAT = "{0} Booster";
    public const float CONTAINER_SCALE_DOWN_DURATION = 0.3f;
    public const float BOOSTER_MOVE_DELAY = 0.2f;
    public const float BOOSTER_MOVE_DURATION = 0.5f;
    public const float BOOSTER_FINAL_SCALE = 0.38f;
    public const Ease ANIMATION_EASE = Ease.InBack;

    /// <summary>How far below the button's centre the spotlight's hole sits.</summary>
    public const float SPOTLIGHT_DROP = 12f;

    private const string RAYS_TWEEN = "rays";
    private const string BOB_TWEEN = "bob";
    private const string CLAIM_TWEEN = "claim";
    private const float RAYS_TURN_SECONDS = 10f;
    private const float BOB_HEIGHT = 14f;
    private const float BOB_SECONDS = 0.9f;

    private IBoosterButton _boosterButton = null!;
    private Action? _callback;

    [Resolved]
    private ISoundSystem SoundSystem { get; set; } = null!;

    [Resolved]
    private IHapticsSystem HapticsSystem { get; set; } = null!;

    public RectTransform ContainerRect { get; private set; } = null!;

    public RectTransform BoosterImageRect { get; private set; } = null!;

    /// <summary>Holds one drawing per booster sprite; the booster's own is shown.</summary>
    public GameObject BoosterImage { get; private set; } = null!;

    public Text BoosterTitle { get; private set; } = null!;

    public Text DescriptionText { get; private set; } = null!;

    public Button ClaimButton { get; private set; } = null!;

    public CanvasGroup CanvasGroup { get; private set; } = null!;

    /// <summary>The spotlight on the button once the booster has landed, until it is pressed.</summary>
    public InvertedAlpha? Spotlight { get; private set; }

    /// <summary>
    /// Opens the view for the booster of <paramref name="boosterButton"/>, which has just been unlocked;
    /// <paramref name="callback"/> runs once its free use has been started.
    /// </summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read or draws no picture of the booster.</exception>
    public static UnlockBoosterView Create(World world, IGameLoop listener, IBoosterButton boosterButton, Action? callback)
    {
        var view = Instantiate<UnlockBoosterView>(world, VIEW_NAME);
        view._boosterButton = boosterButton;
        view._callback = callback;
        var info = boosterButton.GetBooster().BoosterInfo;
        SpriteWidgets.Show(view.Widgets, view.BoosterImage, info.DefaultSprite);
        view.BoosterTitle.Value = string.Format(CultureInfo.InvariantCulture, TITLE_FORMAT, info.Name);
        view.DescriptionText.Value = info.Description;
        view.Init(listener);
        view.PlayIdle();
        return view;
    }

    /// <summary>The booster must be claimed: the back key does not close the view.</summary>
    public override bool HandleBack() => true;

    protected override void Bind(ViewWidgets widgets)
    {
        ContainerRect = widgets.Get<RectTransform>("ContainerRect");
        BoosterImageRect = widgets.Get<RectTransform>("BoosterImageRect");
        BoosterImage = widgets.Object("BoosterImage");
        BoosterTitle = widgets.Get<Text>("BoosterTitle");
        DescriptionText = widgets.Get<Text>("DescriptionText");
        ClaimButton = widgets.Get<Button>("ClaimButton");
        CanvasGroup = GameObject.AddComponent<CanvasGroup>();
        GameObject.AddComponent<PopUp>().ContainerRect = ContainerRect.Transform;
        ClaimButton.Clicked += Claim;
    }

    // The rays turn and the booster bobs until it is claimed.
    private void PlayIdle()
    {
        var rays = Widgets.Object("Rays").Transform;
        var image = BoosterImage.Transform;
        World.Tweens.To(() => 0f, angle => rays.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle), MathF.Tau, RAYS_TURN_SECONDS)
            .SetEase(Ease.Linear).SetLoops(-1).SetRealTime().OwnedBy(this, RAYS_TWEEN);
        image.LocalMoveYTo(BOB_HEIGHT, BOB_SECONDS).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime().OwnedBy(this, BOB_TWEEN);
    }

    private void Claim()
    {
        if (!ClaimButton.Interactable)
        {
            return;
        }
        ClaimButton.Interactable = false;
        World.Tweens.Kill(this, RAYS_TWEEN);
        World.Tweens.Kill(this, BOB_TWEEN);
        BoosterImage.Transform.LocalPosition = Vector3.Zero;
        var image = BoosterImageRect;
        var start = image.CanvasCenter;
        var target = _boosterButton.GetButtonRectTransform().CanvasCenter;
        image.Transform.SetParent(Transform, worldPositionStays: false);
        image.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), image.SizeDelta, start);
        World.Tweens.Sequence()
            .Append(ContainerRect.Transform.ScaleTo(0f, CONTAINER_SCALE_DOWN_DURATION).SetEase(ANIMATION_EASE))
            .AppendInterval(BOOSTER_MOVE_DELAY)
            .Append(image.Transform.LocalMoveTo(new Vector3(target, 0f), BOOSTER_MOVE_DURATION).SetEase(ANIMATION_EASE))
            .Join(image.Transform.ScaleTo(BOOSTER_FINAL_SCALE, BOOSTER_MOVE_DURATION).SetEase(ANIMATION_EASE))
            .OnComplete(() => OnBoosterLanded(target))
            .SetRealTime()
            .OwnedBy(this, CLAIM_TWEEN);
    }

    private void OnBoosterLanded(Vector2 buttonCentre)
    {
        HapticsSystem.PlayLightHaptic();
        SoundSystem.PlayBoosterUnlockSound();
        _boosterButton.PlayBoosterButtonAnimation();
        CanvasGroup.Alpha = 0f;
        Spotlight = InvertedAlpha.Create(World, buttonCentre - new Vector2(0f, SPOTLIGHT_DROP), OnSpotlightPressed);
    }

    protected override void OnDestroy()
    {
        if (Spotlight is { IsDestroyed: false } spotlight)
        {
            World.Destroy(spotlight.GameObject);
        }
    }

    // The free use starts when the booster can be used now; otherwise it waits on the button, marked free.
    private void OnSpotlightPressed()
    {
        Spotlight = null;
        if (IsHidden)
        {
            return;
        }
        _boosterButton.ActivateBooster();
        _callback?.Invoke();
        Hide(false);
    }
}
