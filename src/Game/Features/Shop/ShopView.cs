/*
 * Shows the catalogue's products in a fixed set of rows and walks one purchase at a time through
 * question, payment and result. Create hands over the store before Fill, which pairs rows with
 * products and wires each buy button to AskToBuy. From there ConfirmPurchase or CancelPurchase
 * settles the pending product, and the store's callback shows the result and refreshes the prices.
 * The pending product and the processing flag are the shared state that decides which clicks and
 * back presses count.
 */
using Engine.Core;
using Engine.UI;
using UI;

namespace Shop;

/// <summary>
/// The shop's page: coin packs, bundles and the no-ads item, each with its price. Buying asks for confirmation,
/// waits for the store and says how the purchase ended; closing tells <see cref="Closed"/>.
/// </summary>
public sealed class ShopView : UIView
{
    public const string VIEW_NAME = "ShopView";

    public const string CONFIRM_TEXT = "Buy {0} for {1}?";
    public const string PROCESSING_TITLE = "Processing";
    public const string PROCESSING_TEXT = "Talking to the store...";
    public const string SUCCESS_TITLE = "Thank you!";
    public const string SUCCESS_TEXT = "{0}: added to your game.";
    public const string FAILED_TITLE = "Purchase failed";
    public const string FAILED_TEXT = "The store could not take the payment. Nothing was charged.";
    public const string OWNED_CAPTION = "Owned";

    /// <summary>
    /// Row is the prefix of the row's widget names, so "Bundle0" leads to "Bundle0Title",
    /// "Bundle0Icon" and "Bundle0Buy". Index counts within the section: a fourth coin pack or third
    /// bundle in the catalogue has no row and is not shown.
    /// </summary>
    private static readonly (string Row, ShopSection Section, int Index)[] _rows =
    [
        ("CoinPack0", ShopSection.CoinPacks, 0),
        ("CoinPack1", ShopSection.CoinPacks, 1),
        ("CoinPack2", ShopSection.CoinPacks, 2),
        ("Bundle0", ShopSection.Bundles, 0),
        ("Bundle1", ShopSection.Bundles, 1),
        ("NoAds", ShopSection.NoAds, 0),
    ];

    /// <summary>
    /// Holds only products that got a row. Keys compare by value because ShopProduct is a record.
    /// </summary>
    private readonly Dictionary<ShopProduct, Button> _buyButtons = [];
    private StoreSystem _store = null!;
    /// <summary>
    /// Set while the confirmation waits for an answer; null again once the player confirms or
    /// cancels.
    /// </summary>
    private ShopProduct? _pending;
    /// <summary>
    /// True from confirming until the store's callback runs; meanwhile back, the close button and
    /// new purchases do nothing.
    /// </summary>
    private bool _isProcessing;

    public Button CloseButton { get; private set; } = null!;

    public Button ConfirmButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    public Button StatusButton { get; private set; } = null!;

    public GameObject Confirm { get; private set; } = null!;

    public GameObject Status { get; private set; } = null!;

    public Text StatusTitle { get; private set; } = null!;

    public Text StatusText { get; private set; } = null!;

    public Text ConfirmText { get; private set; } = null!;

    /// <summary>The product's buy button, as the page shows it.</summary>
    public Button BuyButton(ShopProduct product) => _buyButtons[product];

    /// <summary>Called once, when the view has closed.</summary>
    public event Action? Closed;

    /// <summary>Builds and opens the page over everything else; throws <see cref="Engine.Content.ContentException"/> for a broken layout.</summary>
    public static ShopView Create(World world, StoreSystem store)
    {
        var view = Instantiate<ShopView>(world, VIEW_NAME);
        view._store = store;
        // Needs the store already set, since it reads the catalogue and asks which products are
        // owned.
        view.Fill();
        view.Init();
        return view;
    }

    /// <summary>Escape closes the topmost step: the confirmation, a result, then the page; never a payment under way.</summary>
    public override bool HandleBack()
    {
        if (_isProcessing)
        {
            return true;
        }
        if (Confirm.ActiveSelf)
        {
            // Goes through the same path as the cancel button, so the store is told of the
            // cancellation here too.
            CancelPurchase();
        }
        else if (Status.ActiveSelf)
        {
            Status.SetActive(false);
        }
        else
        {
            Hide(false);
        }
        return true;
    }

    public override void Hide(bool resumeGameplay)
    {
        // Keeps a repeated call from raising Closed a second time.
        if (IsHidden)
        {
            return;
        }
        base.Hide(resumeGameplay);
        Closed?.Invoke();
    }

