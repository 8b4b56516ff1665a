using Corvane.ApplicationBase;
using Corvane.Variables;
using Economy;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Rewards;

namespace Shop;

/// <summary>
/// The shop: opens its page at a source, has the store take the payment, hands what was bought to the reward
/// handler (whose variables are written through, so the purchase is on disk before the page says it succeeded),
/// reports the purchase and tells its opener when the page closes.
/// </summary>
public sealed class StoreSystem : IStoreSystem
{
    /// <summary>The variable that records the no-ads purchase.</summary>
    public const string REMOVE_ADS = "RemoveAds";

    /// <summary>The variable that records the starter bundle's purchase.</summary>
    public const string STARTER_BUNDLE_BOUGHT = "StarterBundleBought";

    private const string LOG_AREA = "Store";

    private readonly World _world;
    private readonly IStorePurchasing _purchasing;
    private readonly IRewardManager? _rewards;
    private readonly Func<string, Bool> _ownedRecord;

    /// <summary>A shop whose one-time products record their purchase in the variable <paramref name="ownedRecord"/> gives by name.</summary>
    public StoreSystem(World world, ShopCatalog catalog, IStorePurchasing purchasing, IRewardManager? rewards, Func<string, Bool> ownedRecord)
    {
        _world = world;
        Catalog = catalog;
        _purchasing = purchasing;
        _rewards = rewards;
        _ownedRecord = ownedRecord;
    }

    public ShopCatalog Catalog { get; }

    /// <summary>The page while it is open.</summary>
    public ShopView? View { get; private set; }

    /// <summary>Where the page was last opened from.</summary>
    public StoreOpenSource? Source { get; private set; }

    /// <summary>
    /// Registers the shop over the desktop store as the world's <see cref="IStoreSystem"/>, with the store as
    /// <see cref="DesktopStore"/> for its switches. A catalogue that cannot be read leaves the game without a shop,
    /// and the log says why.
    /// </summary>
    public static StoreSystem? Install(World world, VariableRegistry variables)
    {
        try
        {
            var catalog = ShopCatalog.Load(world.Content, RewardManager.LoadRewardTypes(world.Content));
            var store = world.Services.Register(new DesktopStore(world, new Bool()));
            foreach (var record in catalog.Products.Select(p => p.OwnedBy).OfType<string>())
            {
                variables.Get<DBBool>(record);
            }
            var shop = new StoreSystem(
                world, catalog, store, world.Services.Find<IRewardManager>(), name => variables.Get<DBBool>(name));
            world.Services.Register<IStoreSystem>(shop);
            return world.Services.Register(shop);
        }
        catch (Exception e) when (e is ContentException or VariableConfigurationException)
        {
            Log.Error($"the shop is closed: {e.Message}", LOG_AREA);
            return null;
        }
    }

    public void Init() => Log.Info($"{Catalog.Products.Count} products on sale", LOG_AREA);

    /// <summary>Opens the page; one already open stays and is told to call this opener too.</summary>
    public void Open(StoreOpenSource source, Action closed)
    {
        Source = source;
        if (View is { IsHidden: false } open)
        {
            open.Closed += closed;
            return;
        }
        try
        {
            View = ShopView.Create(_world, this);
        }
        catch (ContentException e)
        {
            Log.Error($"The shop cannot be opened: {e.Message}", LOG_AREA);
            closed();
            return;
        }
        Log.Info($"opened at {source}", LOG_AREA);
        var view = View;
        view.Closed += () =>
        {
            if (View == view)
            {
                View = null;
            }
            Log.Info($"closed (opened at {source})", LOG_AREA);
        };
        view.Closed += closed;
    }

    /// <summary>A one-time product already bought (no ads, the starter bundle) is not sold again.</summary>
    public bool IsOwned(ShopProduct product) =>
        product.OwnedBy is { } record && _ownedRecord(record).Value;

    /// <summary>Has the store take the payment; on success the rewards are granted before <paramref name="done"/> hears it.</summary>
    public void Buy(ShopProduct product, Action<PurchaseResult> done) => _purchasing.Purchase(product, result =>
    {
        if (result == PurchaseResult.Success && !Grant(product))
        {
            result = PurchaseResult.Failed;
        }
        if (result != PurchaseResult.Success)
        {
            Log.Warn($"purchase of {product.Item.SKU} {result}", LOG_AREA);
        }
        done(result);
    });

    public void ReportCancelled(ShopProduct product) => Log.Info($"purchase of {product.Item.SKU} cancelled", LOG_AREA);

    private bool Grant(ShopProduct product)
    {
        if (_rewards is null)
        {
            Log.Error($"{product.Item.SKU} was paid but no reward handler runs; nothing was granted", LOG_AREA);
            return false;
        }
        _rewards.GiveReward(new RewardOptions { IAPItem = product.Item, AnimationType = RewardAnimationType.Economy });
        if (product.OwnedBy is { } record)
        {
            _ownedRecord(record).SetValue(true);
        }
        _world.Services.Find<ApplicationGameEvents>()?.IAPPurchasedGameEvent.Raise(new IAPPurchaseData(product.Item.SKU, product.Revenue));
        Log.Info($"{product.Item.SKU} bought", LOG_AREA);
        return true;
    }
}
