/*
 * Draws each world text as textured quads, one per glyph. Text is split into lines, aligned around
 * the object's origin, and a pen then walks each line's runes, advancing by what each glyph
 * returns. Corners are computed in text space, moved to the world by one matrix per text and only
 * then converted to the library's axes. Quads join rlgl's current batch, so the caller must have
 * 3D mode and the blending state set up first.
 */
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws world texts as glyph quads in their objects' local XY planes (or turned to the camera).</summary>
internal sealed class WorldTextRenderer
{
    private readonly FontSet _fonts;
    /// <summary>
    /// Scratch list refilled for each text; its contents hold only within one DrawText call.
    /// </summary>
    private readonly List<string> _lines = [];

    public WorldTextRenderer(FontSet fonts) => _fonts = fonts;

    public void Draw(ReadOnlyListView<TextMesh> texts, Rendering.Camera camera)
    {
        foreach (var text in texts)
        {
            if (text.Text.Length > 0 && text.FontSize > 0f)
            {
                DrawText(text, camera);
            }
        }
    }

    private void DrawText(TextMesh text, Rendering.Camera camera)
    {
        var font = _fonts.Largest(text.Style);
        var transform = text.Transform;
        // Facing text keeps its own scale and position but takes the camera's rotation. Row
        // vectors apply the left matrix first, so scaling must come before rotation and
        // translation.
        var toWorld = text.FaceCamera
            ? Matrix4x4.CreateScale(transform.LossyScale)
                * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation)
                * Matrix4x4.CreateTranslation(transform.Position)
            : transform.LocalToWorldMatrix;
        var size = text.FontSize;
        var scale = size / font.BaseSize;
        var lineHeight = size * TextLayout.LINE_SPACING;
        TextLayout.Split(font, text.Text, size, float.PositiveInfinity, _lines);
        var blockHeight = lineHeight * _lines.Count;
        var top = text.Alignment.Vertical() * blockHeight;
        var color = text.Color.ToRaylib();

        Rlgl.SetTexture(font.Texture.Id);
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var x = -text.Alignment.Horizontal() * TextLayout.Measure(font, line, size);
            // Half the extra spacing goes above the line: size 10 gives line height 12, so with
            // top at 18 the lines start at 17 and 5.
            var lineTop = top - (l * lineHeight) - ((lineHeight - size) * 0.5f);
            foreach (var rune in line.EnumerateRunes())
            {
                x += DrawGlyph(font, rune, x, lineTop, scale, toWorld, color);
            }
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws one glyph with its top-left pen position in text space (Y up); returns the advance.</summary>
    private static unsafe float DrawGlyph(Font font, Rune rune, float penX, float lineTop, float scale, Matrix4x4 toWorld, Raylib_cs.Color color)
    {
        var index = Rl.GetGlyphIndex(font, rune.Value);
        var glyph = font.Glyphs[index];
        var source = font.Recs[index];
        var advance = (glyph.AdvanceX == 0 ? source.Width : glyph.AdvanceX) * scale;
        if (rune.Value == ' ')
        {
            return advance;
        }
        var padding = font.GlyphPadding;
        // Quad and atlas rectangle grow by the same padding, so the glyph itself keeps its size
        // and place.
        var left = penX + ((glyph.OffsetX - padding) * scale);
        var topY = lineTop - ((glyph.OffsetY - padding) * scale);
        var width = (source.Width + (2 * padding)) * scale;
        var height = (source.Height + (2 * padding)) * scale;
        var atlasWidth = (float)font.Texture.Width;
        var atlasHeight = (float)font.Texture.Height;
        var u0 = (source.X - padding) / atlasWidth;
        var v0 = (source.Y - padding) / atlasHeight;
        var u1 = (source.X + source.Width + padding) / atlasWidth;
        var v1 = (source.Y + source.Height + padding) / atlasHeight;

        // Flushes a batch without room for four vertices before the quad begins.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(u0, v0, new Vector3(left, topY, 0f), toWorld);
        Vertex(u0, v1, new Vector3(left, topY - height, 0f), toWorld);
        Vertex(u1, v1, new Vector3(left + width, topY - height, 0f), toWorld);
        Vertex(u1, v0, new Vector3(left + width, topY, 0f), toWorld);
        Rlgl.End();
        return advance;
    }

    private static void Vertex(float u, float v, Vector3 local, Matrix4x4 toWorld)
    {
        var gl = RaylibConvert.ToGl(Vector3.Transform(local, toWorld));
        // rlgl stores the current texture coordinate with each vertex, so it must be set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(gl.X, gl.Y, gl.Z);
    }
}
