/*
 * Raises a focus event with a recording listener in place and checks that PauseOnFocusLoss asks
 * for the settings view once, when focus is lost and no view is open.
 */
using Corvane.ApplicationBase;
using Engine.Core;
using Gameplay;

namespace Game.Tests.Gameplay.Loop;

public sealed class PauseOnFocusLossTests
{
    /// <summary>
    /// Either regained focus or an open view is enough to prevent the request.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void LosingFocusInPlayOpensThePauseMenuOnce(bool hasFocus, bool viewOpened, bool pauses)
    {
        var world = new World(2);
        var listener = new RecordingListener { ViewOpened = viewOpened };
        world.Services.Register<IGameLoop>(listener);
        world.CreateObject("GameLoop").AddComponent<PauseOnFocusLoss>();

        world.Events.Raise(new ApplicationFocusEvent(hasFocus));

        Assert.Equal(pauses ? 1 : 0, listener.Calls.Count(call => call == nameof(IGameLoop.OpenInGameSettingsView)));
    }
}
