namespace Engine.Animation;

/// <summary>A named state of an <see cref="Animator"/>: the clip it plays, its speed and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorState(Animator owner, string name, AnimationClip clip, float speed)
    {
        Owner = owner;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    /// <summary>The state's name, as <see cref="Animator.Play"/> takes it.</summary>
    public string Name { get; }

    /// <summary>The clip played.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Multiplier of the clip's playback speed.</summary>
    public float Speed { get; set; }

    /// <summary>The transitions out of this state, checked in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal Animator Owner { get; }

    /// <summary>Adds a transition to another state of the same animator.</summary>
    public AnimatorTransition AddTransition(AnimatorState target)
    {
        Owner.CheckOwnState(target);
        var transition = new AnimatorTransition(target);
        _transitions.Add(transition);
        return transition;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
