using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The glyph atlases of the game's font files, rasterised on worker threads as soon as the host is made, so the
/// window's thread only uploads them once the window is open. Each atlas is made as the window library makes a
/// font from a file: the glyphs at the size, packed with a padding of 4, each glyph's image cut from the atlas.
/// </summary>
internal sealed unsafe class FontRasters
{
    private const int GLYPH_PADDING = 4;

    private readonly Task<FontRaster>[][] _rasters;

    private FontRasters(Task<FontRaster>[][] rasters) => _rasters = rasters;

    /// <summary>Starts rasterising every file at every size; a file's bytes come from <paramref name="readFile"/>.</summary>
    public static FontRasters Start(IReadOnlyList<Func<byte[]?>> readFile, IReadOnlyList<int> sizes, int[] codepoints)
    {
        var rasters = new Task<FontRaster>[readFile.Count][];
        for (var file = 0; file < readFile.Count; file++)
        {
            // One read per file, shared by its sizes.
            var bytes = Task.Run(readFile[file]);
            rasters[file] = new Task<FontRaster>[sizes.Count];
            for (var i = 0; i < sizes.Count; i++)
            {
                var size = sizes[i];
                rasters[file][i] = bytes.ContinueWith(read => Rasterise(read.Result, size, codepoints), TaskScheduler.Default);
            }
        }
        return new FontRasters(rasters);
    }

    /// <summary>Waits for one atlas; <see cref="FontRaster.IsEmpty"/> when its file was refused or could not be read.</summary>
    public FontRaster Take(int file, int sizeIndex) => _rasters[file][sizeIndex].Result;

    private static FontRaster Rasterise(byte[]? bytes, int size, int[] codepoints)
    {
        if (bytes is null)
        {
            return default;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            glyphs = Rl.LoadFontData(data, bytes.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            return default;
        }
        Rectangle* recs;
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GLYPH_PADDING, 0);
        for (var i = 0; i < codepoints.Length; i++)
        {
            Rl.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Rl.ImageFromImage(atlas, recs[i]);
        }
        // Mipmaps made here leave the window's thread only the upload.
        Rl.ImageMipmaps(&atlas);
        return new FontRaster(atlas, glyphs, recs, codepoints.Length, size, GLYPH_PADDING);
    }
}
