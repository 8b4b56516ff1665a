using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Fits the game's portrait view into a window of any shape, centred, with bars on the spare sides.</summary>
public static class Letterbox
{
    /// <summary>Width over height of the game's view (9:16).</summary>
    public const float GAME_ASPECT = 9f / 16f;

    /// <summary>
    /// The largest whole-pixel rectangle of <paramref name="aspect"/> inside the window, centred; at least one
    /// pixel each way.
    /// </summary>
    public static Rect Fit(Vector2 windowSize, float aspect = GAME_ASPECT)
    {
        // A minimised window reports zero; keep a valid view so the frame still renders.
        windowSize = Vector2.Max(windowSize, Vector2.One);
        var width = windowSize.X;
        var height = windowSize.Y;
        if (width / height > aspect)
        {
            width = MathF.Round(height * aspect);
        }
        else
        {
            height = MathF.Round(width / aspect);
        }
        width = MathF.Max(1f, MathF.Floor(width));
        height = MathF.Max(1f, MathF.Floor(height));
        return new Rect(MathF.Floor((windowSize.X - width) * 0.5f), MathF.Floor((windowSize.Y - height) * 0.5f), width, height);
    }

    /// <summary>A window pixel as a pixel of the view (origin at the view's top left); outside the view it lies beyond its edges.</summary>
    public static Vector2 WindowToView(Vector2 windowPoint, Rect view) => windowPoint - view.Min;
}
