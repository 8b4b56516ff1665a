/*
 * Shows the offer of one more belt spot and settles it by coins, by a rewarded ad or by closing.
 * Create instantiates the view, relies on Bind having filled the widget properties, then draws the
 * spots, picks the buttons to show and fixes the price. Buy, AddSpotByAd and Close share one flag,
 * so the first of them to go through decides the outcome and later presses do nothing.
 */
using Economy;
using Engine.Core;
using Engine.UI;
using Gameplay;
using Monetization;

namespace UI;

/// <summary>
/// The offer of one more belt spot, from the belt's + button. The price is read once, when the offer opens, and
/// that is what is checked against the balance and charged: adding the spot raises the count of spots used,
/// which would otherwise charge the next step's price.
/// </summary>
public sealed class ExtraSlotView : UIView
{
    public const string VIEW_NAME = "ExtraSlotView";

    private IConveyorBelt _belt = null!;
    private Coin _coin = null!;
    private int _price;
    /// <summary>
    /// Goes from false to true once and is not reset in this class; it guards against a second
    /// charge, spot or hide after the offer is settled.
    /// </summary>
    private bool _hasChosen;

    public Button CloseButton { get; private set; } = null!;

    public Button BuyButton { get; private set; } = null!;

    public RVButton RvButton { get; private set; } = null!;

    public Text PriceText { get; private set; } = null!;

    public CanvasGroup ContainerCanvasGroup { get; private set; } = null!;

    /// <summary>The picture's tiles, one per spot the belt had when the offer opened.</summary>
    public IReadOnlyList<Image> SpotTiles { get; private set; } = [];

    /// <summary>The price this offer charges, read when it opened.</summary>
    public int Price => _price;

    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static ExtraSlotView Create(World world, IGameLoop listener, IConveyorBelt belt, OutOfSlotConfig config, Coin coin)
    {
        var view = Instantiate<ExtraSlotView>(world, VIEW_NAME);
        view._belt = belt;
        view._coin = coin;
        view.Init(listener);
        // The count is taken before any spot is added. With 4 active spots and a row 600 wide
        // there are 5 places, so the pitch is 120, the tiles are 96 wide and the new spot sits at
        // x = 240.
        view.SpotTiles = ExtraSlotSpotRow.Build(world, view.Widgets.Get<Image>("Spot"), view.Widgets.Get<RectTransform>("NewSpot"),
            view.Widgets.Get<RectTransform>("Spots").SizeDelta.X, belt.GetActiveSlotsCount());
        // Whether ads can be offered depends on a rewarded-ad service being registered in the
        // world at this moment.
        var offer = SlotOffer.For(config, canShowAds: world.Services.Find<IRewardedAd>() is not null);
        view.BuyButton.GameObject.SetActive(offer.ShowBuy);
        view.RvButton.GameObject.SetActive(offer.ShowRv);
        if (!offer.ShowRv)
        {
            view.CloseRvRow();
        }
        view._price = config.GetPrice();
        view.PriceText.Value = view._price.ToString();
        GlobalView.UpdateGlobalView(GlobalViewState.CoinsOnly, GlobalViewAnimationType.SlideIn);
        return view;
    }

    /// <summary>
    /// Reports the press as handled even when Close ignores it because a choice was already made.
    /// </summary>
    public override bool HandleBack()
    {
        Close();
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        CloseButton = widgets.Get<Button>("CloseButton");
        BuyButton = widgets.Get<Button>("BuyButton");
        RvButton = widgets.Get<RVButton>("RvButton");
        // The ad button gets AddSpotByAd as its callback, a path that involves neither the price
        // nor the balance.
        RvButton.Init(AddSpotByAd);
        PriceText = widgets.Get<Text>("PriceText");
        var container = widgets.Object("Container");
        ContainerCanvasGroup = container.AddComponent<CanvasGroup>();
        GameObject.AddComponent<PopUp>().ContainerRect = container.Transform;
        CloseButton.Clicked += Close;
        BuyButton.Clicked += Buy;
    }

    private void CloseRvRow() => PanelRows.RemoveRowBelow(
        Widgets.Get<RectTransform>("Container"), BuyButton.GetComponent<RectTransform>()!, RvButton.GetComponent<RectTransform>()!);

    private void Buy()
    {
        if (_hasChosen)
        {
            return;
        }
        var purchase = CoinPurchase.ExtraSlot(_price);
        // The comparison is strict: at a price of 100, a balance of 99 leads to the store and a
        // balance of 100 buys.
        if (_coin.GetValue() < purchase.Price)
        {
            if (Listener is { } listener)
            {
                // The flag stays false on this path, so the offer can still be bought, watched for
                // or closed afterwards. The callback puts the coin display back.
                StoreDetour.Open(this, ContainerCanvasGroup, listener, purchase.StoreSource,
                    () => GlobalView.UpdateGlobalView(GlobalViewState.CoinsOnly));
            }
            return;
        }
        // Set before the purchase runs, so a press arriving during it or while the view hides is
        // turned away.
        _hasChosen = true;
        purchase.TryBuy(_coin, _belt.AddExtraSlot, _ => { });
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        Hide(true);
    }

    private void AddSpotByAd()
    {
        if (_hasChosen)
        {
            return;
        }
        _hasChosen = true;
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        _belt.AddExtraSlot();
        Hide(true);
    }

    private void Close()
    {
        if (_hasChosen)
        {
            return;
        }
        _hasChosen = true;
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        Hide(true);
    }
}
