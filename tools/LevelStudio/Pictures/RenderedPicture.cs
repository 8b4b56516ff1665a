using Engine.Rendering;
using Gameplay;

namespace LevelStudio.Pictures;

/// <summary>A drawn recipe: the picture and its grains per colour, most first.</summary>
internal sealed record RenderedPicture(Texture2D Texture, IReadOnlyList<KeyValuePair<ColorType, int>> Grains)
{
    public const int MIN_COLORS = 2;
    public const int MAX_COLORS = 8;

    /// <summary>Fewest grains a colour may show: a bucket is a colour's grains at most, and a tinier one fills at once.</summary>
    public const int MIN_GRAINS = 128;
}
