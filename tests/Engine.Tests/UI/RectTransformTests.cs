/*
 * Checks where a RectTransform lands in canvas space for given anchors, pivot, size, position,
 * scale and turn, and what its hit test then answers. The constructor builds a fresh world and
 * canvas for the running test case, Element hangs boxes under that canvas, and CanvasCorners
 * brings a box into canvas coordinates for AssertClose to compare. Expected values are worked out
 * on a canvas 1080 wide and 1920 high, with the origin at the bottom left and y pointing up. No
 * frame is run here, so the layout must answer from the properties as they stand when read.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests
{
    private readonly World _world = new();
    private readonly Canvas _canvas;

    public RectTransformTests()
    {
        _world.Input.ScreenSize = new Vector2(540, 960);
        _canvas = _world.CreateObject("Canvas").AddComponent<Canvas>();
    }

    /// <summary>
    /// Third row: the anchor (0, 1) is the canvas point (0, 1920), the position moves it to (10,
    /// 1900), and with the pivot in the top left corner a 300 x 100 box reaches from (10, 1800) to
    /// (310, 1900). Where the anchors lie apart, sizeDelta is added to the span between them: in
    /// the second row 1080 - 40 gives a width of 1040.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Boxes => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> canvas min, canvas max
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), Vector2.Zero, new(440, 910), new(640, 1010) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-40, -40), Vector2.Zero, new(20, 20), new(1060, 1900) },
        { new(0, 1), new(0, 1), new(0, 1), new(300, 100), new(10, -20), new(10, 1800), new(310, 1900) },
        { Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 150), new(0, 50), new(0, 50), new(1080, 200) },
        { new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), new(120, 80), new(-30, 200), new(930, 1120), new(1050, 1200) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void AnchorsPivotSizeAndPositionPlaceTheBoxInCanvasSpace(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position, Vector2 min, Vector2 max)
    {
        var rect = Element("box", _canvas.Transform);
        rect.Set(anchorMin, anchorMax, pivot, sizeDelta, position);

        var (low, high) = CanvasCorners(rect);

        AssertClose(min, low);
        AssertClose(max, high);
        AssertClose(max - min, rect.Size);
    }

    [Fact]
    public void ChildrenAnchorInsideTheirParentAndFollowItsScaleAndTurn()
    {
        var parent = Element("parent", _canvas.Transform);
        parent.Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(400, 200), Vector2.Zero);
        var child = Element("child", parent.Transform);
        // Anchors and pivot at (1, 1) pin the child's top right corner to the parent's, which is
        // (540 + 200, 960 + 100) = (740, 1060).
        child.Set(new(1, 1), new(1, 1), new(1, 1), new(100, 50), Vector2.Zero);

        AssertClose(new Vector2(740, 1060), CanvasCorners(child).Max);

        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Doubling the parent moves its corner to (540 + 400, 960 + 200). The child doubles too,
        // to 200 x 100, which puts its lower left corner at (740, 1060).
        AssertClose(new Vector2(940, 1160), CanvasCorners(child).Max);
        AssertClose(new Vector2(740, 1060), CanvasCorners(child).Min);

        // A quarter turn anticlockwise takes the parent's top right corner to its top left.
        parent.Transform.LocalScale = Vector3.One;
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The translation is the child's pivot, here its top right corner. The turn takes its
        // offset (200, 100) from the parent's centre to (-100, 200), hence (440, 1160).
        AssertClose(new Vector2(440, 1160), child.LocalToCanvas.Translation);
    }

    [Fact]
    public void HitTestsFollowTheBoxAsTurnedAndScaled()
    {
        var bar = Element("bar", _canvas.Transform);
        bar.SizeDelta = new Vector2(400, 40);
        // The point lies 150 above the bar's centre: outside its half height of 20, inside its
        // half length of 200 once upright, and outside again when that half length is scaled to
        // 100.
        var aboveCentre = new Vector2(540, 1110);

        Assert.False(bar.ContainsCanvasPoint(aboveCentre));
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(bar.ContainsCanvasPoint(aboveCentre));
        bar.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        Assert.False(bar.ContainsCanvasPoint(aboveCentre));
        bar.Transform.LocalScale = Vector3.Zero;
        // At zero scale the box has no area and its matrix has no inverse, so even the centre
        // point must miss.
        Assert.False(bar.ContainsCanvasPoint(new Vector2(540, 960)));
    }

    [Fact]
    public void AnchoredPositionIsTheTransformsLocalPosition()
    {
        var rect = Element("box", _canvas.Transform);

        rect.Transform.LocalPosition = new Vector3(0, -5, 0);

        Assert.Equal(new Vector2(0, -5), rect.AnchoredPosition);
        AssertClose(new Vector2(540, 955), rect.CanvasPosition);
    }

    [Fact]
    public void PlainObjectsGroupTheirChildrenInTheParentsBox()
    {
        var group = _world.CreateObject("group", _canvas.Transform);
        // The group has no RectTransform of its own, so the child's anchors refer to the canvas
        // box, and the group's position is added as a plain offset.
        group.Transform.LocalPosition = new Vector3(100, 0, 0);
        var child = Element("child", group.Transform);
        child.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 10), Vector2.Zero);

        AssertClose(new Vector2(100, 0), CanvasCorners(child).Min);
    }

    [Fact]
    public void SafeAreaFitsItsElementToTheClearPartOfTheScreen()
    {
        // The safe area is given in fractions of the screen: 0.05 x 1920 = 96 at the bottom and
        // 0.95 x 1920 = 1824 at the top.
        UIInput.Of(_world).SafeArea = new Rect(0f, 0.05f, 1f, 0.9f);
        var safe = _world.CreateObject("safe", _canvas.Transform);
        safe.AddComponent<SafeArea>();
        var rect = safe.GetComponent<RectTransform>()!;

        var (min, max) = CanvasCorners(rect);

        AssertClose(new Vector2(0, 96), min);
        AssertClose(new Vector2(1080, 1824), max);
    }

    private RectTransform Element(string name, Transform parent) =>
        _world.CreateObject(name, parent).AddComponent<RectTransform>();

    /// <summary>
    /// Transforms two opposite corners and sorts them again, since a turn can swap which is lower.
    /// Two corners give the true bounds for turns by multiples of 90 degrees, but not for angles
    /// between.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) CanvasCorners(RectTransform rect)
    {
        var node = rect.LocalToCanvas;
        var box = rect.Rect;
        var a = Vector2.Transform(box.Min, node);
        var b = Vector2.Transform(box.Max, node);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
