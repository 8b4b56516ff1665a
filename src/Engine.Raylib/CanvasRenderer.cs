using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws the interface canvases over the scene, lowest sorting order first: images (colour, texture, rounded
/// corners, fill) and texts, each in its laid-out box, scaled from canvas units to the view's pixels.
/// </summary>
internal sealed class CanvasRenderer
{
    private const int CORNER_SEGMENTS = 8;

    private readonly TextureCache _textures;
    private readonly FontSet _fonts;
    private readonly List<CanvasElement> _elements = [];
    private readonly List<string> _lines = [];

    public CanvasRenderer(TextureCache textures, FontSet fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    public void Draw(World world)
    {
        foreach (var canvas in UIInput.Of(world).Canvases)
        {
            canvas.CollectElements(_elements);
            foreach (var element in _elements)
            {
                var box = ScreenBox.Of(element.Node, canvas);
                if (box.Width <= 0f || box.Height <= 0f)
                {
                    continue;
                }
                switch (element.Graphic)
                {
                    case UI.Image image:
                        DrawImage(image, box, element.Alpha);
                        break;
                    case UI.Text text:
                        DrawText(text, box, element.Alpha);
                        break;
                }
            }
        }
    }

    private void DrawImage(UI.Image image, ScreenBox box, float alpha)
    {
        var color = image.DrawColor(alpha).ToRaylib();
        if (color.A == 0)
        {
            return;
        }
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }
        var width = box.Width * fill;
        var dest = new Rectangle(box.Pivot.X, box.Pivot.Y, width, box.Height);
        if (image.Texture is { } texture)
        {
            var uploaded = _textures.Get(texture);
            var uv = image.UvRect;
            // Textures hold the bottom row first; a negative source height turns the picture the right way up.
            var source = new Rectangle(
                uv.X * texture.Width,
                uv.Y * texture.Height,
                uv.Width * fill * texture.Width,
                -uv.Height * texture.Height);
            Rl.DrawTexturePro(uploaded, source, dest, box.Origin, box.Rotation, color);
            return;
        }
        var radius = image.CornerRadius * box.PixelsPerUnit;
        if (radius > 0.5f && MathF.Abs(box.Rotation) < 0.01f)
        {
            var rect = new Rectangle(box.Pivot.X - box.Origin.X, box.Pivot.Y - box.Origin.Y, width, box.Height);
            var roundness = MathF.Min(1f, 2f * radius / MathF.Min(width, box.Height));
            Rl.DrawRectangleRounded(rect, roundness, CORNER_SEGMENTS, color);
            return;
        }
        Rl.DrawRectanglePro(dest, box.Origin, box.Rotation, color);
    }

    private void DrawText(UI.Text text, ScreenBox box, float alpha)
    {
        if (text.Value.Length == 0)
        {
            return;
        }
        var color = text.DrawColor(alpha).ToRaylib();
        if (color.A == 0)
        {
            return;
        }
        var size = text.FontSize * box.PixelsPerUnit;
        if (size < 1f)
        {
            return;
        }
        var font = _fonts.Pick(text.Style, size);
        TextLayout.Split(font, text.Value, size, text.WordWrap ? box.Width : float.PositiveInfinity, _lines);
        var lineHeight = size * TextLayout.LINE_SPACING;
        var blockTop = (box.Height - (lineHeight * _lines.Count)) * text.Alignment.Vertical();
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var lineWidth = TextLayout.Measure(font, line, size);
            // Offsets from the box's top left corner, turned with the box about its pivot.
            var x = (box.Width - lineWidth) * text.Alignment.Horizontal();
            var y = blockTop + (i * lineHeight) + ((lineHeight - size) * 0.5f);
            Rl.DrawTextPro(font, line, box.Pivot, box.Origin - new Vector2(x, y), box.Rotation, size, 0f, color);
        }
    }

    /// <summary>An element's box in view pixels: pivot point, size, the pivot's offset from the top left corner, and turn.</summary>
    private readonly record struct ScreenBox(Vector2 Pivot, float Width, float Height, Vector2 Origin, float Rotation, float PixelsPerUnit)
    {
        public static ScreenBox Of(in UILayoutNode node, Canvas canvas)
        {
            var m = node.ToCanvas;
            var scaleX = new Vector2(m.M11, m.M12).Length();
            var scaleY = new Vector2(m.M21, m.M22).Length();
            var pixels = canvas.ScaleFactor;
            var rect = node.Rect;
            var pivot = canvas.CanvasToScreen(m.Translation);
            // Canvas space turns anticlockwise with Y up; the view's Y points down, so the turn flips.
            var rotation = -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
            var origin = new Vector2(-rect.X * scaleX, (rect.Y + rect.Height) * scaleY) * pixels;
            return new ScreenBox(pivot, rect.Width * scaleX * pixels, rect.Height * scaleY * pixels, origin, rotation, scaleY * pixels);
        }
    }
}
