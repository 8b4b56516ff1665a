/*
 * Checks how a Canvas fits its reference size to the screen, converts points between screen and
 * canvas, and lists the elements to draw. The first two depend on World.Input.ScreenSize, which
 * those tests set before the canvas is added. The last builds a small tree of objects and compares
 * the order and alpha of what CollectElements puts in the list.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasTests
{
    private readonly World _world = new();

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the canvas size is the
    /// screen size divided by it. At 1280 x 720 that is 0.375, giving a width of 1280 / 0.375 =
    /// 3413.3. At 300 x 1000 the width decides, and the height grows to 3600.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(1080, 1920, 1f, 1080, 1920)]
    [InlineData(1280, 720, 0.375f, 3413.333f, 1920)]
    [InlineData(300, 1000, 0.27778f, 1080, 3600)]
    public void TheReferenceCanvasIsScaledToFitTheScreen(float width, float height, float scale, float canvasWidth, float canvasHeight)
    {
        _world.Input.ScreenSize = new Vector2(width, height);
        var canvas = _world.CreateObject("Canvas").AddComponent<Canvas>();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, canvas.Size.X, 1);
        Assert.Equal(canvasHeight, canvas.Size.Y, 1);
    }

    [Fact]
    public void ScreenPointsMapToCanvasPointsWithYFlipped()
    {
        _world.Input.ScreenSize = new Vector2(540, 960);
        var canvas = _world.CreateObject("Canvas").AddComponent<Canvas>();

        // The scale is 0.5, so canvas y is 1920 - screen y / 0.5. Screen (135, 720) becomes (270,
        // 480), and the round trip must bring it back unchanged.
        Assert.Equal(new Vector2(0, 1920), canvas.ScreenToCanvas(Vector2.Zero));
        Assert.Equal(new Vector2(1080, 0), canvas.ScreenToCanvas(new Vector2(540, 960)));
        Assert.Equal(new Vector2(135, 720), canvas.CanvasToScreen(canvas.ScreenToCanvas(new Vector2(135, 720))));
    }

    [Fact]
    public void ElementsAreListedParentsFirstWithTheGroupsAlphaMultiplied()
    {
        var canvas = _world.CreateObject("Canvas").AddComponent<Canvas>();
        var panel = _world.CreateObject("panel", canvas.Transform);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var back = panel.AddComponent<Image>();
        var inner = _world.CreateObject("inner", panel.Transform);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = inner.AddComponent<Text>();
        var hidden = _world.CreateObject("hidden", canvas.Transform);
        hidden.AddComponent<Image>();
        // An inactive object must not be listed, even though it has an image.
        hidden.SetActive(false);
        var elements = new List<CanvasElement>();

        canvas.CollectElements(elements);

        Assert.Equal([back, label], elements.Select(e => (Graphic)e.Graphic));
        // The label sits under both groups, so its alpha is 0.5 * 0.5 = 0.25, while the panel's
        // own image is affected by just one.
        Assert.Equal([0.5f, 0.25f], elements.Select(e => e.Alpha));
    }
}
