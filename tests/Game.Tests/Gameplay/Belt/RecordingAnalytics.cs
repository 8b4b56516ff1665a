/*
 * Counts the moves, extra slots and revives reported to it, so tests can compare the totals.
 */
using Analytics;

namespace Game.Tests.Gameplay.Belt;

internal sealed class RecordingAnalytics : IAnalyticsTracker
{
    public int Moves { get; private set; }

    public int ExtraSlots { get; private set; }

    public int Revives { get; private set; }

    public void MovePerformed() => Moves++;

    public void ExtraSlotUsed() => ExtraSlots++;

    public void LevelRevived() => Revives++;
}
