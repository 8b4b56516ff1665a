using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Gameplay;
using Sounds;
using UI;

namespace Boosters;

/// <summary>
/// A booster's button on the level's booster row: it shows the booster locked, free or with its stock, shows the
/// unlock level when pressed while locked, opens the get-booster view when the stock is empty, and otherwise arms
/// its booster. The subclasses are the boosters themselves.
/// </summary>
public abstract class BoosterButton : Component, ILevelStartBoosterButton
{
    public const float LOCK_LEVEL_POPUP_DURATION = 2f;
    public const string LOCK_LEVEL_FORMAT = "LVL {0}";
    public const float POPUP_SCALE_DURATION = 0.2f;
    public const float PRESS_DEPTH = -5f;
    public const float PRESS_DURATION = 0.2f;
    public const float PUNCH_STRENGTH = 0.2f;
    public const float PUNCH_DURATION = 0.2f;
    public const float PARTICLES_DURATION = 1f;
    public const float LOCKED_COUNTER_ALPHA = 0.45f;
    public const float HINT_DURATION = 1.6f;
    public const float REFUSAL_SHAKE_DURATION = 0.35f;
    public const float REFUSAL_SHAKE_STRENGTH = 12f;

    private const string POPUP_TWEEN = "popup";
    private const string PRESS_TWEEN = "press";
    private const string PUNCH_TWEEN = "punch";
    private const string REFUSAL_TWEEN = "refusal";

    private bool _isLevelPopupActive;
    private bool _isClickAttached;


    [Resolved]
    private BoosterLibrary Boosters { get; set; } = null!;

    [Resolved]
    protected ISoundSystem SoundSystem { get; private set; } = null!;

    public abstract BoosterType Type { get; }

    protected Grid Grid { get; private set; } = null!;

    protected ConveyorBelt ConveyorBelt { get; private set; } = null!;

    protected SandSimulation SandSimulation { get; private set; } = null!;

    /// <summary>The level's display; null until the first <see cref="Init"/>.</summary>
    protected IGameView? GameView { get; private set; }

    protected IGameLoop Listener { get; private set; } = null!;

    public Booster Booster => Boosters[Type];

    public GameObject UnlockedBoosterState { get; private set; } = null!;

    public GameObject LockedBoosterState { get; private set; } = null!;

    public Text CounterText { get; private set; } = null!;

    public GameObject CounterBadge { get; private set; } = null!;

