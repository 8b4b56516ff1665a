using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Economy;

/// <summary>A flying reward item: a tile with the reward's icon and its amount under it.</summary>
public sealed class BoosterRewardObject : Component
{
    // Icons are drawn as font symbols on the tile, by the icon names the reward types give.
    private static readonly Dictionary<string, (string Symbol, Color Color)> _icons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["icons/Clear"] = ("\u2605", Color.FromHex("#FFD84A")),
        ["icons/Magnet"] = ("U", Color.FromHex("#FF5A4F")),
        ["icons/Shuffle"] = ("\u2191\u2193", Color.FromHex("#6FE3FF")),
        ["icons/Heart"] = (EconomyWidgets.HEART_SYMBOL, EconomyWidgets.HeartRed),
        ["icons/InfiniteLives"] = (EconomyWidgets.INFINITY_SYMBOL, EconomyWidgets.HeartRed),
        ["icons/RemoveAds"] = ("\u2715", Color.FromHex("#FFFFFF")),
    };

    private static readonly (string Symbol, Color Color) _unknownIcon = ("\u2605", Color.FromHex("#FFFFFF"));

    public RectTransform RectTransform { get; private set; } = null!;

    public Text BoosterImage { get; private set; } = null!;

    public Text BoosterAmount { get; private set; } = null!;

    public RectTransform TextRect { get; private set; } = null!;

    public static BoosterRewardObject Create(World world, Transform parent, float size)
    {
        var tile = world.CreateObject("BoosterReward", parent).AddComponent<Image>();
        tile.RectTransform.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(size), Vector2.Zero);
        tile.Color = EconomyWidgets.ItemTile;
        tile.CornerRadius = size * 0.22f;
        tile.RaycastTarget = false;
        var item = tile.GameObject.AddComponent<BoosterRewardObject>();
        item.RectTransform = tile.RectTransform;
        item.BoosterImage = EconomyWidgets.Label(world, "BoosterImage", tile.Transform, "", size * 0.62f, Color.White, new Vector2(size), new Vector2(0f, size * 0.06f));
        item.BoosterAmount = EconomyWidgets.Label(world, "BoosterAmount", tile.Transform, "", size * 0.3f, EconomyWidgets.LabelWhite, new Vector2(size * 1.6f, size * 0.4f), new Vector2(0f, -size * 0.62f));
        item.TextRect = item.BoosterAmount.RectTransform;
        return item;
    }

    /// <summary>Shows the icon and the label; an empty label is hidden.</summary>
    public void Show(string icon, string label)
    {
        var (symbol, color) = _icons.TryGetValue(icon, out var known) ? known : _unknownIcon;
        BoosterImage.Value = symbol;
        BoosterImage.Color = color;
        BoosterAmount.Value = label;
        BoosterAmount.GameObject.SetActive(label.Length > 0);
        GameObject.SetActive(true);
    }
}
