using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace UI;

/// <summary>
/// The offer's picture of the belt: one tile per spot the belt has now, then the green new spot, shrunk as needed
/// so the whole row fits its group.
/// </summary>
public static class ExtraSlotSpotRow
{
    private const float MAX_PITCH = 150f;
    private const float TILE_SHARE = 0.8f;

    /// <summary>
    /// Copies <paramref name="spot"/> until there are <paramref name="spotCount"/> of them and lines them up with
    /// <paramref name="newSpot"/> last; returns the spot tiles, left to right.
    /// </summary>
    public static IReadOnlyList<Image> Build(World world, Image spot, RectTransform newSpot, float rowWidth, int spotCount)
    {
        var tiles = new List<Image> { spot };
        for (var i = 1; i < spotCount; i++)
        {
            tiles.Add(Copy(world, spot, i));
        }
        var slots = spotCount + 1;
        var pitch = MathF.Min(MAX_PITCH, rowWidth / slots);
        var size = new Vector2(pitch * TILE_SHARE);
        var firstX = -pitch * (slots - 1) / 2f;
        for (var i = 0; i < tiles.Count; i++)
        {
            Place(tiles[i].RectTransform, size, firstX + pitch * i);
        }
        Place(newSpot, size, firstX + pitch * spotCount);
        return tiles;
    }

    private static void Place(RectTransform tile, Vector2 size, float x)
    {
        tile.SizeDelta = size;
        tile.AnchoredPosition = new Vector2(x, 0f);
    }

    private static Image Copy(World world, Image spot, int index)
    {
        var template = spot.RectTransform;
        var rect = world.CreateObject($"Spot{index}", template.Transform.Parent).AddComponent<RectTransform>();
        rect.Set(template.AnchorMin, template.AnchorMax, template.Pivot, template.SizeDelta, template.AnchoredPosition);
        var copy = rect.GameObject.AddComponent<Image>();
        copy.Color = spot.Color;
        copy.CornerRadius = spot.CornerRadius;
        copy.OutlineWidth = spot.OutlineWidth;
        copy.OutlineColor = spot.OutlineColor;
        copy.RaycastTarget = false;
        return copy;
    }
}
