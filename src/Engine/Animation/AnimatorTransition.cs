namespace Engine.Animation;

/// <summary>
/// A move to another state, taken when all its conditions hold and its exit time (if any) has been reached.
/// A transition without conditions waits for its exit time, by default the end of the state (1).
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];
    private float? _exitTime;

    internal AnimatorTransition(AnimatorState target) => Target = target;

    /// <summary>The state moved to.</summary>
    public AnimatorState Target { get; }

    /// <summary>The normalised time of the source state from which the transition may fire, or null for any time.</summary>
    public float? ExitTime => _exitTime ?? (_conditions.Count == 0 ? 1f : null);

    /// <summary>True when one of the conditions is a trigger.</summary>
    public bool HasTrigger => _conditions.Exists(static c => c.IsTrigger);

    internal IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Requires a trigger; firing the transition consumes it.</summary>
    public AnimatorTransition WhenTrigger(string trigger)
    {
        _conditions.Add(new AnimatorCondition(trigger, IsTrigger: true, Value: true));
        return this;
    }

    /// <summary>Requires a bool parameter to have a value (an unset bool is false).</summary>
    public AnimatorTransition WhenBool(string parameter, bool value)
    {
        _conditions.Add(new AnimatorCondition(parameter, IsTrigger: false, value));
        return this;
    }

    /// <summary>Waits until the source state reaches a normalised time (1 is the end of its first pass).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(normalizedTime);
        _exitTime = normalizedTime;
        return this;
    }
}
