using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays named states over clips defined in code and moves between them on triggers, bools and exit times.
/// Enabling the animator starts its default state (the first added) unless a state was asked for while it was
/// disabled; it advances with the frame's scaled time (or real time) in its update and applies the current
/// clip to its object. There is no blending: a transition switches at once and the new state starts at time 0.
/// </summary>
public sealed class Animator : Component
{
    private const string LOG_AREA = "ANIM";

    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyStateTransitions = [];
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorState? _requested;
    private float _requestedTime;
    private double _stateSeconds;
    private bool _finishReported;

    /// <summary>The state entered when the animator is enabled; the first added state unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>The state playing, or null before any.</summary>
    public AnimatorState? CurrentState { get; private set; }

    /// <summary>
    /// Progress through the current state: 0 at its start, 1 at the end of one pass; a looping state goes on
    /// counting passes (2.5 is half-way through the third).
    /// </summary>
    public float NormalizedTime
    {
        get
        {
            if (CurrentState is null)
            {
                return 0f;
            }
            var duration = CurrentState.Clip.Duration;
            return duration > 0f ? (float)(_stateSeconds / duration) : 1f;
        }
    }

    /// <summary>Whether the animator runs on real time, unaffected by the game's time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Raised once when a state that does not loop reaches its end, with the state's name.</summary>
    public event Action<string>? StateFinished;

    /// <summary>Adds a state; the first added becomes the default and starts at once on an enabled animator.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var state = new AnimatorState(this, name, clip, speed);
        if (!_states.TryAdd(name, state))
        {
            throw new ArgumentException($"'{Name}' already has a state '{name}'.", nameof(name));
        }
        DefaultState ??= state;
        if (CurrentState is null && IsActiveAndEnabled)
        {
            Enter(state, 0f);
        }
        return state;
    }

    /// <summary>The state of a name, or null.</summary>
    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    /// <summary>Adds a transition taken from whatever state plays; it re-enters its own target only on a trigger.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState target)
    {
        CheckOwnState(target);
        var transition = new AnimatorTransition(target);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>True when the current state has this name.</summary>
    public bool IsInState(string name) => CurrentState?.Name == name;

    /// <summary>
    /// Starts a state from a normalised time, restarting it when it already plays. On a disabled animator the
    /// state starts when the animator is next enabled. An unknown name is logged and ignored.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(stateName, out var state))
        {
            Log.Warn($"'{Name}' has no animator state '{stateName}'", LOG_AREA);
            return;
        }
        if (IsActiveAndEnabled)
        {
            Enter(state, normalizedTime);
        }
        else
        {
            _requested = state;
            _requestedTime = normalizedTime;
        }
    }

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    /// <summary>Clears a trigger that no transition consumed.</summary>
    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>True while a trigger is set and not consumed.</summary>
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>A bool parameter; false when never set.</summary>
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    internal void CheckOwnState(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.Owner != this)
        {
            throw new ArgumentException($"State '{state.Name}' belongs to another animator.", nameof(state));
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        var state = _requested ?? DefaultState;
        var time = _requested is null ? 0f : _requestedTime;
        _requested = null;
        if (state is not null)
        {
            Enter(state, time);
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => _triggers.Clear();

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (CurrentState is null)
        {
            return;
        }
        var delta = UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        _stateSeconds += delta * CurrentState.Speed;
        if (FindTransition() is { } transition)
        {
            foreach (var condition in transition.Conditions)
            {
                if (condition.IsTrigger)
                {
                    _triggers.Remove(condition.Parameter);
                }
            }
            Enter(transition.Target, 0f);
            return;
        }
        Apply();
        ReportFinish();
    }

    private AnimatorTransition? FindTransition()
    {
        foreach (var transition in _anyStateTransitions)
        {
            if ((transition.Target != CurrentState || transition.HasTrigger) && CanTake(transition))
            {
                return transition;
            }
        }
        foreach (var transition in CurrentState!.Transitions)
        {
            if (CanTake(transition))
            {
                return transition;
            }
        }
        return null;
    }

    private bool CanTake(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exitTime && NormalizedTime < exitTime)
        {
            return false;
        }
        foreach (var condition in transition.Conditions)
        {
            var holds = condition.IsTrigger ? _triggers.Contains(condition.Parameter) : GetBool(condition.Parameter) == condition.Value;
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        CurrentState = state;
        _stateSeconds = Math.Max(normalizedTime, 0f) * state.Clip.Duration;
        _finishReported = false;
        Apply();
        ReportFinish();
    }

    private void Apply()
    {
        var clip = CurrentState!.Clip;
        var time = NormalizedTime;
        clip.Sample(GameObject, clip.Loop ? time - MathF.Floor(time) : Math.Min(time, 1f));
    }

    private void ReportFinish()
    {
        if (!_finishReported && !CurrentState!.Clip.Loop && NormalizedTime >= 1f)
        {
            _finishReported = true;
            StateFinished?.Invoke(CurrentState.Name);
        }
    }
}
