using Engine.Rendering;

namespace Gameplay;

/// <summary>A colour gradient over [0, 1]; bucket sand particles pick their colours from it.</summary>
public sealed class ColorGradient
{
    private readonly GradientColorKey[] _keys;

    public ColorGradient(IEnumerable<GradientColorKey> keys)
    {
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>The stops, in ascending time.</summary>
    public IReadOnlyList<GradientColorKey> Keys => _keys;

    /// <summary>The colour at <paramref name="time"/>, blended between the stops around it and held beyond the ends.</summary>
    public Color32 Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return Color32.Clear;
        }
        if (time <= _keys[0].Time)
        {
            return _keys[0].Color;
        }
        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time <= next.Time)
            {
                var previous = _keys[i - 1];
                var t = (time - previous.Time) / (next.Time - previous.Time);
                return Color.Lerp(previous.Color.ToColor(), next.Color.ToColor(), t).ToColor32();
            }
        }
        return _keys[^1].Color;
    }
}
