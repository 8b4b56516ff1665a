using Engine.Rendering;
using Gameplay;

namespace LevelStudio.Generation;

/// <summary>
/// How much sand of each colour a picture holds and how high it lies. Buckets draw from the bottom rows, so a
/// colour's sand comes within reach roughly in the order of its height.
/// </summary>
internal sealed class PictureSand
{
    private readonly Dictionary<ColorType, List<int>> _rows = [];
    private readonly int _height;

    public PictureSand(Texture2D picture, ColorAnalyzer colors)
    {
        _height = picture.Height;
        // Colours in order of first appearance, as the level's own colour count finds them.
        for (var x = 0; x < picture.Width; x++)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                var color = colors.GetColorTypeForColor(picture.GetPixel(x, y));
                if (!_rows.TryGetValue(color, out var rows))
                {
                    _rows[color] = rows = [];
                    Colors.Add(color);
                }
                rows.Add(y);
            }
        }
        foreach (var rows in _rows.Values)
        {
            rows.Sort();
        }
    }

    public List<ColorType> Colors { get; } = [];

    public int Grains(ColorType color) => _rows.TryGetValue(color, out var rows) ? rows.Count : 0;

    /// <summary>
    /// When, from 0 (at once) to 1 (last), the share <paramref name="quantile"/> of a colour's sand, counted from the
    /// bottom, has come down to the belt: the height of that grain over the picture's height.
    /// </summary>
    public float ReachTime(ColorType color, float quantile)
    {
        var rows = _rows[color];
        var index = Math.Clamp((int)(quantile * rows.Count), 0, rows.Count - 1);
        return rows[index] / (float)_height;
    }
}
