using Engine.Core;
using Engine.Rendering;
using UI;

namespace Gameplay;

/// <summary>
/// Follows the player's high-contrast switch: while it is on, the level's buckets and sand take the high-contrast
/// palette's colours and the tiles darken so light buckets stand out; turned off, they go back to the authored looks and the picture's colours. The switch is read
/// every frame, so flipping it in the pause menu shows at once. The palette outlives the scene, so its looks are
/// given back when the scene goes, and the next scene starts from the authored ones.
/// </summary>
public sealed class HighContrastMode : Component
{
    private bool _isOn;

    [Resolved]
    private SandSimulation Sand { get; set; } = null!;

    [Resolved(Optional = true)]
    private ColorAnalyzer? Analyzer { get; set; }

    [Resolved(Optional = true)]
    private HighContrastPalette? Palette { get; set; }

    [Resolved(Optional = true)]
    private OptionSwitches? Switches { get; set; }

    protected override void LateUpdate()
    {
        var on = Palette is not null && Colors is not null && Switches?.HighContrast.GetValue() == true;
        if (on != _isOn)
        {
            Apply(on);
        }
    }

    protected override void OnDestroy()
    {
        if (_isOn)
        {
            PaintPalette(on: false);
        }
    }

    private ColorConfig? Colors => Analyzer?.ColorConfig;

    private void Apply(bool on)
    {
        _isOn = on;
        PaintPalette(on);
        Sand.GrainColors = on ? Palette!.For : null;
        Sand.Recolor(on ? Palette!.For : PictureColor);
        foreach (var bucket in World.FindObjectsOfType<Bucket>())
        {
            bucket.RefreshColors();
        }
        foreach (var cell in World.FindObjectsOfType<GridCell>())
        {
            cell.SetHighContrast(on);
        }
    }

    private void PaintPalette(bool on)
    {
        foreach (var info in Colors!.ColorInfos)
        {
            if (on)
            {
                Palette!.Paint(info);
            }
            else
            {
                Palette!.Restore(info);
            }
        }
    }

    // The palette's reference colours are the level's own picture colours.
    private Color32? PictureColor(ColorType colorType) => Colors?.GetInfoForColorType(colorType)?.Color;
}
