using Mechanics;

namespace UI;

/// <summary>
/// How far a won level brings the player towards the next mechanic: the bar's share before and after the win, from
/// the level after the previous mechanic's introduction up to the level before the next one's.
/// </summary>
public readonly record struct MechanicProgress(MechanicInfo Next, float Start, float End, bool RevealsNext)
{
    /// <summary>The progress after winning <paramref name="level"/>, or null when no mechanic comes after it.</summary>
    public static MechanicProgress? Of(MechanicLevelConfig mechanics, int level)
    {
        if (mechanics.NextMechanic(level) is not { } next)
        {
            return null;
        }
        var before = mechanics.PreviousMechanic(level) is { } previous ? previous.UnlockLevel - 1 : 0;
        var span = Math.Max(1, next.UnlockLevel - before - 1);
        return new MechanicProgress(
            next,
            Math.Clamp((level - before - 1) / (float)span, 0f, 1f),
            Math.Clamp((level - before) / (float)span, 0f, 1f),
            next.UnlockLevel == level + 1);
    }

    // The nudge keeps a share such as 0.29, which floats hold as 0.28999, from showing one per cent less.
    /// <summary>The bar's label for a share: its whole per cent, rounded down.</summary>
    public static string Label(float share) => $"{(int)((share * 100f) + 1e-3f)}%";
}
