/*
 * Drives the main menu's navigation bar by pressing its tabs in a hosted view world and checks the
 * selected tab, the sliding of the menu and the openings of the shop. CountingStore takes the
 * place of the shop: it records each opening and keeps the callback that the menu passes in.
 * Calling its Close runs that callback, which sends the bar back to Home.
 */
using Corvane.Variables;
using Economy;
using Game.Tests.ViewTests;
using MainMenu;
using Shop;
using UI;

namespace Game.Tests.MainMenu;

public sealed class MainMenuBarTests
{
    private readonly ViewWorld _views = new();
    private readonly CountingStore _store = new();
    private readonly MainMenuView _menu;

    public MainMenuBarTests()
    {
        _views.World.MakeCurrent();
        // The store is registered before the menu is created, and the frames run afterwards let
        // the menu start up before a test presses anything.
        _views.World.Services.Register<IStoreSystem>(_store);
        var level = new Int();
        level.SetValue(6);
        _menu = MainMenuView.Create(_views.World, level, new Bool(), _ => null);
        _views.Host.RunFrames(30);
    }

    [Fact]
    public void TappingShopTwiceOpensTheShopOnceAndKeepsTheTab()
    {
        var shop = Tab(NavBarButtonType.Shop);

        _views.Press(shop.Button);
        _views.Press(shop.Button);

        Assert.Equal([StoreOpenSource.MainMenu], _store.Opened);
        Assert.Same(shop, _menu.MainMenuBar.SelectedButton);
    }

    [Fact]
    public void ClosingTheShopBringsTheBarBackHome()
    {
        _views.Press(Tab(NavBarButtonType.Shop).Button);

        _store.Close();
        // Pressing a selected tab opens nothing, so a second opening proves that closing had moved
        // the selection off Shop.
        _views.Press(Tab(NavBarButtonType.Shop).Button);

        Assert.Equal(2, _store.Opened.Count);
    }

    [Fact]
    public void TheMenuSlidesOutToTheRightForTheShopAndBackWhenItCloses()
    {
        var content = _menu.ContainerRect;
        var width = content.Rect.Width;
        Assert.Equal(1080f, width);

        _views.Press(Tab(NavBarButtonType.Shop).Button);
        _views.Host.RunSeconds(MainMenuView.SLIDE_DURATION / 2f);
        // Quick out, slow in: more than half way at half the time.
        Assert.InRange(content.AnchoredPosition.X, width * 0.6f, width * 0.9f);
        // A full duration on top of the half already run takes the slide past its end, where the
        // position must be exact and not overshoot.
        _views.Host.RunSeconds(MainMenuView.SLIDE_DURATION);
        Assert.Equal(width, content.AnchoredPosition.X);

        _store.Close();
        _views.Host.RunSeconds(MainMenuView.SLIDE_DURATION / 2f);
        // The way back eases alike, so at half time less than half of the distance, 10 to 40
        // percent of the width, is left.
        Assert.InRange(content.AnchoredPosition.X, width * 0.1f, width * 0.4f);
        _views.Host.RunSeconds(MainMenuView.SLIDE_DURATION);
        Assert.Equal(0f, content.AnchoredPosition.X);
        Assert.Equal(NavBarButtonType.Home, _menu.MainMenuBar.SelectedButton?.ButtonType);
    }

    [Fact]
    public void TappingTheCoinsSelectsTheShopTab()
    {
        ((IGlobalView)_menu.MainMenuBar).CoinsTapped();

        Assert.Equal(NavBarButtonType.Shop, _menu.MainMenuBar.SelectedButton?.ButtonType);
        Assert.Single(_store.Opened);
    }

    [Fact]
    public void TheLeaderboardShowsItsComingSoonBadgeForTwoSecondsAndLeavesTheTabAlone()
    {
        var leaderboard = Tab(NavBarButtonType.Leaderboard);

        _views.Press(leaderboard.Button);
        _views.Host.RunSeconds(1f);
        Assert.True(leaderboard.IsComingSoonShown);
        Assert.Equal(NavBarButtonType.Home, _menu.MainMenuBar.SelectedButton?.ButtonType);

        // Brings the total to 2.6 seconds, past the two for which the badge shows; the first check
        // came after one.
        _views.Host.RunSeconds(1.6f);
        Assert.False(leaderboard.IsComingSoonShown);
        Assert.Empty(_store.Opened);
    }

    /// <summary>
    /// Single throws if the bar has no button of that type or more than one, so a wrong bar fails
    /// at once.
    /// </summary>
    private NavBarButton Tab(NavBarButtonType type) => _menu.MainMenuBar.NavBarButtons.Single(b => b.ButtonType == type);

    private sealed class CountingStore : IStoreSystem
    {
        private Action? _closed;

        public List<StoreOpenSource> Opened { get; } = [];

        public void Init()
        {
        }

        public void Open(StoreOpenSource source, Action closed)
        {
            Opened.Add(source);
            _closed = closed;
        }

        /// <summary>
        /// Does nothing before the first Open, as there is no callback yet; the callback is kept
        /// after use, so a second Close would run it again.
        /// </summary>
        public void Close() => _closed?.Invoke();
    }
}
