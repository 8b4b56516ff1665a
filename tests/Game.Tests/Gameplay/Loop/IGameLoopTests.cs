using Gameplay;

namespace Game.Tests.Gameplay.Loop;

public sealed class IGameLoopTests
{
    // The game state, the interim loop and every view are written against this order; a new operation goes at
    // its place, never in between by accident.
    [Fact]
    public void TheTwentySixOperationsKeepTheirDeclaredOrder()
    {
        string[] order =
        [
            "CanSave", "AppOpen", "AppQuit", "LevelStarted", "Complete", "Fail", "OutOfSlots", "Restart",
            "GameplayQuit", "Revive", "LevelRestart", "GoToMainMenu", "AddView", "CloseView", "IsAnyViewOpened",
            "OpenInGameSettingsView", "OpenUnlockBoosterView", "OpenUnlockMechanicView", "OpenExtraSlotsView",
            "OpenGetBoosterView", "OpenBoosterOverlayView", "OpenRefillLivesView", "CloseRefillLivesView",
            "OpenStore", "OpenLoseLifeView", "LevelCompleteNextButton",
        ];

        Assert.Equal(order, typeof(IGameLoop).GetMethods().OrderBy(method => method.MetadataToken).Select(method => method.Name));
    }
}
