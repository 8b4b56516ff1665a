/*
 * Runs the shop inside a whole game: buying, failing, cancelling, owning, closing, and loading its
 * catalogue. OpenShop plays until a level runs and opens the page, and Buy walks one product
 * through the confirm panel and waits for the payment to end. Results are read from three places:
 * the shop view, the coin balance and the settings store. After a confirmed purchase a status
 * panel stays up, and tests that go on in the shop press its button first. The catalogue test
 * needs no game and loads broken JSON from a temporary folder.
 */
using Economy;
using Engine.Content;
using Game.Tests.ApplicationFlow;
using Gameplay;
using MainMenu;
using Rewards;
using Shop;
using UI;

namespace Game.Tests.Shop;

public sealed class StoreSystemTests
{
    /// <summary>
    /// Frames run after the confirm panel is answered, so that the payment has ended before a test
    /// looks at the result.
    /// </summary>
    private const int PAYMENT_FRAMES = 60;

    // The page pops in before its buttons take presses.
    private const int OPEN_FRAMES = 60;

    /// <summary>
    /// Opens the shop directly instead of through a menu button, with a callback that does nothing.
    /// The view is read only after the page has opened, and the caller gets it ready for presses.
    /// </summary>
    private static (GameFlowFixture Game, ShopView View) OpenShop()
    {
        var game = new GameFlowFixture();
        game.RunUntilPlaying();
        game.Shop.Open(StoreOpenSource.MainMenu, () => { });
        game.Host.RunFrames(OPEN_FRAMES);
        return (game, game.Shop.View!);
    }

    /// <summary>
    /// Throws if the catalogue has no product with this SKU or more than one, so a renamed product
    /// fails here and not later in the test.
    /// </summary>
    private static ShopProduct Product(GameFlowFixture game, string sku) => game.Shop.Catalog.Products.Single(p => p.Item.SKU == sku);

    /// <summary>
    /// Needs an open shop with no panel over it, and a product whose button still takes presses,
    /// since the confirm panel is asserted before it is answered. With confirm false the cancel
    /// button is pressed instead.
    /// </summary>
    private static void Buy(GameFlowFixture game, ShopView view, ShopProduct product, bool confirm = true)
    {
        game.Press(view.BuyButton(product));
        Assert.True(view.Confirm.ActiveSelf);
        game.Press(confirm ? view.ConfirmButton : view.CancelButton);
        game.Host.RunFrames(PAYMENT_FRAMES);
    }

    [Fact]
    public void ABoughtCoinPackIsPaidOutAndOnDiskWhenTheShopSaysThankYou()
    {
        var (game, view) = OpenShop();
        var coins = game.Meta.Coin.GetValue();
        // Comparing this count afterwards shows that the store was flushed as part of the
        // purchase, not merely given a new value in memory.
        var flushes = game.Store.FlushCount;

        Buy(game, view, Product(game, "coins_1500"));

        Assert.Equal(ShopView.SUCCESS_TITLE, view.StatusTitle.Value);
        Assert.Equal(coins + 1500, game.Meta.Coin.GetValue());
        Assert.Equal(coins + 1500, game.Store.GetInt("Coin"));
        Assert.True(game.Store.FlushCount > flushes);
    }

    /// <summary>
    /// The first case confirms and the store refuses the payment; the second cancels before any
    /// payment. Both must leave the coins alone.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AFailedOrCancelledPurchaseGrantsNothing(bool confirm, bool storeFails)
    {
        var (game, view) = OpenShop();
        game.World.Services.Get<DesktopStore>().FailPurchases.SetValue(storeFails);
        var coins = game.Meta.Coin.GetValue();

        Buy(game, view, Product(game, "coins_500"), confirm);

        Assert.Equal(coins, game.Meta.Coin.GetValue());
        Assert.False(view.Confirm.ActiveSelf);
        // Only the confirmed purchase has an outcome to show, so the status panel appears for the
        // failed payment and stays away after a cancel.
        Assert.Equal(confirm, view.Status.ActiveSelf);
        if (confirm)
        {
            Assert.Equal(ShopView.FAILED_TITLE, view.StatusTitle.Value);
        }
    }

