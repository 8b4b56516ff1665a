using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Economy;

/// <summary>
/// The shapes of the economy interface, built from rounded boxes and font symbols so they stay sharp at every
/// window size: the coin, the heart, the counters' pills and badges, and the booster item's tile.
/// </summary>
public static class EconomyWidgets
{
    public const string HEART_SYMBOL = "\u2665";
    public const string INFINITY_SYMBOL = "\u221E";

    public static readonly Color CoinRim = Color.FromHex("#D9960F");
    public static readonly Color CoinFace = Color.FromHex("#FFC93C");
    public static readonly Color CoinShine = Color.FromHex("#FFE88A");
    public static readonly Color HeartRed = Color.FromHex("#FF4D6A");
    public static readonly Color PlusGreen = Color.FromHex("#39C46B");
    public static readonly Color PillNeutral = Color.FromHex("#141A38").WithAlpha(0.85f);
    public static readonly Color PillSand = Color.FromHex("#3A4478");
    public static readonly Color LabelWhite = Color.FromHex("#FFFFFF");
    public static readonly Color ItemTile = Color.FromHex("#5B6BD6");

    /// <summary>A box of <paramref name="size"/> centred on its anchor point in the parent.</summary>
    public static RectTransform Box(World world, string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var box = world.CreateObject(name, parent).AddComponent<RectTransform>();
        box.Set(anchor, anchor, new Vector2(0.5f), size, position);
        return box;
    }

    public static Image Disc(World world, string name, Transform parent, float diameter, Color color, Vector2 position = default)
    {
        var disc = Box(world, name, parent, new Vector2(0.5f), new Vector2(diameter), position).GameObject.AddComponent<Image>();
        disc.Color = color;
        disc.CornerRadius = diameter / 2f;
        disc.RaycastTarget = false;
        return disc;
    }

    public static Text Label(World world, string name, Transform parent, string value, float fontSize, Color color, Vector2 size, Vector2 position = default)
    {
        var label = Box(world, name, parent, new Vector2(0.5f), size, position).GameObject.AddComponent<Text>();
        label.Value = value;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>A gold coin: rim, face and a "$" mark, <paramref name="diameter"/> across, the same coin the views draw.</summary>
    public static RectTransform Coin(World world, Transform parent, float diameter)
    {
        var rim = Disc(world, "Coin", parent, diameter, CoinRim);
        Disc(world, "Face", rim.Transform, diameter * 0.88f, CoinFace);
        Label(world, "Mark", rim.Transform, "$", diameter * 0.58f, CoinRim, new Vector2(diameter));
        return rim.RectTransform;
    }

    /// <summary>A red heart symbol about <paramref name="height"/> tall.</summary>
    public static Text Heart(World world, Transform parent, float height, Vector2 position = default) =>
        Label(world, "Heart", parent, HEART_SYMBOL, height * 1.25f, HeartRed, new Vector2(height * 1.2f, height * 1.2f), position);

    /// <summary>A green round badge with a plus, as the counters show when more can be bought.</summary>
    public static Image PlusBadge(World world, Transform parent, float diameter, Vector2 position)
    {
        var badge = Disc(world, "PlusIcon", parent, diameter, PlusGreen, position);
        Label(world, "Plus", badge.Transform, "+", diameter * 0.9f, LabelWhite, new Vector2(diameter), new Vector2(0f, diameter * 0.04f));
        return badge;
    }
}
