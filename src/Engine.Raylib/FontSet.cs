using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game's font in both weights, each rasterised at a few sizes with mipmaps, so text reads cleanly from
/// small labels to big titles. A missing font file is logged and the window's built-in font stands in.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const string REGULAR_FILE = "DejaVuSans.ttf";
    public const string BOLD_FILE = "DejaVuSans-Bold.ttf";

    private static readonly int[] _sizes = [24, 48, 96];

    private readonly Font[][] _fonts;
    private readonly bool[] _loaded;

    public FontSet(string fontsFolder)
    {
        var codepoints = Codepoints();
        _fonts = new Font[2][];
        _loaded = new bool[2];
        var files = new[] { REGULAR_FILE, BOLD_FILE };
        for (var style = 0; style < files.Length; style++)
        {
            var path = Path.Combine(fontsFolder, files[style]);
            _fonts[style] = new Font[_sizes.Length];
            if (!File.Exists(path))
            {
                Log.Error($"Font {path} is missing; using the built-in font", "Render");
                Array.Fill(_fonts[style], Rl.GetFontDefault());
                continue;
            }
            for (var i = 0; i < _sizes.Length; i++)
            {
                var font = Rl.LoadFontEx(path, _sizes[i], codepoints, codepoints.Length);
                Rl.GenTextureMipmaps(ref font.Texture);
                Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                _fonts[style][i] = font;
            }
            _loaded[style] = true;
        }
    }

    /// <summary>The atlas to draw text of a pixel size with: the smallest that is at least that big.</summary>
    public Font Pick(FontStyle style, float pixelSize)
    {
        var fonts = _fonts[(int)style];
        for (var i = 0; i < _sizes.Length; i++)
        {
            if (_sizes[i] >= pixelSize)
            {
                return fonts[i];
            }
        }
        return fonts[^1];
    }

    /// <summary>The largest atlas, for text in the world whose pixel size changes with distance.</summary>
    public Font Largest(FontStyle style) => _fonts[(int)style][^1];

    public void Dispose()
    {
        for (var style = 0; style < _fonts.Length; style++)
        {
            if (_loaded[style])
            {
                foreach (var font in _fonts[style])
                {
                    Rl.UnloadFont(font);
                }
            }
        }
    }

    private static int[] Codepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            codepoints.Add(c);
        }
        // A few letters beyond Latin-1, then punctuation and symbols the interface uses: dashes, quotes, bullet,
        // ellipsis, euro, arrows, infinity, check, cross, stars, heart, play, and the views' icons (gear, pause
        // bars, home, restart, notes, lightning, magnet, swap, heavy cross and plus, triangle down, waves).
        codepoints.AddRange([
            0x0131, 0x0141, 0x0142, 0x0152, 0x0153, 0x0160, 0x0161, 0x0178, 0x017D, 0x017E,
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x2713, 0x2715, 0x2605, 0x2606, 0x2665, 0x25B6,
            0x2699, 0x275A, 0x2302, 0x21BB, 0x266A, 0x266B, 0x26A1, 0x2229, 0x21C4, 0x2716, 0x271A, 0x25BC, 0x2248,
        ]);
        return [.. codepoints];
    }
}
