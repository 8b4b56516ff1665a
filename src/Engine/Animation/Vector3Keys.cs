/*
 * Checks the keys and copies them into parallel arrays once, so that evaluation can scan ordered
 * times unaffected by later changes to the caller's array.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Vector keyframes over normalised time, read with linear interpolation and held at both ends.</summary>
internal sealed class Vector3Keys
{
    private readonly float[] _times;
    private readonly Vector3[] _values;

    public Vector3Keys((float Time, Vector3 Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }
        _times = new float[keys.Length];
        _values = new Vector3[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Equal times are allowed and make a step: with keys at 0, 0.5, 0.5 and 1, time 0.5
            // gives the third key's value.
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException($"Key {i} at {keys[i].Time} comes before key {i - 1} at {keys[i - 1].Time}.", nameof(keys));
            }
            _times[i] = keys[i].Time;
            _values[i] = keys[i].Value;
        }
    }

    public Vector3 Evaluate(float time)
    {
        if (time <= _times[0])
        {
            return _values[0];
        }
        for (var i = 1; i < _times.Length; i++)
        {
            if (time < _times[i])
            {
                // Time is at or past key i - 1 here and before key i, so the span is above zero
                // even when other keys share a time.
                var span = _times[i] - _times[i - 1];
                return Vector3.Lerp(_values[i - 1], _values[i], (time - _times[i - 1]) / span);
            }
        }
        return _values[^1];
    }
}
