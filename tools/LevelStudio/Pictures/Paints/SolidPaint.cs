/*
 * Gives one fixed colour at any point, so it leaves no gaps.
 */
using System.Numerics;
using Gameplay;

namespace LevelStudio.Pictures.Paints;

internal sealed class SolidPaint(ColorType color) : IPicturePaint
{
    public IReadOnlyList<ColorType> Colors { get; } = [color];

    public ColorType? ColorAt(Vector2 point, PictureBounds bounds) => color;
}
