/*
 * Checks which components hear application-wide messages and type searches. The constructor sets
 * up one active object, one with a disabled component and one inactive object for every test, all
 * recording into a shared list.
 */
using Engine.Core;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Core;

public sealed class WorldTests
{
    private readonly World _world = new();
    private readonly List<string> _calls = [];

    public WorldTests()
    {
        RecordingComponent.AddTo(_world.CreateObject("active"), _calls);
        RecordingComponent.AddTo(_world.CreateObject("disabled"), _calls, enabled: false);
        var inactive = _world.CreateObject("inactive");
        RecordingComponent.AddTo(inactive, _calls);
        inactive.SetActive(false);
        // Drops the Awake, OnEnable and OnDisable entries made during setup.
        _calls.Clear();
    }

    [Fact]
    public void FocusAndPauseReachOnlyActiveEnabledComponents()
    {
        _world.SendApplicationFocus(false);
        _world.SendApplicationPause(true);
        _world.SendApplicationPause(false);
        _world.SendApplicationFocus(true);

        Assert.Equal(["active.Focus(False)", "active.Pause(True)", "active.Pause(False)", "active.Focus(True)"], _calls);
    }

    [Fact]
    public void QuitIsHeardOnceThenRaisedAndStopsTheHost()
    {
        var raised = 0;
        _world.Quitting += () =>
        {
            // Components must have heard Quit before the event is raised.
            Assert.Equal(["active.Quit"], _calls);
            raised++;
        };

        _world.Quit();
        _world.Quit();

        Assert.Equal(["active.Quit"], _calls);
        Assert.Equal(1, raised);
        Assert.True(_world.QuitRequested);
    }

    [Fact]
    public void FindObjectsOfTypeSeesActiveObjectsOfEveryScene()
    {
        var kept = _world.CreateObject("kept");
        RecordingComponent.AddTo(kept, _calls);
        _world.Scenes.DontDestroyOnLoad(kept);

        var names = _world.FindObjectsOfType<RecordingComponent>().Select(c => c.Name).ToArray();

        // A disabled component on an active object is found, while the one on the inactive object
        // is not. The object moved by DontDestroyOnLoad comes last.
        Assert.Equal(["active", "disabled", "kept"], names);
    }
}
