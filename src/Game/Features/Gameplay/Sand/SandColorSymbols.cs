using System.Numerics;
using Engine.Core;

namespace Gameplay;

/// <summary>
/// Colour symbols along the bottom rows of the sand, where the buckets on the belt draw from: each badge marks
/// the colour most of the grains above it are, so a player who cannot tell two shades apart sees which bucket
/// the sand there is waiting for. Shown only while the colour-blind switch is on, as every badge is.
/// </summary>
public sealed class SandColorSymbols : Component
{
    private const int SLOTS = 8;
    private const float REFRESH_SECONDS = 0.25f;
    private const float SYMBOL_SIZE = 0.26f;
    private const float FRONT_OFFSET = -0.03f;

    private readonly ColorType[] _slotColors = new ColorType[SLOTS];
    private readonly Dictionary<ColorType, int> _counts = [];
    private SandSimulation _sand = null!;
    private bool _built;

    protected override void Awake() => _sand = GetComponent<SandSimulation>()!;

    protected override void OnEnable() => World.Scheduler.Repeat(REFRESH_SECONDS, Refresh, owner: this);

    /// <summary>Reads the bottom rows again; runs on its own every quarter second.</summary>
    public void Refresh()
    {
        if (_sand.Width == 0 || _sand.Height == 0)
        {
            return;
        }
        if (!_built)
        {
            BuildBadges();
        }
        var rows = Math.Clamp(_sand.SuctionHeight, 1, _sand.Height);
        for (var slot = 0; slot < SLOTS; slot++)
        {
            _slotColors[slot] = MostGrains(slot * _sand.Width / SLOTS, ((slot + 1) * _sand.Width / SLOTS) - 1, rows);
        }
    }

    private ColorType MostGrains(int firstColumn, int lastColumn, int rows)
    {
        _counts.Clear();
        for (var y = 0; y < rows; y++)
        {
            for (var x = firstColumn; x <= lastColumn; x++)
            {
                var type = _sand.GetColorTypeAtPos(x, y);
                if (type != ColorType.None)
                {
                    _counts[type] = _counts.GetValueOrDefault(type) + 1;
                }
            }
        }
        var best = ColorType.None;
        var bestCount = 0;
        foreach (var (type, count) in _counts)
        {
            if (count > bestCount || (count == bestCount && type < best))
            {
                (best, bestCount) = (type, count);
            }
        }
        return best;
    }

    // The badges sit on the picture's stand, in front of the sand, over the rows buckets draw from.
    private void BuildBadges()
    {
        _built = true;
        var quad = Transform;
        var stand = quad.Parent ?? quad;
        var size = quad.LocalScale;
        var rows = Math.Clamp(_sand.SuctionHeight, 1, _sand.Height);
        // Never lower than a badge's own height, so the belt's edge does not hide it.
        var y = quad.LocalPosition.Y - (size.Y * 0.5f) + MathF.Max(size.Y * rows * 0.5f / _sand.Height, SYMBOL_SIZE);
        for (var slot = 0; slot < SLOTS; slot++)
        {
            var index = slot;
            var x = quad.LocalPosition.X + (size.X * (((slot + 0.5f) / SLOTS) - 0.5f));
            ColorSymbol.Attach(stand, new Vector3(x, y, quad.LocalPosition.Z + FRONT_OFFSET), SYMBOL_SIZE, () => _slotColors[index], plateTilt: 0f);
        }
    }
}
