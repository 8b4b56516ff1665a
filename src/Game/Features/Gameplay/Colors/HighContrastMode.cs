using Engine.Core;
using Engine.Rendering;
using UI;

namespace Gameplay;

/// <summary>
/// Follows the player's high-contrast switch: while it is on, the level's buckets and sand take the high-contrast
/// palette's colours; turned off, they go back to the authored looks and the picture's colours. The switch is read
/// every frame, so flipping it in the pause menu shows at once.
/// </summary>
public sealed class HighContrastMode : Component
{
    private readonly Dictionary<ColorType, AuthoredLook> _authored = [];
    private bool _isOn;

    [Resolved]
    private SandSimulation Sand { get; set; } = null!;

    [Resolved(Optional = true)]
    private ColorConfig? Colors { get; set; }

    [Resolved(Optional = true)]
    private HighContrastPalette? Palette { get; set; }

    [Resolved(Optional = true)]
    private OptionSwitches? Switches { get; set; }

    /// <summary>True while the palette's colours are shown.</summary>
    public bool IsOn => _isOn;

    protected override void Awake()
    {
        foreach (var info in Colors?.ColorInfos ?? [])
        {
            _authored.TryAdd(info.ColorType, new AuthoredLook(info.BucketMaterial, info.BucketSandColor, info.BucketHandleMaterial, info.SandGradient));
        }
    }

    protected override void LateUpdate()
    {
        var on = Palette is not null && Colors is not null && Switches?.HighContrast.GetValue() == true;
        if (on != _isOn)
        {
            Apply(on);
        }
    }

    private void Apply(bool on)
    {
        _isOn = on;
        foreach (var info in Colors!.ColorInfos)
        {
            if (on)
            {
                Palette!.Paint(info);
            }
            else if (_authored.TryGetValue(info.ColorType, out var look))
            {
                look.PaintOnto(info);
            }
        }
        Sand.GrainColors = on ? Palette!.For : null;
        Sand.Recolor(on ? Palette!.For : PictureColor);
        foreach (var bucket in World.FindObjectsOfType<Bucket>())
        {
            bucket.RefreshColors();
        }
    }

    // The palette's reference colours are the level's own picture colours.
    private Color32? PictureColor(ColorType colorType) => Colors?.GetInfoForColorType(colorType)?.Color;

    private readonly record struct AuthoredLook(Color32 Body, Color32 Sand, Color32 Handle, ColorGradient Grains)
    {
        public void PaintOnto(ColorInfo info)
        {
            info.BucketMaterial = Body;
            info.BucketSandColor = Sand;
            info.BucketHandleMaterial = Handle;
            info.SandGradient = Grains;
        }
    }
}
