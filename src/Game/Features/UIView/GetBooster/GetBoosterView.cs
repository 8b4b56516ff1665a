/*
 * Offers more of a booster that has run out, and ends in one of three ways: bought with coins,
 * earned by an ad, or closed. Create fills the widgets from the booster's record and hands the
 * view its button and coin purse, which the click handlers read later. Buy and OnRvWatched both
 * credit the boosters through the button first and then share PlayPurchaseAnimation, whose end
 * runs OnBoosterLanded to hide the view and start the booster. The flag _hasChosen ties the three
 * together, so that only the first outcome counts.
 */
using System.Globalization;
using System.Numerics;
using Boosters;
using Economy;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Gameplay;
using Sounds;

namespace UI;

/// <summary>
/// The offer of a booster whose stock ran out: a pack for coins, or boosters for a rewarded ad, as the booster's
/// record allows. A bought pack flies from the panel into the booster's button, which starts the booster at once
/// when it can be used now.
/// </summary>
public sealed class GetBoosterView : UIView
{
    public const string VIEW_NAME = "GetBoosterView";
    public const string TITLE_FORMAT = "Get {0} Booster";
    public const string BUY_COUNT_FORMAT = "GET x{0}";
    public const string RV_LABEL_FORMAT = "Watch ad  x{0}";
    public const float CONTAINER_SCALE_DOWN_DURATION = 0.3f;
    public const float BOOSTER_MOVE_DELAY = 0.2f;
    public const float BOOSTER_MOVE_DURATION = 0.5f;
    public const float BOOSTER_FINAL_SCALE = 0.2f;
    /// <summary>
    /// InBack moves slightly the wrong way first, so the panel swells a little before it folds and
    /// the picture draws back before it flies.
    /// </summary>
    public const Ease ANIMATION_EASE = Ease.InBack;

    /// <summary>
    /// Key of the claim sequence among this view's tweens; IsClaiming looks it up by the same owner
    /// and key.
    /// </summary>
    private const string CLAIM_TWEEN = "claim";

    private IBoosterButton _boosterButtonListener = null!;
    private Coin _coins = null!;
    /// <summary>
    /// Set by the first purchase, watched ad or close and not reset in this class. Being sent to
    /// the store leaves it false, so the offer still works afterwards.
    /// </summary>
    private bool _hasChosen;

    [Resolved]
    private ISoundSystem SoundSystem { get; set; } = null!;

