/*
 * Checks the 9:16 view that is fitted into a window, and the conversion of window points into that
 * view. Sizes and offsets come out as whole pixels: a 1280 x 720 window gives width 720 * 9 / 16 =
 * 405 and left edge 437.5, cut to 437. An empty window still gives a 1 x 1 view.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 720, 437, 0, 405, 720)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(541, 960, 0, 0, 540, 960)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void TheViewIsTheLargestCentredNineBySixteenBox(float width, float height, float x, float y, float viewWidth, float viewHeight)
    {
        var view = Letterbox.Fit(new Vector2(width, height));

        Assert.Equal(new Rect(x, y, viewWidth, viewHeight), view);
    }

    [Fact]
    public void WindowPointsBecomeViewPixelsFromTheViewsCorner()
    {
        var view = Letterbox.Fit(new Vector2(1280, 720));

        Assert.Equal(Vector2.Zero, Letterbox.WindowToView(new Vector2(437, 0), view));
        Assert.Equal(new Vector2(202.5f, 360), Letterbox.WindowToView(new Vector2(639.5f, 360), view));
        // Points on the bars aren't clamped: 100 - 437 = -337.
        Assert.True(Letterbox.WindowToView(new Vector2(100, 360), view).X < 0, "a point on the left bar lies left of the view");
    }
}
