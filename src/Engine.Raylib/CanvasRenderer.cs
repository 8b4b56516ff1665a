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

    // The keyboard focus ring, in canvas units: a bright band around the control between two dark edges.
    private const float FOCUS_GAP = 10f;
    private const float FOCUS_WIDTH = 9f;
    private const float FOCUS_EDGE = 4f;
    private static readonly RlColor _focusColor = new(255, 210, 63, 255);
    private static readonly RlColor _focusEdgeColor = new(20, 16, 40, 230);

    private readonly TextureCache _textures;
    private readonly FontSet _fonts;
    private readonly List<CanvasElement> _elements = [];
    private readonly List<string> _lines = [];
    private readonly List<Vector2> _outer = [];
    private readonly List<Vector2> _inner = [];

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
                    case HoleMask mask:
                        DrawMask(mask, box, canvas, element.Alpha);
                        break;
                }
            }
        }
        DrawFocusRing(UIInput.Of(world).Focus.Current);
    }

    private static void DrawFocusRing(Component? focused)
    {
        if (focused?.GetComponent<RectTransform>() is not { Canvas: { } canvas } rect)
        {
            return;
        }
        var box = ScreenBox.Of(rect.LayoutNode, canvas);
        var pixels = canvas.ScaleFactor;
        var gap = FOCUS_GAP * pixels;
        var width = FOCUS_WIDTH * pixels;
        var edge = FOCUS_EDGE * pixels;
        var left = box.Pivot.X - box.Origin.X;
        var top = box.Pivot.Y - box.Origin.Y;
        var radius = (focused.GetComponent<UI.Image>()?.CornerRadius ?? 0f) * box.PixelsPerUnit;
        // Inside out: a dark edge, the bright band, a dark edge, so the ring shows on a bright button as on a dark panel.
        Ring(left, top, box.Width, box.Height, radius, gap, edge, _focusEdgeColor);
        Ring(left, top, box.Width, box.Height, radius, gap + edge, width, _focusColor);
        Ring(left, top, box.Width, box.Height, radius, gap + edge + width, edge, _focusEdgeColor);
    }

    // A band of the thickness given, starting the given distance outside the box.
    private static void Ring(float left, float top, float width, float height, float radius, float distance, float thickness, RlColor color)
    {
        var outer = distance + thickness;
        DrawBand(new Rectangle(left - outer, top - outer, width + (2f * outer), height + (2f * outer)), radius + outer, thickness, color);
    }

    // A band drawn inside the rectangle's edge.
    private static void DrawBand(Rectangle outer, float radius, float thickness, RlColor color)
    {
        var inner = new Rectangle(outer.X + (thickness * 0.5f), outer.Y + (thickness * 0.5f), outer.Width - thickness, outer.Height - thickness);
        var innerRadius = MathF.Max(0f, radius - (thickness * 0.5f));
        var roundness = MathF.Min(1f, 2f * innerRadius / MathF.Max(1f, MathF.Min(inner.Width, inner.Height)));
        Rl.DrawRectangleRoundedLinesEx(inner, roundness, CornerSegments(radius), thickness, color);
    }

    private void DrawImage(UI.Image image, ScreenBox box, float alpha)
    {
        var color = image.DrawColor(alpha).ToRaylib();
        // A clear panel with an outline is a ring or a frame: only its line shows.
        var outlined = image.Texture is null && image.OutlineWidth > 0f && image.OutlineColor.A * image.Tint.A * alpha > 0f;
        if (color.A == 0 && !outlined)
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
        var outline = image.OutlineWidth * box.PixelsPerUnit;
        var lineColor = new Rendering.Color(
            image.OutlineColor.R * image.Tint.R,
            image.OutlineColor.G * image.Tint.G,
            image.OutlineColor.B * image.Tint.B,
            image.OutlineColor.A * image.Tint.A * alpha).ToRaylib();
        if (MathF.Abs(box.Rotation) >= 0.01f)
        {
            DrawTurnedPanel(box, width, radius, outline, color, lineColor);
            return;
        }
        var rect = new Rectangle(box.Pivot.X - box.Origin.X, box.Pivot.Y - box.Origin.Y, width, box.Height);
        var roundness = MathF.Min(1f, 2f * radius / MathF.Min(width, box.Height));
        if (radius > 0.5f)
        {
            Rl.DrawRectangleRounded(rect, roundness, CornerSegments(radius), color);
        }
        else
        {
            Rl.DrawRectanglePro(dest, box.Origin, box.Rotation, color);
        }
        if (outline >= 0.5f)
        {
            // The line is drawn inside the box, so an outlined panel keeps the size it was laid out with.
            var inner = new Rectangle(rect.X + (outline * 0.5f), rect.Y + (outline * 0.5f), rect.Width - outline, rect.Height - outline);
            var innerRadius = MathF.Max(0f, radius - (outline * 0.5f));
            var innerRoundness = radius > 0.5f ? MathF.Min(1f, 2f * innerRadius / MathF.Min(inner.Width, inner.Height)) : 0f;
            Rl.DrawRectangleRoundedLinesEx(inner, innerRoundness, CornerSegments(radius), outline, lineColor);
        }
    }

    // A turned panel keeps its rounded corners and outline: its edge is built as a polygon about the pivot and
    // filled as a fan; the outline is the band between that edge and the edge inset by the line's width.
    private void DrawTurnedPanel(ScreenBox box, float width, float radius, float outline, RlColor fill, RlColor line)
    {
        var corner = MathF.Min(radius, MathF.Min(width, box.Height) * 0.5f);
        var segments = corner > 0.5f ? CornerSegments(corner) : 0;
        var turn = Matrix3x2.CreateRotation(box.Rotation * MathF.PI / 180f, box.Pivot);
        PanelEdge(_outer, box, width, 0f, corner, segments, turn);
        var centre = Vector2.Transform(box.Pivot - box.Origin + (new Vector2(width, box.Height) * 0.5f), turn);
        for (var i = 0; i < _outer.Count; i++)
        {
            Rl.DrawTriangle(centre, _outer[(i + 1) % _outer.Count], _outer[i], fill);
        }
        if (outline < 0.5f)
        {
            return;
        }
        PanelEdge(_inner, box, width, outline, MathF.Max(0f, corner - outline), segments, turn);
        for (var i = 0; i < _outer.Count; i++)
        {
            var next = (i + 1) % _outer.Count;
            Rl.DrawTriangle(_outer[i], _inner[next], _outer[next], line);
            Rl.DrawTriangle(_outer[i], _inner[i], _inner[next], line);
        }
    }

    // The edge of a box inset by `inset`, corners of `corner` pixels, clockwise on screen from the top left corner's
    // start; every corner has the same number of points, so two edges of one box pair up point by point.
    private static void PanelEdge(List<Vector2> into, ScreenBox box, float width, float inset, float corner, int segments, Matrix3x2 turn)
    {
        into.Clear();
        var left = box.Pivot.X - box.Origin.X + inset;
        var top = box.Pivot.Y - box.Origin.Y + inset;
        var right = box.Pivot.X - box.Origin.X + width - inset;
        var bottom = box.Pivot.Y - box.Origin.Y + box.Height - inset;
        Span<Vector2> centres =
        [
            new(left + corner, top + corner), new(right - corner, top + corner),
            new(right - corner, bottom - corner), new(left + corner, bottom - corner),
        ];
        for (var c = 0; c < 4; c++)
        {
            var start = MathF.PI * (1f + (c * 0.5f));
            for (var step = 0; step <= segments; step++)
            {
                var angle = start + (MathF.PI * 0.5f * step / Math.Max(1, segments));
                var point = centres[c] + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * corner);
                into.Add(Vector2.Transform(point, turn));
            }
        }
    }

    // Big corners need more segments to stay smooth at 1080 x 1920; small ones stay cheap.
    private static int CornerSegments(float radiusPixels) => Math.Clamp((int)(radiusPixels / 3f), CORNER_SEGMENTS, 32);

    private static void DrawMask(HoleMask mask, ScreenBox box, Canvas canvas, float alpha)
    {
        var color = mask.DrawColor(alpha).ToRaylib();
        if (color.A == 0)
        {
            return;
        }
        var left = box.Pivot.X - box.Origin.X;
        var top = box.Pivot.Y - box.Origin.Y;
        var right = left + box.Width;
        var bottom = top + box.Height;
        if (mask.HoleCircle is not { } hole)
        {
            Rl.DrawRectangleRec(new Rectangle(left, top, box.Width, box.Height), color);
            return;
        }
        var centre = canvas.CanvasToScreen(hole.Centre);
        var radius = hole.Radius * canvas.ScaleFactor;
        // Around the hole's square: four bands; inside it: a ring from the circle out past the square's corners,
        // clipped to the square, so every pixel outside the circle is covered exactly once.
        var squareLeft = Math.Clamp(centre.X - radius, left, right);
        var squareRight = Math.Clamp(centre.X + radius, left, right);
        var squareTop = Math.Clamp(centre.Y - radius, top, bottom);
        var squareBottom = Math.Clamp(centre.Y + radius, top, bottom);
        FillBand(left, top, right, squareTop, color);
        FillBand(left, squareBottom, right, bottom, color);
        FillBand(left, squareTop, squareLeft, squareBottom, color);
        FillBand(squareRight, squareTop, right, squareBottom, color);
        if (squareRight > squareLeft && squareBottom > squareTop)
        {
            Rl.BeginScissorMode((int)MathF.Floor(squareLeft), (int)MathF.Floor(squareTop),
                (int)MathF.Ceiling(squareRight - squareLeft), (int)MathF.Ceiling(squareBottom - squareTop));
            Rl.DrawRing(centre, radius, radius * 1.5f, 0f, 360f, Math.Clamp((int)(radius / 2f), 36, 180), color);
            Rl.EndScissorMode();
        }
    }

    private static void FillBand(float left, float top, float right, float bottom, RlColor color)
    {
        if (right > left && bottom > top)
        {
            Rl.DrawRectangleRec(new Rectangle(left, top, right - left, bottom - top), color);
        }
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
        // The shadow's offset is in canvas units with Y up; on screen Y points down.
        Vector2? shadow = text.ShadowOffset == Vector2.Zero
            ? null
            : new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y) * box.PixelsPerUnit;
        var shadowColor = new Rendering.Color(text.ShadowColor.R, text.ShadowColor.G, text.ShadowColor.B, text.ShadowColor.A * color.A / 255f).ToRaylib();
        var blockTop = (box.Height - (lineHeight * _lines.Count)) * text.Alignment.Vertical();
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var lineWidth = TextLayout.Measure(font, line, size);
            // Offsets from the box's top left corner, turned with the box about its pivot.
            var x = (box.Width - lineWidth) * text.Alignment.Horizontal();
            var y = blockTop + (i * lineHeight) + ((lineHeight - size) * 0.5f);
            var origin = box.Origin - new Vector2(x, y);
            if (shadow is { } offset)
            {
                Rl.DrawTextPro(font, line, box.Pivot + offset, origin, box.Rotation, size, 0f, shadowColor);
            }
            Rl.DrawTextPro(font, line, box.Pivot, origin, box.Rotation, size, 0f, color);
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
