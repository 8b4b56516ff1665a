using System.Numerics;
using Economy;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Gameplay;
using Lives;
using Monetization;

namespace UI;

/// <summary>
/// The offer when the belt is stuck: the screen shakes, and after a beat the panel pops in with a bucket that
/// fills up and flies off, over and over. Coins (or a watched ad, for the first spot of an attempt) revive the
/// level; closing gives it up, which costs one life. The price is read once, when the offer opens, and the first
/// choice is the only one: an ad that pays after Buy or Close was taken pays nothing more.
/// </summary>
public sealed class OutOfSlotsView : UIView
{
    public const string VIEW_NAME = "OutOfSlotsView";

    /// <summary>Seconds between the shake and the panel.</summary>
    public const float POP_DELAY = 1.5f;

    private const string LOOP_TWEEN = "bucket-loop";
    private const string SHAKE_TWEEN = "shake";

    private readonly OutOfSlotsAnimationConfig _animation = new();
    private Coin _coin = null!;
    private LifeSystem? _lives;
    private int _price;
    private bool _hasChosen;
    private float _bgAlpha;

    public Button CloseButton { get; private set; } = null!;

    public Button BuyButton { get; private set; } = null!;

    public RVButton RvButton { get; private set; } = null!;

    public Text PriceText { get; private set; } = null!;

    public Text FillText { get; private set; } = null!;

    public Image Bg { get; private set; } = null!;

    public CanvasGroup ContainerCanvasGroup { get; private set; } = null!;

    /// <summary>The price this offer charges, read when it opened.</summary>
    public int Price => _price;

    /// <summary>True when the balance pays the price; otherwise buying sends the player to the shop.</summary>
    public bool CanPay => _coin.GetValue() >= _price;

    /// <summary>Opens the offer; without a <paramref name="lives"/> system giving up charges no life.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static OutOfSlotsView Create(World world, IGameLoop listener, OutOfSlotConfig config, Coin coin, LifeSystem? lives)
    {
        var view = Instantiate<OutOfSlotsView>(world, VIEW_NAME);
        view._coin = coin;
        view._lives = lives;
        view.Init(listener);
        var offer = SlotOffer.For(config, canShowAds: world.Services.Find<IRewardedAd>() is not null);
        view.BuyButton.GameObject.SetActive(offer.ShowBuy);
        view.RvButton.GameObject.SetActive(offer.ShowRv);
        if (!offer.ShowRv)
        {
            view.CloseRvRow();
        }
        view._price = config.GetPrice();
        view.PriceText.Value = view._price.ToString();
        view.Open();
        return view;
    }

    public override bool HandleBack()
    {
        GiveUp();
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        CloseButton = widgets.Get<Button>("CloseButton");
        BuyButton = widgets.Get<Button>("BuyButton");
        RvButton = widgets.Get<RVButton>("RvButton");
        RvButton.Init(ReviveByAd);
        PriceText = widgets.Get<Text>("PriceText");
        FillText = widgets.Get<Text>("FillText");
        Bg = widgets.Get<Image>("Dim");
        var container = widgets.Object("Container");
        ContainerCanvasGroup = container.AddComponent<CanvasGroup>();
        CloseButton.Clicked += GiveUp;
        BuyButton.Clicked += Buy;
    }

    private void Open()
    {
        if (World.MainCamera is { } camera)
        {
            camera.Transform.ShakePosition(0.5f, 0.2f, vibrato: 20, randomness: 90f, fadeOut: true).SetRealTime().OwnedBy(this, SHAKE_TWEEN);
        }
        var container = Widgets.Object("Container");
        _bgAlpha = Bg.Color.A;
        Bg.Color = Bg.Color with { A = 0f };
        container.SetActive(false);
        World.Scheduler.Delay(POP_DELAY, () =>
        {
            GlobalView.UpdateGlobalView(GlobalViewState.CoinsAndLives, GlobalViewAnimationType.SlideIn);
            Bg.Color = Bg.Color with { A = _bgAlpha };
            container.AddComponent<PopUp>().ContainerRect = container.Transform;
            container.SetActive(true);
            PlayBucketLoop();
        }, realTime: true, owner: this);
    }

