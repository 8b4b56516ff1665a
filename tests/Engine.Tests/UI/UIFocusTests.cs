/*
 * Drives keyboard focus through a headless host and checks which control holds it, what the keys
 * do to that control, and which keys fall through to the game board. Press feeds a key into the
 * world's input and runs frames, the interface gets the chance to use it, and BoardKeys,
 * registered on the board layer, records what is left over. An empty Heard list therefore proves
 * that the interface consumed the keys. Buttons and boxes are placed by their offset from the
 * canvas centre, so the coordinates in a test decide both the reading order and where the arrows
 * lead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UIFocusTests
{
    private readonly World _world = new();
    private readonly HeadlessHost _host;
    private readonly Canvas _canvas;
    private readonly BoardKeys _board = new();

    public UIFocusTests()
    {
        _host = new HeadlessHost(_world);
        _canvas = AddCanvas("Menu", 10);
        _world.InputRouter.Register(_board);
    }

    /// <summary>
    /// Looked up through the world on each use, so the tests read the focus that the running
    /// interface works with.
    /// </summary>
    private UIFocus Focus => UIInput.Of(_world).Focus;

    [Fact]
    public void TabVisitsWhatAClickCouldReachTopmostCanvasFirstInReadingOrderAndShiftTabGoesBack()
    {
        // Created before TopLeft on purpose: the expected order comes from the positions, not from
        // the order of creation.
        var right = AddButton("TopRight", _canvas, new Vector2(250, 500));
        var left = AddButton("TopLeft", _canvas, new Vector2(-250, 510));
        var below = AddButton("Below", _canvas, new Vector2(0, -300));
        AddButton("Disabled", _canvas, new Vector2(0, 0)).Interactable = false;
        AddButton("Hidden", _canvas, new Vector2(0, -600)).GameObject.SetActive(false);
        var covered = AddButton("Covered", _canvas, new Vector2(0, -800));
        var bar = AddCanvas("Bar", 20);
        // Lies on the higher canvas at the same spot as Covered and has the same size, so a click
        // there could not reach that button and Tab has to skip it.
        AddBox("Shade", bar, new Vector2(0, -800));
        var onBar = AddButton("OnBar", bar, new Vector2(0, 800));

        Assert.Equal<Component>([onBar, left, right, below], Focus.Targets);
        Assert.DoesNotContain(covered, Focus.Targets);

        var visited = new List<Component?>();
        // Four targets and five presses: the last one shows that Tab wraps round to the first.
        for (var i = 0; i < 5; i++)
        {
            Press(Key.Tab);
            visited.Add(Focus.Current);
        }
        Assert.Equal([onBar, left, right, below, onBar], visited);

        Press(Key.Tab, shift: true);
        // Shift+Tab from the first target wraps the other way, to the last one.
        Assert.Same(below, Focus.Current);
        Assert.Empty(_board.Heard);
    }

    [Fact]
    public void AButtonWithoutAPictureOfItsOwnIsFoundThroughTheGraphicsUnderIt()
    {
        var group = _world.CreateObject("Counter", _canvas.Transform).AddComponent<RectTransform>();
        group.SizeDelta = new Vector2(300, 150);
        var background = _world.CreateObject("Background", group.Transform).AddComponent<Image>();
        background.RectTransform.Stretch();
        // The button's own object has no graphic. It can be reached because the background
        // stretched over it is a child, and a hit on that child counts for the button.
        var button = group.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        Press(Key.Tab);
        Press(Key.Enter);

        Assert.Same(button, Focus.Current);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void EnterAndSpacePressTheFocusedButtonThroughTheClickRouteAndWithoutFocusGoOn()
    {
        var button = AddButton("Ok", _canvas, Vector2.Zero);
        var clicks = 0;
        button.Clicked += () => clicks++;
        // Counts pointer-down events on the button's object, which shows that a key press takes
        // the same route as a real click instead of raising Clicked directly.
        var heard = button.GameObject.AddComponent<DownListener>();

        Press(Key.Enter);
        Assert.Equal(0, clicks);
        // With nothing focused Enter does not click, and the board gets it.
        Assert.Equal([Key.Enter], _board.Heard);

        Press(Key.Tab);
        Press(Key.Enter);
        Press(Key.Space);
        Assert.Equal(2, clicks);
        Assert.Equal(2, heard.Downs);
        Assert.Equal([Key.Enter], _board.Heard);
    }

    [Fact]
    public void AFocusedButtonThatCanNoLongerBeClickedLosesTheFocusAndAPointerPressClearsIt()
    {
        var button = AddButton("Ok", _canvas, Vector2.Zero);
        Press(Key.Tab);
        Assert.Same(button, Focus.Current);

        button.Interactable = false;
        // No frame has run since the button was disabled, so the focus must check its target when
        // read.
        Assert.Null(Focus.Current);
        Press(Key.Enter);
        Assert.Equal([Key.Enter], _board.Heard);

        button.Interactable = true;
        Press(Key.Tab);
        // Screen point (20, 20) is far from the button in the middle, so the focus goes because of
        // the pointer press itself, not because something else was hit.
        _host.Tap(new Vector2(20, 20));
        _host.RunFrames(1);
        Assert.Null(Focus.Current);
    }

    [Fact]
    public void OverAScreenCoveringMenuTheFirstArrowStartsTheFocusAndTheNextMoveItAndSlideASlider()
    {
        // The stretched backdrop hides the board completely, and that is what gives the arrows to
        // the interface here. Without it they would go to the board, as in the test that has just
        // a Pause button.
        AddBox("Backdrop", _canvas, Vector2.Zero).RectTransform.Stretch();
        var top = AddButton("Top", _canvas, new Vector2(0, 400));
        var left = AddButton("Left", _canvas, new Vector2(-260, 0));
        var right = AddButton("Right", _canvas, new Vector2(260, 20));
        var slider = AddBox("Volume", _canvas, new Vector2(0, -400)).GameObject.AddComponent<Slider>();
        slider.Value = 0.5f;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;

        // The first arrow picks the first target in reading order, whatever its direction.
        Press(Key.Left);
        Assert.Same(top, Focus.Current);
        Press(Key.Down);
        // Left and Right are both 260 to the side of Top, but Right is 380 below it and Left 400,
        // so the nearer one wins.
        Assert.Same(right, Focus.Current);
        Press(Key.Left);
        Assert.Same(left, Focus.Current);
        Press(Key.Down);
        Assert.Same(slider, Focus.Current);
        // On a focused slider the sideways arrows change the value instead of moving the focus.
        // One step up and two down make a net step of 0.1, from 0.5 to 0.4, with three change
        // events.
        Press(Key.Right);
        Press(Key.Left);
        Press(Key.Left);
        Assert.Equal(0.4f, slider.Value, 3);
        Assert.Equal(3, changes.Count);
        Press(Key.Up);
        // Left lies 400 above the slider and Right 420, so Up goes to Left.
        Assert.Same(left, Focus.Current);
        Assert.Empty(_board.Heard);
    }

    [Fact]
    public void OverAScreenThatLetsTheBoardShowTheArrowsAreTheBoardsAndTakeTheFocus()
    {
        AddButton("Pause", _canvas, new Vector2(0, 800));
        Press(Key.Tab);
        Assert.NotNull(Focus.Current);

        Press(Key.Down);
        Press(Key.Enter);

        // The arrow went to the board and dropped the focus as well, which is why the Enter after
        // it reaches the board instead of pressing Pause.
        Assert.Null(Focus.Current);
        Assert.Equal([Key.Down, Key.Enter], _board.Heard);
    }

    /// <summary>
    /// Shift goes down before the key so that both are held in the frame that handles them. The
    /// second frame runs after the release, so the next call starts with the keys up. Releasing
    /// Shift when it was not pressed is harmless here.
    /// </summary>
    private void Press(Key key, bool shift = false)
    {
        if (shift)
        {
            _world.Input.PressKey(Key.LeftShift);
        }
        _world.Input.PressKey(key);
        _host.RunFrames(1);
        _world.Input.ReleaseKey(key);
        _world.Input.ReleaseKey(Key.LeftShift);
        _host.RunFrames(1);
    }

    private Canvas AddCanvas(string name, int order)
    {
        var canvas = _world.CreateObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    private Button AddButton(string name, Canvas canvas, Vector2 position) =>
        AddBox(name, canvas, position).GameObject.AddComponent<Button>();

    /// <summary>
    /// The image gives the object a RectTransform and a surface the pointer can hit, which a Button
    /// added later relies on.
    /// </summary>
    private Image AddBox(string name, Canvas canvas, Vector2 position)
    {
        var image = _world.CreateObject(name, canvas.Transform).AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(300, 150);
        image.RectTransform.AnchoredPosition = position;
        return image;
    }

    private sealed class DownListener : Component, IPointerDownHandler
    {
        public int Downs { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Downs++;
    }

    private sealed class BoardKeys : IInputHandler
    {
        public List<Key> Heard { get; } = [];

        public InputLayer Layer => InputLayer.Board;

        public bool OnPointerDown(Vector2 screenPoint) => false;

        /// <summary>
        /// Returns true to claim the key, while OnPointerDown returns false and leaves pointer
        /// presses to others.
        /// </summary>
        public bool OnKey(Key key)
        {
            Heard.Add(key);
            return true;
        }
    }
}