    /// <summary>
    /// The record is the store key that must hold 1 after the purchase.
    /// </summary>
    [Theory]
    [InlineData("no_ads", StoreSystem.REMOVE_ADS)]
    [InlineData("bundle_starter", StoreSystem.STARTER_BUNDLE_BOUGHT)]
    public void AOneTimeProductIsBoughtOnceAndThenShownAsOwned(string sku, string record)
    {
        var (game, view) = OpenShop();
        var product = Product(game, sku);
        Assert.True(view.BuyButton(product).Interactable);

        Buy(game, view, product);

        Assert.True(game.Store.GetInt(record) == 1);
        Assert.False(view.BuyButton(product).Interactable);
        Assert.Equal(ShopView.OWNED_CAPTION, view.BuyButton(product).GameObject.GetComponentInChildren<Engine.UI.Text>()!.Value);
        // The thank-you panel is put away first, so the next press is aimed at the product's own
        // button. That button is disabled, so no confirm panel may open.
        game.Press(view.StatusButton);
        game.Press(view.BuyButton(product));
        Assert.False(view.Confirm.ActiveSelf);
    }

    [Fact]
    public void ABundleMeantForMoreThanOnePurchaseStaysOnSale()
    {
        var (game, view) = OpenShop();
        var weekend = Product(game, "bundle_weekend");

        Buy(game, view, weekend);
        game.Press(view.StatusButton);

        Assert.True(view.BuyButton(weekend).Interactable);
        // The caption is still the price; a product sold once would show the owned caption here.
        Assert.Equal(weekend.Price, view.BuyButton(weekend).GameObject.GetComponentInChildren<Engine.UI.Text>()!.Value);
    }

    [Theory]
    [InlineData("coins_500")]
    [InlineData("no_ads")]
    public void AfterAPurchaseAndItsThankYouOneEscapeClosesTheShopOverTheMenu(string sku)
    {
        var game = new GameFlowFixture(8);
        // Waits for exactly one menu view as well as the menu state, because Single below throws
        // on none or several.
        Assert.True(game.Host.RunUntil(() => game.IsInMainMenu() && game.World.FindObjectsOfType<MainMenuView>().Count == 1, GameFlowFixture.MAX_FRAMES));
        game.Host.RunFrames(10);
        game.Press(game.World.FindObjectsOfType<MainMenuView>().Single().MainMenuBar.NavBarButtons.Single(b => b.ButtonType == NavBarButtonType.Shop).Button);
        game.Host.RunFrames(OPEN_FRAMES);
        var view = game.Shop.View!;
        Buy(game, view, Product(game, sku));
        // Until the bought coins have flown past the OK button.
        game.Host.RunSeconds(2f);
        game.Press(view.StatusButton);
        Assert.False(view.Status.ActiveSelf);

        game.World.Input.PressKey(Engine.Input.Key.Escape);
        // The key is held for one frame and then released, so the shop sees one press of Escape.
        // That single press has to close it, even though a confirm and a status panel were open
        // before.
        game.Host.RunFrames(1);
        game.World.Input.ReleaseKey(Engine.Input.Key.Escape);
        game.Host.RunFrames(OPEN_FRAMES);

        Assert.True(view.IsDestroyed);
        Assert.Null(game.Shop.View);
    }

