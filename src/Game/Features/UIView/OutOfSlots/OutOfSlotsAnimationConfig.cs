/*
 * Supplies the durations, offsets and scale from which OutOfSlotsView builds its repeating bucket
 * sequence.
 */
namespace UI;

/// <summary>The timing of the stuck-belt offer's bucket loop.</summary>
public sealed record OutOfSlotsAnimationConfig
{
    public float IntervalDuration { get; init; } = 1f;

    public float ScaleUp { get; init; } = 1.3f;

    public float ScaleUpDuration { get; init; } = 0.8f;

    public float FirstMoveUpY { get; init; } = 80f;

    /// <summary>
    /// Measured from the bucket's start, like FirstMoveUpY, so the second rise covers 120.
    /// </summary>
    public float SecondMoveUpY { get; init; } = 200f;

    public float MoveUpDuration { get; init; } = 0.6f;

    public float FadeDuration { get; init; } = 0.1f;

    /// <summary>
    /// Runs from the second rise's start; 0.5 + 0.1 ends the fade with the 0.6 move.
    /// </summary>
    public float FadeDelay { get; init; } = 0.5f;

    public float SandStartPositionY { get; init; } = -17f;

    public float SandEndPositionY { get; init; } = 20f;
}
