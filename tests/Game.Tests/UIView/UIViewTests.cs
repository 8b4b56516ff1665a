/*
 * Checks the behaviour shared by views: registering with the loop, pausing, hiding, analytics and
 * the back key. The constructor writes a one-button layout to a temporary folder, builds a world
 * on it and starts recording analytics as text lines. Each test creates ProbeView pop-ups, calls
 * Init with the listeners it needs and compares the recorded calls and lines. Dispose removes the
 * analytics handler and the folder.
 */
using Analytics;
using Engine.Core;
using Game.Tests.Catalog;
using UI;

namespace Game.Tests.ViewTests;

public sealed class UIViewTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly ViewWorld _views;
    private readonly ViewRecordingLoop _loop = new();
    private readonly List<string> _analytics = [];

    public UIViewTests()
    {
        // The layout's name must match the class name that ProbeView passes to Instantiate, and it
        // is written before the world is built on the folder.
        Directory.CreateDirectory(_content.File("ui"));
        File.WriteAllText(_content.File("ui/ProbeView.json"), """
            { "uiName": "probe", "widgets": [{ "type": "button", "name": "Close", "size": [200, 100], "color": "#FFFFFF" }] }
            """);
        _views = new ViewWorld(_content.Path);
        _views.World.MakeCurrent();
        AnalyticsSystem.OnUIInteraction += Record;
    }

    public void Dispose()
    {
        // The event belongs to the type, not to this test's world, so a handler left attached
        // would keep recording during later tests.
        AnalyticsSystem.OnUIInteraction -= Record;
        _content.Dispose();
    }

    [Fact]
    public void AViewOpenedForALevelRegistersAndItsHideTellsTheGameStateAndGoes()
    {
        var view = ProbeView.Create(_views.World);

        view.Init(_loop);

        Assert.True(view.GameObject.ActiveSelf);
        Assert.Same(view, _loop.CurrentView);
        Assert.False(_loop.GameplayRunning);
        view.PauseView();
        Assert.False(view.GameObject.ActiveSelf);
        view.ResumeView();
        Assert.True(view.GameObject.ActiveSelf);
        view.Hide(true);
        // Hiding takes effect in the loop at once in other tests, but the object's destruction is
        // checked only after a frame.
        _views.Host.Step();
        Assert.Null(_loop.CurrentView);
        Assert.True(_loop.GameplayRunning);
        Assert.True(view.GameObject.IsDestroyed);
        // Pausing and resuming add no lines; only opening and closing are logged.
        Assert.Equal(["probe open probe popup", "probe button_press_close probe popup"], _analytics);
    }

    [Fact]
    public void AViewWithBothListenersIsNotRegisteredYetItsHideCallsCloseView()
    {
        var menu = new RecordingMainMenu();
        var view = ProbeView.Create(_views.World);

        // With a main menu listener as well, opening adds no view to the loop, yet hiding tells
        // both listeners.
        view.Init(_loop, menu);

        Assert.Null(_loop.CurrentView);
        Assert.DoesNotContain(_loop.Calls, call => call.StartsWith("AddView", StringComparison.Ordinal));
        view.Hide(false);
        Assert.Equal(["CloseView(probe, False)"], _loop.Calls);
        Assert.Equal([view], menu.Closed);
    }

    [Fact]
    public void AViewThatOpensAnotherAndHidesItselfClosesOnce()
    {
        var first = ProbeView.Create(_views.World);
        first.Init(_loop);
        var second = ProbeView.Create(_views.World);

        second.Init(_loop);
        // Closing the older view must not clear the newer one or restart gameplay.
        first.Hide(false);

        Assert.Same(second, _loop.CurrentView);
        Assert.False(_loop.GameplayRunning);
        Assert.Single(_loop.Calls, call => call.StartsWith("CloseView", StringComparison.Ordinal));
        Assert.Single(_analytics, line => line.Contains("button_press_close"));
    }

    [Fact]
    public void AViewThatLogsItsOwnCloseIsNotLoggedTwice()
    {
        var view = ProbeView.Create(_views.World);
        // Stops the automatic close line but not the open one.
        view.CanOverrideAnalytics = true;
        view.Init();

        view.Hide(true);

        Assert.Equal(["probe open probe popup"], _analytics);
    }

    [Fact]
    public void TheBackKeyGoesToTheTopmostViewThatTakesIt()
    {
        var lower = ProbeView.Create(_views.World);
        lower.Init();
        var upper = ProbeView.Create(_views.World);
        upper.TakesBack = false;
        upper.Init();
        _views.Host.Step();

        _views.World.Input.PressKey(Engine.Input.Key.Escape);
        _views.Host.Step();

        // The upper view is asked first and declines, so the key goes on to the lower one, which
        // hides. Both therefore count one press.
        Assert.Equal((1, 1), (lower.BackPresses, upper.BackPresses));
        Assert.True(lower.IsHidden);
        Assert.False(upper.IsHidden);
    }

    private void Record(string uiName, string uiAction, string placement, string uiType, IReadOnlyDictionary<string, object>? data) =>
        _analytics.Add($"{uiName} {uiAction} {placement} {uiType}");

    private sealed class RecordingMainMenu : IMainMenuView
    {
        public List<UIView> Closed { get; } = [];

        public void ViewOpened(UIView view)
        {
        }

        public void ViewClosed(UIView view) => Closed.Add(view);
    }
}

/// <summary>A plain pop-up over a one-button layout; it counts the back presses that reach it.</summary>
internal sealed class ProbeView : UIView
{
    public bool TakesBack { get; set; } = true;

    public int BackPresses { get; private set; }

    public static ProbeView Create(World world) => Instantiate<ProbeView>(world, nameof(ProbeView));

    /// <summary>
    /// The return value says whether the key was used up; false lets the next view down have it.
    /// </summary>
    public override bool HandleBack()
    {
        BackPresses++;
        if (TakesBack)
        {
            Hide(true);
        }
        return TakesBack;
    }

    protected override void Bind(ViewWidgets widgets) => widgets.Object("Close");
}