    public Text LockLevelText { get; private set; } = null!;

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>The part that dips when pressed.</summary>
    public RectTransform TopImageRectTransform { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    public ButtonClick? ButtonBehavior { get; private set; }

    public GameObject PlusIconObject { get; private set; } = null!;

    /// <summary>The free-use badge.</summary>
    public GameObject FreeBoosterText { get; private set; } = null!;

    public GameObject CounterObject { get; private set; } = null!;

    /// <summary>Dims the stock and the plus while the booster is locked, so they do not read as an offer.</summary>
    public CanvasGroup CounterGroup { get; private set; } = null!;

    public Transform LockLevelPopup { get; private set; } = null!;

    /// <summary>The row's line that says why a pressed booster cannot be used now; the three buttons share it.</summary>
    public GameObject UnavailableHint { get; private set; } = null!;

    public Text UnavailableHintText { get; private set; } = null!;

    /// <summary>Why the booster cannot be used at this moment; read when <see cref="CanActivate"/> is false.</summary>
    public virtual string UnavailableReason => string.Empty;

    public GameObject CollectionParticles { get; private set; } = null!;

    public bool IsLevelPopupActive => _isLevelPopupActive;

    public virtual bool CanActivate => true;

    public bool CanUnlockBooster => Booster.CanUnlockBooster;

    public bool CanShowOnLevelStart => Booster.BoosterInfo.CanShowOnLevelStart;

    public int UnlockLevel => Booster.UnlockLevel;

    public bool IsUnlocked => Booster.IsUnlocked;

    /// <summary>Finds the button's parts on the booster row, named after the booster ("ClearTop", "ClearCountText", ...).</summary>
    public void Bind(ViewWidgets widgets)
    {
        var name = Type.ToString();
        Button = widgets.Get<Button>(name + "Booster");
        ButtonBehavior = Button.GetComponent<ButtonClick>();
        RectTransform = widgets.Get<RectTransform>(name + "Booster");
        TopImageRectTransform = widgets.Get<RectTransform>(name + "Top");
        UnlockedBoosterState = widgets.Object(name + "Unlocked");
        LockedBoosterState = widgets.Object(name + "Locked");
        CounterObject = widgets.Object(name + "Counter");
        CounterGroup = widgets.Get<CanvasGroup>(name + "Counter");
        CounterBadge = widgets.Object(name + "CountBadge");
        CounterText = widgets.Get<Text>(name + "CountText");
        PlusIconObject = widgets.Object(name + "Plus");
        FreeBoosterText = widgets.Object(name + "FreeBadge");
        LockLevelPopup = widgets.Object(name + "LockPopup").Transform;
        LockLevelText = widgets.Get<Text>(name + "LockLevelText");
        CollectionParticles = widgets.Object(name + "Particles");
        UnavailableHint = widgets.Object("BoosterHint");
        UnavailableHintText = widgets.Get<Text>("BoosterHintText");
        HidePopupAtOnce();
        if (IsActiveAndEnabled)
        {
            AttachClick();
        }
    }

    public virtual void Init(IGameLoop listener, IGameView gameView, Grid grid, ConveyorBelt conveyorBelt, SandSimulation sandSimulation)
    {
        Listener = listener;
        GameView = gameView;
        Grid = grid;
        ConveyorBelt = conveyorBelt;
        SandSimulation = sandSimulation;
        _isLevelPopupActive = false;
        World.Tweens.Kill(this, POPUP_TWEEN);
        HidePopupAtOnce();
        SetupBoosterButton();
    }

    public Booster GetBooster() => Booster;

    /// <summary>After a coin purchase in the get-booster view.</summary>
    public void AddPurchaseBoosters()
    {
        Booster.BoughtWithCoin(Booster.BoosterEconomyInfo.BuyCount);
        RefreshBoosterButton();
        ButtonPunchTween();
    }

    /// <summary>After a rewarded ad in the get-booster view.</summary>
    public void AddRvBoosters()
    {
        Booster.BoughtWithRV(Booster.BoosterEconomyInfo.RvRewardCount);
        RefreshBoosterButton();
        ButtonPunchTween();
    }

    public RectTransform GetButtonRectTransform() => RectTransform;

    public void PlayBoosterButtonAnimation() => ButtonPunchTween();

    /// <summary>Arms the booster, when it can be used now.</summary>
    void IBoosterButton.ActivateBooster() => ActivateWhenUsable();

    /// <summary>Arms the booster without asking <see cref="CanActivate"/> (the free use after the unlock view).</summary>
    public virtual void ActivateBooster()
    {
    }

    public virtual void DeactivateBooster()
    {
    }

    public virtual void CancelBooster()
    {
    }

    public void UnlockBooster() => Booster.Unlocked();

    public void UnlockFreeState()
    {
        FreeBoosterText.SetActive(true);
        UnlockedBoosterState.SetActive(true);
        CounterObject.SetActive(false);
        CounterGroup.Alpha = 1f;
        LockedBoosterState.SetActive(false);
    }

    public void RefreshBoosterButton() => SetupBoosterButton();

    public void SetupBoosterButton()
    {
        SetButtonState();
        ButtonBehavior?.SetInteractable(Booster.IsUnlocked || Booster.CanUnlockBooster);
        ShowCount();
        LockLevelText.Value = string.Format(CultureInfo.InvariantCulture, LOCK_LEVEL_FORMAT, Booster.UnlockLevel);
    }

    public void SetButtonState()
    {
        var unlocked = Booster.IsUnlocked;
        UnlockedBoosterState.SetActive(unlocked);
        LockedBoosterState.SetActive(!unlocked);
        FreeBoosterText.SetActive(unlocked && Booster.HasFreeUse);
        CounterObject.SetActive(!Booster.HasFreeUse);
        CounterGroup.Alpha = unlocked ? 1f : LOCKED_COUNTER_ALPHA;
    }

    /// <summary>Shows or hides the unlock level over the button; a shown popup hides itself after <see cref="LOCK_LEVEL_POPUP_DURATION"/>.</summary>
    public void ShowLockLevelPopup(bool showPopup)
    {
        _isLevelPopupActive = showPopup;
        var target = showPopup ? Vector3.One : Vector3.Zero;
        LockLevelPopup.GameObject.SetActive(true);
        var sequence = World.Tweens.Sequence()
            .Append(LockLevelPopup.ScaleTo(target, POPUP_SCALE_DURATION).SetEase(Ease.OutBack));
        if (showPopup)
        {
            sequence.AppendInterval(LOCK_LEVEL_POPUP_DURATION).AppendCallback(() => ShowLockLevelPopup(false));
        }
        sequence.OnKill(() =>
        {
            LockLevelPopup.LocalScale = target;
            // A popup shrunk to nothing is taken out of the drawing altogether.
            LockLevelPopup.GameObject.SetActive(showPopup);
        }).SetRealTime().OwnedBy(this, POPUP_TWEEN);
    }

    public void ButtonPunchTween()
    {
        CollectionParticles.SetActive(true);
        World.Scheduler.Delay(PARTICLES_DURATION, () => CollectionParticles.SetActive(false), realTime: true, owner: this);
        RectTransform.Transform.LocalScale = Vector3.One;
        RectTransform.Transform.PunchScale(new Vector3(PUNCH_STRENGTH), PUNCH_DURATION, 10, 1f)
            .OnKill(() => RectTransform.Transform.LocalScale = Vector3.One)
            .SetRealTime()
            .OwnedBy(this, PUNCH_TWEEN);
    }

    public void DeductBoosterCount()
    {
        Booster.Used();
        ShowCount();
        SetButtonState();
    }

    public void PlayButtonAnimation()
    {
        var top = TopImageRectTransform.Transform;
        World.Tweens.Sequence()
            .Append(top.LocalMoveYTo(PRESS_DEPTH, PRESS_DURATION))
            .Append(top.LocalMoveYTo(0f, PRESS_DURATION))
            .OnKill(() => top.LocalPosition = Vector3.Zero)
            .SetRealTime()
            .OwnedBy(this, PRESS_TWEEN);
    }

    public void OnButtonPressed()
    {
        if (!Booster.IsUnlocked)
        {
            ShowLockLevelPopup(!_isLevelPopupActive);
            return;
        }
        if (Booster.Count <= 0)
        {
            Listener.OpenGetBoosterView(this);
            return;
        }
        PlayButtonAnimation();
        if (CanActivate)
        {
            ActivateBooster();
            SetupBoosterButton();
        }
        else
        {
            ShowUnavailable();
        }
    }

    /// <summary>A press that cannot arm the booster shakes the button and says why, for a moment.</summary>
    public void ShowUnavailable()
    {
        var button = RectTransform.Transform;
        World.Tweens.Kill(this, REFUSAL_TWEEN);
        var rest = button.LocalPosition;
        button.ShakePosition(REFUSAL_SHAKE_DURATION, new Vector3(REFUSAL_SHAKE_STRENGTH, 0f, 0f), vibrato: 20)
            .OnKill(() => button.LocalPosition = rest)
            .SetRealTime()
            .OwnedBy(this, REFUSAL_TWEEN);
        UnavailableHintText.Value = UnavailableReason;
        UnavailableHint.SetActive(true);
        var shown = UnavailableReason;
        World.Scheduler.Delay(HINT_DURATION, () =>
        {
            // Another button may have taken the line meanwhile.
            if (UnavailableHintText.Value == shown)
            {
                UnavailableHint.SetActive(false);
            }
        }, realTime: true, owner: this);
    }

    protected override void OnEnable()
    {
        if (Button is not null)
        {
            AttachClick();
        }
    }

    protected override void OnDisable()
    {
        if (_isClickAttached)
        {
            Button.Clicked -= OnButtonPressed;
            _isClickAttached = false;
        }
        World.Tweens.Kill(this, PRESS_TWEEN);
        World.Tweens.Kill(this, POPUP_TWEEN);
        World.Tweens.Kill(this, REFUSAL_TWEEN);
    }

    /// <summary>
    /// What the views' <see cref="IBoosterButton.ActivateBooster"/> does. A button that names an interface deriving
    /// from <see cref="IBoosterButton"/> maps it anew and must send it here, or the interface reaches the
    /// unchecked <see cref="ActivateBooster"/>.
    /// </summary>
    protected void ActivateWhenUsable()
    {
        if (CanActivate)
        {
            ActivateBooster();
        }
    }

    /// <summary>Opens the overlay that stands for the booster while it is armed; the booster's own when the game state has none.</summary>
    protected UIView OpenOverlay() =>
        Listener.OpenBoosterOverlayView(this) ?? BoosterOverlayView.Create(World, this);

    protected static void CloseOverlay(UIView? overlay, bool animate)
    {
        if (overlay is BoosterOverlayView own)
        {
            own.Close(animate);
        }
        else
        {
            overlay?.Hide(false);
        }
    }

    protected static void SetSelectable(List<Bucket> buckets, bool selectable, bool isClear)
    {
        foreach (var bucket in buckets)
        {
            bucket.SetSelectableState(selectable, isClear);
        }
    }

    private void HidePopupAtOnce()
    {
        LockLevelPopup.LocalScale = Vector3.Zero;
        LockLevelPopup.GameObject.SetActive(false);
    }

    private void ShowCount()
    {
        var count = Booster.Count;
        CounterText.Value = count.ToString(CultureInfo.InvariantCulture);
        CounterBadge.SetActive(count > 0);
        PlusIconObject.SetActive(count <= 0);
    }

    private void AttachClick()
    {
        if (!_isClickAttached)
        {
            Button.Clicked += OnButtonPressed;
            _isClickAttached = true;
        }
    }
}
