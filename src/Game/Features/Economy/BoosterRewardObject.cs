using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Economy;

/// <summary>A flying reward item: a tile with the reward's icon and its amount under it.</summary>
public sealed class BoosterRewardObject : Component
{
    // Icons are font symbols on a coloured disc, by the icon names the reward types give; the boosters look as
    // their buttons in the level's display do.
    private static readonly Dictionary<string, (string Symbol, Color Disc)> _icons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["icons/Clear"] = ("\u26A1", Color.FromHex("#FFB53C")),
        ["icons/Magnet"] = ("\u2229", Color.FromHex("#FF5F5F")),
        ["icons/Shuffle"] = ("\u21C4", Color.FromHex("#5FC8FF")),
        ["icons/Heart"] = (EconomyWidgets.HEART_SYMBOL, EconomyWidgets.HeartRed),
        ["icons/InfiniteLives"] = (EconomyWidgets.INFINITY_SYMBOL, EconomyWidgets.HeartRed),
        ["icons/RemoveAds"] = ("\u2715", Color.FromHex("#E2524A")),
    };

    private static readonly (string Symbol, Color Disc) _unknownIcon = ("\u2605", EconomyWidgets.CoinFace);

    public RectTransform RectTransform { get; private set; } = null!;

    public Image IconDisc { get; private set; } = null!;

    public Text BoosterImage { get; private set; } = null!;

    public Text BoosterAmount { get; private set; } = null!;

    public static BoosterRewardObject Create(World world, Transform parent, float size)
    {
        var tile = world.CreateObject("BoosterReward", parent).AddComponent<Image>();
        tile.RectTransform.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(size), Vector2.Zero);
        tile.Color = EconomyWidgets.ItemTile;
        tile.CornerRadius = size * 0.22f;
        tile.RaycastTarget = false;
        var item = tile.GameObject.AddComponent<BoosterRewardObject>();
        item.RectTransform = tile.RectTransform;
        item.IconDisc = EconomyWidgets.Disc(world, "IconDisc", tile.Transform, size * 0.7f, Color.White);
        item.BoosterImage = EconomyWidgets.Label(world, "BoosterImage", item.IconDisc.Transform, "", size * 0.44f, Color.White, new Vector2(size * 0.7f));
        item.BoosterAmount = EconomyWidgets.Label(world, "BoosterAmount", tile.Transform, "", size * 0.3f, EconomyWidgets.LabelWhite, new Vector2(size * 1.6f, size * 0.4f), new Vector2(0f, -size * 0.62f));
        return item;
    }

    /// <summary>The symbol and disc colour a reward type's icon is drawn with.</summary>
    public static (string Symbol, Color Disc) IconOf(string icon) => _icons.TryGetValue(icon, out var known) ? known : _unknownIcon;

    /// <summary>Shows the icon and the label; an empty label is hidden.</summary>
    public void Show(string icon, string label)
    {
        var (symbol, disc) = IconOf(icon);
        BoosterImage.Value = symbol;
        IconDisc.Color = disc;
        BoosterAmount.Value = label;
        BoosterAmount.GameObject.SetActive(label.Length > 0);
        GameObject.SetActive(true);
    }
}