    protected override void Bind(ViewWidgets widgets)
    {
        CloseButton = widgets.Get<Button>("CloseButton");
        ConfirmButton = widgets.Get<Button>("ConfirmButton");
        CancelButton = widgets.Get<Button>("CancelButton");
        StatusButton = widgets.Get<Button>("StatusButton");
        Confirm = widgets.Object("Confirm");
        Status = widgets.Object("Status");
        ConfirmText = widgets.Get<Text>("ConfirmText");
        StatusTitle = widgets.Get<Text>("StatusTitle");
        StatusText = widgets.Get<Text>("StatusText");
        GameObject.AddComponent<PopUp>().ContainerRect = widgets.Object("Container").Transform;
        CloseButton.Clicked += () =>
        {
            if (!_isProcessing)
            {
                Hide(false);
            }
        };
        ConfirmButton.Clicked += ConfirmPurchase;
        CancelButton.Clicked += CancelPurchase;
        StatusButton.Clicked += () => Status.SetActive(false);
    }

    // Each row shows the next product of its section; a row without one is left out.
    private void Fill()
    {
        foreach (var (row, section, index) in _rows)
        {
            // With two coin packs, index 2 yields null and the row "CoinPack2" is switched off.
            var product = _store.Catalog.In(section).ElementAtOrDefault(index);
            var rowObject = Widgets.Object(row);
            rowObject.SetActive(product is not null);
            if (product is null)
            {
                continue;
            }
            Widgets.Get<Text>(row + "Title").Value = product.Item.Title;
            Widgets.Get<Text>(row + "Detail").Value = product.Detail;
            ShopProductIcon.Build(World, Widgets.Object(row + "Icon").Transform, product);
            var buy = Widgets.Get<Button>(row + "Buy");
            _buyButtons[product] = buy;
            // The product is declared inside the loop, so each handler keeps its own row's
            // product.
            buy.Clicked += () => AskToBuy(product);
        }
        RefreshPrices();
    }

    private void RefreshPrices()
    {
        foreach (var (product, buy) in _buyButtons)
        {
            var owned = _store.IsOwned(product);
            buy.Interactable = !owned;
            // Inactive children are searched too, so a caption that is switched off is still
            // found; a buy button must have a Text beneath it.
            buy.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Value = owned ? OWNED_CAPTION : product.Price;
        }
    }

    private void AskToBuy(ShopProduct product)
    {
        if (_isProcessing || _store.IsOwned(product))
        {
            return;
        }
        _pending = product;
        // A product titled "Starter" at "$2" asks "Buy Starter for $2?".
        ConfirmText.Value = string.Format(CONFIRM_TEXT, product.Item.Title, product.Price);
        Confirm.SetActive(true);
    }

    private void CancelPurchase()
    {
        // Without a pending product nothing is reported, and the panel is merely hidden.
        if (_pending is { } product)
        {
            _store.ReportCancelled(product);
        }
        _pending = null;
        Confirm.SetActive(false);
    }

    private void ConfirmPurchase()
    {
        if (_pending is not { } product)
        {
            return;
        }
        // Cleared before the payment starts, so a second confirm click finds nothing to buy.
        _pending = null;
        Confirm.SetActive(false);
        // Flag and processing text are set before Buy because its callback may run before Buy
        // returns; set afterwards, they would overwrite the result and leave the page locked.
        _isProcessing = true;
        ShowStatus(PROCESSING_TITLE, PROCESSING_TEXT, canDismiss: false);
        _store.Buy(product, result =>
        {
            _isProcessing = false;
            // The page can be gone when the store answers; the rewards were already handled in
            // StoreSystem, so only the display is skipped.
            if (IsDestroyed)
            {
                return;
            }
            if (result == PurchaseResult.Success)
            {
                ShowStatus(SUCCESS_TITLE, string.Format(SUCCESS_TEXT, product.Detail), canDismiss: true);
            }
            else
            {
                ShowStatus(FAILED_TITLE, FAILED_TEXT, canDismiss: true);
            }
            // The store records ownership before this callback, so a one-time product just bought
            // now turns to "Owned" and its button is disabled.
            RefreshPrices();
        });
    }

    private void ShowStatus(string title, string text, bool canDismiss)
    {
        StatusTitle.Value = title;
        StatusText.Value = text;
        StatusButton.GameObject.SetActive(canDismiss);
        Status.SetActive(true);
    }
}
