using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One rasterised atlas, not yet a texture.</summary>
internal readonly unsafe struct FontRaster(Image atlas, GlyphInfo* glyphs, Rectangle* recs, int glyphCount, int size, int padding)
{
    public bool IsEmpty => glyphs is null;

    /// <summary>Uploads the atlas as the font's texture, on the window's thread; the atlas image is freed.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = glyphCount,
            GlyphPadding = padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Rl.LoadTextureFromImage(atlas),
        };
        Rl.UnloadImage(atlas);
        return font;
    }
}
