/*
 * Boots the whole game to its main menu and checks the lives offer there from both ways in, Play
 * without a life and the lives counter. The constructor runs the host until the menu is up, so
 * each test starts there on a fresh fixture. The tests then press real buttons and read the menu's
 * CurrentView and whether the global bar takes input.
 */
using Game.Tests.ApplicationFlow;
using UI;

namespace Game.Tests.MainMenu;

/// <summary>The lives offer from the main menu, in the whole game booted at level 7.</summary>
public sealed class MainMenuLivesTests
{
    private readonly GameFlowFixture _game = new(7);

    public MainMenuLivesTests() => Assert.True(_game.Host.RunUntil(_game.IsInMainMenu, GameFlowFixture.MAX_FRAMES));

    private MainMenuView Menu => _game.World.FindObjectsOfType<MainMenuView>().Single();

    private GlobalView Bar => _game.World.Services.Get<GlobalView>();

    [Fact]
    public void PlayWithNoLifeOffersLivesAndStaysInTheMenuUntilTheOfferCloses()
    {
        _game.SpendAllLives();

        _game.Press(Menu.PlayButton);
        _game.Host.RunFrames(10);

        var offer = Assert.IsType<RefillLivesView>(Menu.CurrentView);
        Assert.True(_game.IsInMainMenu());
        Assert.False(Bar.ContainerCanvasGroup.Interactable);
        // Play pressed again under the open offer must not stack a second one.
        _game.Press(Menu.PlayButton);
        Assert.Single(_game.World.FindObjectsOfType<RefillLivesView>());

        _game.Host.RunSeconds(PopUp.POP_DURATION);
        _game.Press(offer.CloseButton);

        Assert.True(offer.IsDestroyed);
        Assert.Null(Menu.CurrentView);
        Assert.True(Bar.ContainerCanvasGroup.Interactable);
        Assert.Equal(0, _game.Starts);
    }

    [Fact]
    public void TappingTheLivesCounterOffersLivesAndAFreeRefillLetsPlayGoOn()
    {
        _game.SpendAllLives();
        _game.Host.RunFrames(10);

        _game.Press(Bar.LivesCounter!.LiveCounterButton);
        var offer = Assert.IsType<RefillLivesView>(Menu.CurrentView);
        _game.Host.RunSeconds(PopUp.POP_DURATION);
        _game.Press(offer.FreeButton);

        Assert.Equal(5, _game.Meta.LifeSystem.GetLivesCount());
        Assert.True(Bar.ContainerCanvasGroup.Interactable);
        // The refill counts only if Play now leads into a level rather than back to the offer.
        _game.Press(Menu.PlayButton);
        _game.RunUntilPlaying();
    }
}
