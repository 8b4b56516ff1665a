/*
 * Sends pointer events through a headless host to a canvas and checks what is hit, what clicks and
 * how a button looks meanwhile. The tests queue input with Tap, PointerDown, PointerMove or
 * PointerUp and then step frames, since the interface handles that input while a frame runs;
 * Raycast can be asked directly without one. AddBox makes a centred 400 x 200 image and AddButton
 * puts a button with a click counter on it, so _buttonCentre hits them and _emptySpot misses. Each
 * test case gets its own world, so no pressed state carries over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UIInputTests
{
    // The default 540 x 960 screen shows the 1080 x 1920 canvas at half size.
    private static readonly Vector2 _buttonCentre = new(270, 480);
    /// <summary>
    /// Canvas point (100, 100), well outside a centred 400 x 200 box, which begins at (340, 860).
    /// </summary>
    private static readonly Vector2 _emptySpot = new(50, 50);

    private readonly World _world = new();
    private readonly HeadlessHost _host;
    private readonly Canvas _canvas;

    public UIInputTests()
    {
        _host = new HeadlessHost(_world);
        _canvas = _world.CreateObject("Canvas").AddComponent<Canvas>();
    }

    [Fact]
    public void ATapOnAButtonClicksItOnce()
    {
        var (button, clicks) = AddButton(_canvas.Transform);

        _host.Tap(_buttonCentre);
        // More frames than the click needs, so that a second click or a button stuck down would
        // show.
        _host.RunFrames(3);

        Assert.Equal(1, clicks());
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData("released elsewhere")]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("covered by an overlay")]
    [InlineData("inactive")]
    public void ButtonsThatShouldNotClickDoNot(string how)
    {
        // Each case starts from a button that would click and changes one condition. The default
        // branch serves "inactive", so a misspelt case name would run as that one.
        var (button, clicks) = AddButton(_canvas.Transform);
        switch (how)
        {
            case "released elsewhere":
                _host.PointerDown(_buttonCentre);
                // The press began on the button, but the release is elsewhere, and a click needs
                // both on the same target.
                _host.PointerUp(_emptySpot);
                break;
            case "not interactable":
                button.Interactable = false;
                _host.Tap(_buttonCentre);
                break;
            case "group not interactable":
                // The group sits on the canvas object, so this checks that the setting reaches
                // buttons further down the hierarchy.
                _canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;
                _host.Tap(_buttonCentre);
                break;
            case "covered by an overlay":
                // Created after the button, so it is the later sibling and lies on top. As a plain
                // image it still takes the pointer and blocks the tap.
                var overlay = _world.CreateObject("overlay", _canvas.Transform).AddComponent<Image>();
                overlay.RectTransform.Stretch();
                _host.Tap(_buttonCentre);
                break;
            default:
                button.GameObject.SetActive(false);
                _host.Tap(_buttonCentre);
                break;
        }

        _host.RunFrames(3);

        Assert.Equal(0, clicks());
    }

    [Fact]
    public void TheTopmostTargetTakesThePointerAcrossCanvasesAndSiblings()
    {
        var under = AddBox("under", _canvas.Transform);
        var over = AddBox("over", _canvas.Transform);
        // The caption covers its parent completely, yet the hit must still be the box: text does
        // not take the pointer away from what it labels.
        var caption = _world.CreateObject("caption", over.Transform).AddComponent<Text>();
        caption.RectTransform.Stretch();
        var input = UIInput.Of(_world);

        Assert.Same(over.GameObject, input.Raycast(_buttonCentre));

        var popup = _world.CreateObject("Popup").AddComponent<Canvas>();
        popup.SortingOrder = 5;
        var top = AddBox("top", popup.Transform);
        // The popup's sorting order of 5 puts it above the first canvas. No frame is run between
        // these checks, so Raycast has to see each change at once.
        Assert.Same(top.GameObject, input.Raycast(_buttonCentre));

        // Takes the whole popup canvas out of hit testing, whereas RaycastTarget further down
        // takes out a single graphic and lets the pointer through to the sibling below.
        popup.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Same(over.GameObject, input.Raycast(_buttonCentre));

        over.RaycastTarget = false;
        Assert.Same(under.GameObject, input.Raycast(_buttonCentre));
        Assert.Null(input.Raycast(_emptySpot));
    }

    [Fact]
    public void TheGameCanTellWhenThePointerIsOverTheInterface()
    {
        var (_, clicks) = AddButton(_canvas.Transform);
        var input = UIInput.Of(_world);

        _host.PointerMove(_emptySpot);
        // The pointer state is brought up to date in a frame, so a step has to follow each move
        // before it is read.
        _host.Step();
        Assert.False(input.IsPointerOverUI);

        _host.PointerMove(_buttonCentre);
        _host.Step();
        Assert.True(input.IsPointerOverUI);
        Assert.Equal(BUTTON, input.ElementUnderPointer?.Name);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void APressedButtonSinksAndSpringsBackWithAPunch()
    {
        var (button, _) = AddButton(_canvas.Transform);
        var rect = button.GetComponent<RectTransform>()!;

        _host.PointerDown(_buttonCentre);
        // Gives the shrinking animation time to settle, so the scale can be compared with its end
        // value.
        _host.RunFrames(30);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedScale, rect.DisplayScale, 2);
        Assert.Equal(button.PressedTint, button.TargetGraphic!.Tint);

        var largest = 0f;
        _host.PointerUp(_buttonCentre);
        for (var i = 0; i < 60; i++)
        {
            _host.Step();
            // The punch passes and the scale ends at 1 again, so the largest value has to be
            // gathered frame by frame; a look at the end would miss it.
            largest = MathF.Max(largest, rect.DisplayScale);
        }
        Assert.True(largest > 1.01f, $"no overshoot: largest scale {largest}");
        Assert.Equal(1f, rect.DisplayScale, 2);

        button.Interactable = false;
        // The tint for a disabled button is applied when a frame runs, not by the setter.
        _host.Step();
        Assert.Equal(button.DisabledTint, button.TargetGraphic.Tint);
    }

    [Fact]
    public void PointerHandlersHearDownOnPressAndUpWhereverTheReleaseIs()
    {
        var box = AddBox("box", _canvas.Transform);
        var listener = box.GameObject.AddComponent<PressListener>();

        _host.PointerDown(_buttonCentre);
        _host.Step();
        Assert.Equal(["down"], listener.Heard);

        // Released outside the box, yet the box must hear it: the release belongs to the object
        // that took the press, so a handler can end what it began on the way down.
        _host.PointerUp(_emptySpot);
        _host.Step();
        Assert.Equal(["down", "up"], listener.Heard);
    }

    private const string BUTTON = "button";

    /// <summary>
    /// Returns the counter as a function because an int would be copied while it is still 0; the
    /// lambda reads the variable that the Clicked handler keeps raising.
    /// </summary>
    private (Button Button, Func<int> Clicks) AddButton(Transform parent)
    {
        var face = AddBox(BUTTON, parent);
        var button = face.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        return (button, () => clicks);
    }

    private Image AddBox(string name, Transform parent)
    {
        var image = _world.CreateObject(name, parent).AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(400, 200);
        return image;
    }

    private sealed class PressListener : Component, IPointerDownHandler, IPointerUpHandler
    {
        /// <summary>
        /// Kept as one list for both events so that the tests can check their order as well as
        /// their number.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Heard.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Heard.Add("up");
    }
}
