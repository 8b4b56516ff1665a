using Engine.Core;

namespace Sounds;

/// <summary>
/// Raises the pitch of a feedback that plays again soon: each play within <see cref="TimeOut"/> of the previous
/// one is <see cref="IncreaseValue"/> higher, up to <see cref="MaxStep"/> steps; a longer pause starts again at 1.
/// </summary>
public sealed class FeedbackPitchController : Component
{
    private FeedbackPlayer? _player;
    private int _step;
    private double _t = double.NegativeInfinity;

    /// <summary>Seconds of game time after which a play counts as a new series.</summary>
    public float TimeOut { get; } = 0.5f;

    public int MaxStep { get; } = 5;

    public float IncreaseValue { get; } = 0.15f;

    protected override void Awake()
    {
        _player = GetComponent<FeedbackPlayer>();
        if (_player is not null)
        {
            _player.Played += OnPlayed;
        }
    }

    protected override void OnDestroy()
    {
        if (_player is not null)
        {
            _player.Played -= OnPlayed;
        }
    }

    private void OnPlayed()
    {
        var now = World.Time.Time;
        if (now - _t > TimeOut)
        {
            _step = 0;
        }
        _t = now;
        _player!.PitchMin = _player.PitchMax = 1f + IncreaseValue * _step;
        _step = Math.Clamp(_step + 1, 0, MaxStep);
    }
}
