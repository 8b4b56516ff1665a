using Gameplay;

namespace Boosters;

/// <summary>The magnet booster as the board's tap handling drives it.</summary>
public interface IMagnetBoosterButton : IBoosterButton
{
    /// <summary>True from the pull's start until its callback ran; taps wait meanwhile.</summary>
    bool IsPullPending { get; }

    /// <summary>Pulls a bucket onto the booked spot; <paramref name="callback"/> places it when the magnet arrives.</summary>
    void Execute(ConveyorBeltSpot spot, Action callback);
}