    [Resolved]
    private IHapticsSystem HapticsSystem { get; set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>Holds one drawing per booster sprite; the booster's own is shown.</summary>
    public RectTransform BoosterImage { get; private set; } = null!;

    public Text BoosterText { get; private set; } = null!;

    public Text DescriptionText { get; private set; } = null!;

    public CanvasGroup ContainerCanvasGroup { get; private set; } = null!;

    public RectTransform OuterBgRect { get; private set; } = null!;

    public Text BoosterPriceText { get; private set; } = null!;

    public Text BoosterBuyCount { get; private set; } = null!;

    public Button BuyButton { get; private set; } = null!;

    public RVButton RvButton { get; private set; } = null!;

    /// <summary>True while the bought boosters fly to the button.</summary>
    public bool IsClaiming => World.Tweens.IsRunning(this, CLAIM_TWEEN);

    /// <summary>Opens the offer for the booster of <paramref name="boosterButton"/>; the belt waits while it is open.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read or draws no picture of the booster.</exception>
    public static GetBoosterView Create(World world, IGameLoop listener, IBoosterButton boosterButton, Coin coins)
    {
        var view = Instantiate<GetBoosterView>(world, VIEW_NAME);
        // Both fields are set before the view is shown, because the handlers wired in Bind use
        // them without a null check.
        view._boosterButtonListener = boosterButton;
        view._coins = coins;
        view.SetupView(boosterButton.GetBooster());
        // The bar changes through the scheduler, so the coin counter slides in after Create has
        // returned.
        GlobalView.UpdateGlobalView(GlobalViewState.CoinsOnly, GlobalViewAnimationType.SlideIn);
        view.RvButton.Init(view.OnRvWatched);
        view.Init(listener);
        return view;
    }

    /// <summary>
    /// Reports true even when Close ignores the press because a choice was already made.
    /// </summary>
    public override bool HandleBack()
    {
        Close();
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        CloseButton = widgets.Get<Button>("CloseButton");
        BoosterImage = widgets.Get<RectTransform>("BoosterImage");
        BoosterText = widgets.Get<Text>("BoosterText");
        DescriptionText = widgets.Get<Text>("DescriptionText");
        OuterBgRect = widgets.Get<RectTransform>("OuterBgRect");
        BoosterPriceText = widgets.Get<Text>("BoosterPriceText");
        BoosterBuyCount = widgets.Get<Text>("BoosterBuyCount");
        BuyButton = widgets.Get<Button>("BuyButton");
        RvButton = widgets.Get<RVButton>("RvButton");
        // Added in code to the panel's own object; the store detour receives it, and the claim
        // animation uses it to switch off the panel's input.
        ContainerCanvasGroup = OuterBgRect.GameObject.AddComponent<CanvasGroup>();
        GameObject.AddComponent<PopUp>().ContainerRect = OuterBgRect.Transform;
        CloseButton.Clicked += Close;
        BuyButton.Clicked += Buy;
    }

    /// <summary>The shop source that sends a player short of coins for <paramref name="type"/> back here.</summary>
    public static StoreOpenSource StoreSourceOf(BoosterType type) => type switch
    {
        BoosterType.Clear => StoreOpenSource.Clear,
        BoosterType.Magnet => StoreOpenSource.Magnet,
        _ => StoreOpenSource.Shuffle,
    };

    /// <summary>
    /// Any type other than Clear and Magnet is treated as shuffle, matching StoreSourceOf; a new
    /// booster type needs a case in both.
    /// </summary>
    private static EconomyRewardName RewardNameOf(BoosterType type) => type switch
    {
        BoosterType.Clear => EconomyRewardName.clear,
        BoosterType.Magnet => EconomyRewardName.magnet,
        _ => EconomyRewardName.shuffle,
    };

    private void SetupView(Booster booster)
    {
        var economy = booster.BoosterEconomyInfo;
        SpriteWidgets.Show(Widgets, BoosterImage.GameObject, booster.BoosterInfo.DefaultSprite);
        BoosterText.Value = string.Format(CultureInfo.InvariantCulture, TITLE_FORMAT, booster.BoosterInfo.Name);
        DescriptionText.Value = booster.BoosterInfo.Description;
        // The record's price is for one booster, while the label shows the pack: a price of 100
        // with a count of 3 reads 300.
        BoosterPriceText.Value = (economy.Price * economy.BuyCount).ToString(CultureInfo.InvariantCulture);
        BoosterBuyCount.Value = string.Format(CultureInfo.InvariantCulture, BUY_COUNT_FORMAT, economy.BuyCount);
        Widgets.Get<Text>("RvButtonLabel").Value = string.Format(CultureInfo.InvariantCulture, RV_LABEL_FORMAT, economy.RvRewardCount);
        // With coins switched off the ad is the way to get the booster, whatever its own switch says.
        RvButton.GameObject.SetActive(economy.IsRVEnabled || !economy.IsCoinEnabled);
        BuyButton.GameObject.SetActive(economy.IsCoinEnabled);
        // At least one button is on, since switching coins off forces the ad button on. This
        // condition therefore means exactly one is left.
        if (!RvButton.GameObject.ActiveSelf || !BuyButton.GameObject.ActiveSelf)
        {
            CloseEmptyRow();
        }
    }

    // One button left: it takes the lowest row and the panel loses the other.
    private void CloseEmptyRow()
    {
        var upper = BuyButton.GetComponent<RectTransform>()!;
        var lower = RvButton.GetComponent<RectTransform>()!;
        // Measured before the move, which would make it 0. With rows at y -100 and -250 the pitch
        // is 150: the buy button goes to -250 and the panel loses 150 of height. If the ad button
        // is the one left, it is already on the lowest row and only the hidden buy button moves.
        var pitch = upper.AnchoredPosition.Y - lower.AnchoredPosition.Y;
        upper.AnchoredPosition = lower.AnchoredPosition;
        OuterBgRect.SizeDelta -= new Vector2(0f, pitch);
    }

    private void Buy()
    {
        if (_hasChosen)
        {
            return;
        }
        var booster = _boosterButtonListener.GetBooster();
        var economy = booster.BoosterEconomyInfo;
        var purchase = CoinPurchase.Boosters(RewardNameOf(booster.Type), economy.Price, economy.BuyCount, StoreSourceOf(booster.Type));
        // Too few coins opens the store instead, with a callback that brings the coin counter
        // back. Without a listener the tap does nothing.
        if (_coins.GetValue() < purchase.Price)
        {
            if (Listener is { } listener)
            {
                StoreDetour.Open(this, ContainerCanvasGroup, listener, purchase.StoreSource,
                    () => GlobalView.UpdateGlobalView(GlobalViewState.CoinsOnly));
            }
            return;
        }
        // Set before the purchase, so a second tap during the flight cannot buy another pack.
        _hasChosen = true;
        purchase.TryBuy(_coins, _boosterButtonListener.AddPurchaseBoosters, _ => { });
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        PlayPurchaseAnimation();
    }

    private void OnRvWatched()
    {
        if (_hasChosen)
        {
            return;
        }
        _hasChosen = true;
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        _boosterButtonListener.AddRvBoosters();
        PlayPurchaseAnimation();
    }

    // The panel folds away and the booster flies into its button.
    private void PlayPurchaseAnimation()
    {
        ContainerCanvasGroup.Interactable = false;
        var image = BoosterImage;
        // Read before the picture changes parent, because SetParent does not keep its world
        // position; the Set call below puts it back at this point.
        var start = image.CanvasCenter;
        // Taken once, so the flight would not follow a button that moves meanwhile.
        var target = _boosterButtonListener.GetButtonRectTransform().CanvasCenter;
        // Hung on the view itself, the picture is not shrunk along with the panel.
        image.Transform.SetParent(Transform, worldPositionStays: false);
        image.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), image.SizeDelta, start);
        // The panel folds from 0 to 0.3 s, a 0.2 s pause follows, and the picture moves and
        // shrinks together from 0.5 to 1.0 s. Real time keeps this running independently of game
        // time.
        World.Tweens.Sequence()
            .Append(OuterBgRect.Transform.ScaleTo(0f, CONTAINER_SCALE_DOWN_DURATION).SetEase(ANIMATION_EASE))
            .AppendInterval(BOOSTER_MOVE_DELAY)
            .Append(image.Transform.LocalMoveTo(new Vector3(target, 0f), BOOSTER_MOVE_DURATION).SetEase(ANIMATION_EASE))
            .Join(image.Transform.ScaleTo(BOOSTER_FINAL_SCALE, BOOSTER_MOVE_DURATION).SetEase(ANIMATION_EASE))
            .OnComplete(OnBoosterLanded)
            .SetRealTime()
            .OwnedBy(this, CLAIM_TWEEN);
    }

    private void OnBoosterLanded()
    {
        SoundSystem.PlayBoosterUnlockSound();
        _boosterButtonListener.PlayBoosterButtonAnimation();
        HapticsSystem.PlayLightHaptic();
        // Held in a local so that the last call does not depend on the view's field after Hide.
        var button = _boosterButtonListener;
        Hide(true);
        button.ActivateBooster();
    }

    private void Close()
    {
        // Closing is ignored once a choice is made, so it cannot cut off the claim flight, which
        // hides the view itself when it lands.
        if (_hasChosen)
        {
            return;
        }
        _hasChosen = true;
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        Hide(true);
    }
}
