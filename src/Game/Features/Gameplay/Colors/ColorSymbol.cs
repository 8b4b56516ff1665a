using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using UI;

namespace Gameplay;

/// <summary>
/// A badge that shows the symbol of its owner's colour while the player's colour-blind switch is on. The colour
/// is read every frame, so a mystery bucket's reveal or a switch bucket's change shows at once, and a hidden
/// colour shows nothing.
/// </summary>
public sealed class ColorSymbol : Component
{
    // Things on the board are seen from above and in front, like the buckets' fill labels.
    private const float BOARD_PLATE_TILT = 55f;
    private const string PLATE_NAME = "SymbolPlate";

    private static readonly Color _ink = Color.FromHex("#1C1A24");
    private static readonly Color _plate = Color.FromHex("#FFFFFFE6");

    /// <summary>The colour to mark; <see cref="ColorType.None"/> while it must not be seen.</summary>
    public Func<ColorType> Source { get; set; } = () => ColorType.None;

    public TextMesh Text { get; set; } = null!;

    public GameObject Plate { get; set; } = null!;

    [Resolved(Optional = true)]
    private ColorSymbols? Symbols { get; set; }

    [Resolved(Optional = true)]
    private OptionSwitches? Switches { get; set; }

    /// <summary>The symbol drawn now; empty while the switch is off or the colour hidden.</summary>
    public string Shown => Text.Text;

    /// <summary>
    /// Adds a badge of <paramref name="size"/> (local units) at <paramref name="position"/> under <paramref name="parent"/>;
    /// its plate leans back by <paramref name="plateTilt"/> degrees to face the camera from the parent's plane.
    /// </summary>
    public static ColorSymbol Attach(Transform parent, Vector3 position, float size, Func<ColorType> source, float plateTilt = BOARD_PLATE_TILT)
    {
        var world = parent.GameObject.World;
        var badge = world.CreateObject("ColorSymbol", parent);
        badge.Transform.LocalPosition = position;
        var text = badge.AddComponent<TextMesh>();
        text.FontSize = size;
        text.Color = _ink;
        text.FaceCamera = true;
        var plate = world.CreateObject(PLATE_NAME, badge.Transform).AddComponent<MeshRenderer>();
        plate.Mesh = Mesh.Get(PrimitiveType.Quad);
        plate.Material = new Material(_plate, PLATE_NAME) { Transparent = true, Unlit = true };
        plate.Transform.LocalPosition = new Vector3(0f, 0f, 0.02f);
        plate.Transform.LocalEulerAngles = new Vector3(plateTilt, 0f, 0f);
        plate.Transform.LocalScale = new Vector3(size * 1.35f, size * 1.35f, 1f);
        var symbol = badge.AddComponent<ColorSymbol>();
        symbol.Source = source;
        symbol.Text = text;
        symbol.Plate = plate.GameObject;
        symbol.Refresh();
        return symbol;
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var symbol = Switches?.ColorBlind.GetValue() == true && Symbols is not null ? Symbols.For(Source()) : "";
        Text.Text = symbol;
        if (Plate.ActiveSelf != (symbol.Length > 0))
        {
            Plate.SetActive(symbol.Length > 0);
        }
    }
}