    [Fact]
    public void OpenedFromALevelTheShopHoldsTheBeltAndTellsItsOpenerOnceWhenItCloses()
    {
        var game = new GameFlowFixture();
        var belt = game.RunUntilPlaying().ConveyorBelt;
        // Counts calls instead of setting a flag, so a callback that fires twice fails the test.
        var calledBack = 0;

        game.State.OpenStore(StoreOpenSource.InGameSlots, () => calledBack++);
        game.Host.RunFrames(OPEN_FRAMES);
        Assert.True(belt.IsStopped);
        Assert.True(game.State.IsAnyViewOpened());
        var view = game.Shop.View!;

        game.Press(view.CloseButton);
        game.Host.RunFrames(2);

        Assert.Equal(1, calledBack);
        Assert.True(view.IsDestroyed);
        // The belt was stopped while the shop was open and must run again once it has closed.
        Assert.False(belt.IsStopped);
        Assert.Null(game.Shop.View);
    }

    [Fact]
    public void TooFewCoinsForARefillOpenTheShopAndTheOfferComesBackAfterIt()
    {
        var game = new GameFlowFixture();
        game.RunUntilPlaying();
        // No coins and no free refill left: the offer's buy button can then only lead to the shop.
        game.Meta.Coin.SetValue(0);
        game.Meta.LifeSystem.UseFreeLivesRefill();
        game.SpendAllLives();

        game.State.LevelRestart();
        var offer = Assert.IsType<RefillLivesView>(game.State.CurrentView);
        game.Host.RunSeconds(PopUp.POP_DURATION);
        game.Press(offer.BuyButton);
        // The way to the shop takes a fade; the extra tenth of a second makes sure it is over.
        game.Host.RunSeconds(StoreDetour.FADE_DURATION + 0.1f);

        Assert.NotNull(game.Shop.View);
        Assert.Equal(StoreOpenSource.InGameLives, game.Shop.Source);
        game.Host.RunFrames(OPEN_FRAMES);
        game.Press(game.Shop.View!.CloseButton);
        // The same offer object must return, not a new one, and with lives still at 0, since
        // nothing was bought.
        Assert.Same(offer, game.State.CurrentView);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.Equal(0, game.Meta.LifeSystem.GetLivesCount());
    }

    /// <summary>
    /// The three cases are a reward type that is not known, a product without rewards, and a SKU
    /// used by two products. Each message must name the fault and the product "a".
    /// </summary>
    [Theory]
    [InlineData("""{ "Products": [ { "Sku": "a", "Section": "CoinPacks", "Title": "A", "Detail": "", "Revenue": 1, "Price": "$1", "Rewards": [ { "Amount": 5, "Type": "Gems" } ] } ] }""", "Gems")]
    [InlineData("""{ "Products": [ { "Sku": "a", "Section": "CoinPacks", "Title": "A", "Detail": "", "Revenue": 1, "Price": "$1", "Rewards": [] } ] }""", "at least one reward")]
    [InlineData("""{ "Products": [ { "Sku": "a", "Section": "CoinPacks", "Title": "A", "Detail": "", "Revenue": 1, "Price": "$1", "Rewards": [ { "Amount": 5, "Type": "Coins" } ] }, { "Sku": "a", "Section": "Bundles", "Title": "A", "Detail": "", "Revenue": 2, "Price": "$2", "Rewards": [ { "Amount": 5, "Type": "Coins" } ] } ] }""", "twice")]
    public void ABrokenCatalogueSaysWhichProductIsAtFault(string json, string problem)
    {
        var folder = Directory.CreateTempSubdirectory("sandbelt-shop-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "config"));
            File.WriteAllText(Path.Combine(folder.FullName, "config", "ShopCatalog.json"), json);
            // Reward types come from the shipped content, because the temporary folder holds
            // nothing but the catalogue; the fault can then only lie in the JSON of the case.
            var types = RewardManager.LoadRewardTypes(new ContentLibrary(ContentLibrary.DefaultRoot));

            var e = Assert.Throws<ContentException>(() => { ShopCatalog.Load(new ContentLibrary(folder.FullName), types); });

            // The message is passed on as the assertion text, so a failure prints what the loader
            // really said.
            Assert.True(e.Message.Contains(problem, StringComparison.Ordinal), e.Message);
            Assert.Contains("\"a\"", e.Message, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
