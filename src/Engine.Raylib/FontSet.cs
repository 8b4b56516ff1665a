using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Services;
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

    /// <summary>The largest font file read; the shipped ones are under a megabyte.</summary>
    private const long MAX_FONT_BYTES = 64L * 1024 * 1024;
    private const string LOG_AREA = "Render";

    // The first four bytes of a TrueType, OpenType or font collection file.
    private static readonly uint[] _fontSignatures = [0x00010000, 0x74727565, 0x4F54544F, 0x74746366];

    private static readonly int[] _sizes = [24, 48, 96];

    private static string[] Files => [REGULAR_FILE, BOLD_FILE];

    private readonly Font[][] _fonts;
    private readonly bool[] _loaded;

    /// <summary>Starts rasterising the fonts of the folder on worker threads, before the window is open.</summary>
    public static FontRasters Rasterise(string fontsFolder) =>
        FontRasters.Start(
            [.. Files.Select(file => (Func<byte[]?>)(() => FindDamage(Path.Combine(fontsFolder, file), out var bytes) is null ? bytes : null))],
            _sizes,
            Codepoints());

    /// <summary>Makes the fonts' textures from their atlases, on the window's thread once it is open.</summary>
    public FontSet(string fontsFolder, FontRasters rasters)
    {
        _fonts = new Font[2][];
        _loaded = new bool[2];
        var files = Files;
        for (var style = 0; style < files.Length; style++)
        {
            var path = Path.Combine(fontsFolder, files[style]);
            _fonts[style] = new Font[_sizes.Length];
            if (FindDamage(path, out _) is { } damage)
            {
                Log.Error($"Font {path} {damage}; using the built-in font", LOG_AREA);
                Array.Fill(_fonts[style], Rl.GetFontDefault());
                continue;
            }
            for (var i = 0; i < _sizes.Length; i++)
            {
                var raster = rasters.Take(style, i);
                if (raster.IsEmpty)
                {
                    Log.Error($"Font {path} cannot be read at size {_sizes[i]}; using the built-in font", LOG_AREA);
                    _fonts[style][i] = Rl.GetFontDefault();
                    continue;
                }
                var font = raster.Upload();
                Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                _fonts[style][i] = font;
                _loaded[style] = true;
            }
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
        var fallback = Rl.GetFontDefault().Texture.Id;
        for (var style = 0; style < _fonts.Length; style++)
        {
            if (_loaded[style])
            {
                foreach (var font in _fonts[style].Where(f => f.Texture.Id != fallback))
                {
                    Rl.UnloadFont(font);
                }
            }
        }
    }

    // The font reader trusts its file; one cut short or of another format is refused before it reaches it.
    private static string? FindDamage(string path, out byte[] bytes)
    {
        bytes = [];
        try
        {
            bytes = RegularFile.ReadAllBytes(path, MAX_FONT_BYTES);
        }
        catch (FileNotFoundException)
        {
            return "is missing";
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({e.Message})";
        }
        if (bytes.Length < 12 || !_fontSignatures.Contains(System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes)))
        {
            return "is damaged: not a TrueType or OpenType font";
        }
        return null;
    }

    /// <summary>Every character the game's fonts are loaded with; others draw as a box.</summary>
    internal static int[] Codepoints()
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
        // The colour symbols (content/config/ColorSymbols.json) that the list above does not hold yet.
        codepoints.AddRange([
            0x273F, 0x25CF, 0x25C6, 0x2600, 0x25A0, 0x2663, 0x25CB, 0x25B2, 0x25C7, 0x25A1, 0x25B3, 0x2660, 0x25D0,
            0x2726, 0x25C0, 0x2664, 0x25AC, 0x25C9, 0x265B, 0x25D1,
        ]);
        return [.. codepoints];
    }
}