    private void PlayBucketLoop()
    {
        var a = _animation;
        var bucket = Widgets.Object("Bucket").Transform;
        var bucketGroup = Widgets.Object("Bucket").AddComponent<CanvasGroup>();
        var sand = Widgets.Object("Sand").Transform;
        var start = bucket.LocalPosition;
        var fill = 0f;
        var loop = World.Tweens.Sequence();
        loop.AppendCallback(() =>
        {
            FillText.Value = FillLabel.Of(0f);
            sand.LocalPosition = sand.LocalPosition with { Y = a.SandStartPositionY };
            bucket.LocalPosition = start;
            bucket.LocalScale = Vector3.One;
            bucketGroup.Alpha = 1f;
        });
        loop.AppendInterval(a.IntervalDuration);
        loop.Append(bucket.ScaleTo(a.ScaleUp, a.ScaleUpDuration).SetEase(Ease.OutBack));
        loop.Join(bucket.LocalMoveYTo(start.Y + a.FirstMoveUpY, a.ScaleUpDuration).SetEase(Ease.OutBack));
        loop.Join(sand.LocalMoveYTo(a.SandEndPositionY, a.ScaleUpDuration));
        loop.Join(World.Tweens.To(() => fill, v => { fill = v; FillText.Value = FillLabel.Of(v); }, 100f, a.ScaleUpDuration)
            .OnComplete(() => fill = 0f));
        loop.AppendInterval(a.IntervalDuration);
        loop.Append(bucket.LocalMoveYTo(start.Y + a.SecondMoveUpY, a.MoveUpDuration).SetEase(Ease.InBack));
        loop.Join(World.Tweens.To(() => bucketGroup.Alpha, v => bucketGroup.Alpha = v, 0f, a.FadeDuration).SetDelay(a.FadeDelay));
        loop.AppendInterval(a.IntervalDuration);
        loop.SetLoops(-1).SetRealTime().OwnedBy(this, LOOP_TWEEN);
    }

    // One choice per offer: a quick second press neither pays twice nor gives up a level just revived.
    private void CloseRvRow() => PanelRows.RemoveRowBelow(
        Widgets.Get<RectTransform>("Container"), BuyButton.GetComponent<RectTransform>()!, RvButton.GetComponent<RectTransform>()!);

    private void Buy()
    {
        if (_hasChosen)
        {
            return;
        }
        var purchase = CoinPurchase.ExtraSlot(_price);
        if (_coin.GetValue() < purchase.Price)
        {
            if (Listener is { } listener)
            {
                StoreDetour.Open(this, ContainerCanvasGroup, listener, purchase.StoreSource);
            }
            return;
        }
        _hasChosen = true;
        purchase.TryBuy(_coin, () =>
        {
            GlobalView.UpdateGlobalView(GlobalViewState.None);
            var listener = Listener;
            Hide(false);
            listener?.Revive();
        }, _ => { });
    }

    private void ReviveByAd()
    {
        if (_hasChosen)
        {
            return;
        }
        _hasChosen = true;
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        var listener = Listener;
        listener?.Revive();
        Hide(false);
    }

    private void GiveUp()
    {
        if (_hasChosen)
        {
            return;
        }
        _hasChosen = true;
        var listener = Listener;
        listener?.Fail();
        GlobalView.UpdateGlobalView(GlobalViewState.None, GlobalViewAnimationType.SlideOut);
        if (_lives is not null)
        {
            _lives.SpendLife();
            World.Events.Raise(new CounterAnimationEvent(CounterAnimation.PlayLivesCounterLoseAnim));
        }
        Hide(false);
    }
}
