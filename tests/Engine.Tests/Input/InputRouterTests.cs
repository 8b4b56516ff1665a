/*
 * Checks which input handlers hear a press, a release or the back key, and in what order. Tests
 * register handlers with the world's router, feed raw input to the world and run frames, since
 * routing happens inside Frame. Each Recorder writes what it hears into the shared _heard list and
 * answers with a fixed "takes" value, which decides whether the event goes on to the next handler.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputRouterTests
{
    private const float FRAME = 1f / 60f;

    private readonly World _world = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void APressGoesFromTheTopLayerDownAndTheFirstTakerConsumesItAndGetsItsRelease()
    {
        // Registered from the bottom layer up, so the expected order can only come from the
        // layers. The view declines the press and therefore gets no release; the button takes it,
        // so the board hears nothing.
        Add("board", InputLayer.Board, takes: true);
        Add("button", InputLayer.WorldButtons, takes: true);
        Add("view", InputLayer.Views, takes: false);

        Tap(new Vector2(5f, 5f));

        Assert.Equal(["view down 5", "button down 5", "button up 5"], _heard);
    }

    [Fact]
    public void WithinALayerHigherPriorityGoesFirstThenTheLatestRegistered()
    {
        Add("old", InputLayer.Views, takes: false);
        Add("new", InputLayer.Views, takes: false);
        Add("high", InputLayer.Views, takes: false, priority: 5);

        // No handler takes the press, so all three hear it and none hears the release.
        Tap(Vector2.Zero);

        Assert.Equal(["high down 0", "new down 0", "old down 0"], _heard);
    }

    [Fact]
    public void EscapeReachesTheTopViewAsBackAndGoesNoFurtherOnceTaken()
    {
        Add("board", InputLayer.Board, takes: true);
        Add("menu", InputLayer.Views, takes: true);
        Add("popup", InputLayer.Views, takes: true, priority: 1);

        _world.Input.PressKey(Key.Escape);
        _world.Frame(FRAME);
        // A second frame shows that one key press gives one back call and isn't repeated.
        _world.Frame(FRAME);

        Assert.Equal(["popup back"], _heard);
    }

    [Fact]
    public void PressesAndReleasesOfOneFrameAreRoutedInTheOrderTheyHappened()
    {
        Add("board", InputLayer.Board, takes: true);

        _world.Input.PressPointer(new Vector2(1f, 0f));
        _world.Input.ReleasePointer(new Vector2(1f, 0f));
        _world.Input.PressPointer(new Vector2(2f, 0f));
        _world.Input.ReleasePointer(new Vector2(2f, 0f));
        _world.Frame(FRAME);

        Assert.Equal(["board down 1", "board up 1", "board down 2", "board up 2"], _heard);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndThePressGoesOnDown()
    {
        using var log = Log.Capture();
        // The throwing handler is on the Views layer, above the board, so it is asked first. Its
        // exception counts as not taking the press, and the board takes it and gets the release.
        _world.InputRouter.Register(new Throwing());
        Add("board", InputLayer.Board, takes: true);

        Tap(Vector2.Zero);

        Assert.Equal(["board down 0", "board up 0"], _heard);
        Assert.Contains(log.Lines, line => line.StartsWith("[ERR][Input]", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnregisteredHandlerHearsNothingNotEvenTheReleaseOfItsPress()
    {
        var view = Add("view", InputLayer.Views, takes: true);
        _world.Input.PressPointer(Vector2.Zero);
        _world.Frame(FRAME);

        // Unregistered between press and release, while it is the taker. The router must let go of
        // it, so neither this release nor the next tap reaches it and PressTaker ends as null.
        _world.InputRouter.Unregister(view);
        _world.Input.ReleasePointer(Vector2.Zero);
        _world.Frame(FRAME);
        Tap(Vector2.Zero);

        Assert.Equal(["view down 0"], _heard);
        Assert.Null(_world.InputRouter.PressTaker);
    }

    private Recorder Add(string name, InputLayer layer, bool takes, int priority = 0)
    {
        var handler = new Recorder(name, layer, priority, takes, _heard);
        _world.InputRouter.Register(handler);
        return handler;
    }

    /// <summary>
    /// Press and release fall in separate frames, so the press is routed a frame before its
    /// release.
    /// </summary>
    private void Tap(Vector2 point)
    {
        _world.Input.PressPointer(point);
        _world.Frame(FRAME);
        _world.Input.ReleasePointer(point);
        _world.Frame(FRAME);
    }

    /// <summary>
    /// Only X is written to the list, so points that must be told apart need different X values.
    /// </summary>
    private sealed class Recorder(string name, InputLayer layer, int priority, bool takes, List<string> heard) : IInputHandler
    {
        public InputLayer Layer => layer;

        public int Priority => priority;

        public bool OnPointerDown(Vector2 screenPoint)
        {
            heard.Add($"{name} down {screenPoint.X}");
            return takes;
        }

        public void OnPointerUp(Vector2 screenPoint) => heard.Add($"{name} up {screenPoint.X}");

        public bool OnBack()
        {
            heard.Add($"{name} back");
            return takes;
        }
    }

    /// <summary>
    /// Implements only the layer and the press; the rest comes from the interface's default
    /// members.
    /// </summary>
    private sealed class Throwing : IInputHandler
    {
        public InputLayer Layer => InputLayer.Views;

        public bool OnPointerDown(Vector2 screenPoint) => throw new InvalidOperationException("broken view");
    }
}
