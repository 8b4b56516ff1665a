using Economy;
using Engine.Core;
using UI;

namespace MainMenu;

/// <summary>
/// The menu's bottom bar: Home, Shop and the leaderboard still to come. While the menu shows it is the top bar's
/// listener, so tapping the coins opens the Shop tab too. Selecting the tab already selected does nothing, so a
/// second tap on Shop opens no second shop.
/// </summary>
public sealed class MainMenuBar : Component, IGlobalView
{
    private MainMenuView? _listener;
    private NavBarButton? _selectedButton;

    public IReadOnlyList<NavBarButton> NavBarButtons { get; set; } = [];

    public NavBarButton? SelectedButton => _selectedButton;

    public void Init(MainMenuView listener)
    {
        _listener = listener;
        foreach (var button in NavBarButtons)
        {
            button.Init(this);
        }
        _selectedButton = First(NavBarButtonType.Home);
        foreach (var button in NavBarButtons)
        {
            button.SetSelected(button == _selectedButton, animate: false);
        }
    }

    public void SelectNavBarButton(NavBarButton? button)
    {
        if (button is null || button == _selectedButton)
        {
            return;
        }
        _selectedButton?.SetSelected(false, animate: true);
        button.SetSelected(true, animate: true);
        _selectedButton = button;
        _listener?.SelectNavBarButton(button.ButtonType);
        // The menu makes way for what the tab opens, and comes back for Home.
        if (button.ButtonType == NavBarButtonType.Home)
        {
            _listener?.SlideIn(isLeft: false);
        }
        else
        {
            _listener?.SlideOut(isLeft: false);
        }
    }

    public void CoinsTapped() => SelectNavBarButton(First(NavBarButtonType.Shop));

    public void LivesTapped() => _listener?.OpenRefillLivesView();

    public void OpenStore(StoreOpenSource source) => SelectNavBarButton(First(NavBarButtonType.Shop));

    protected override void OnEnable()
    {
        if (World.Services.Find<GlobalView>() is { } bar)
        {
            bar.GlobalViewListener = this;
        }
    }

    protected override void OnDisable()
    {
        if (World.Services.Find<GlobalView>() is { } bar && bar.GlobalViewListener == this)
        {
            bar.GlobalViewListener = null;
        }
    }

    private NavBarButton? First(NavBarButtonType type) => NavBarButtons.FirstOrDefault(b => b.ButtonType == type);
}
