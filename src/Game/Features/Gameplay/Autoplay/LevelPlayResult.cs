using System.Globalization;

namespace Gameplay;

/// <summary>One level played by <see cref="LevelAutoplay"/>: its number, how it ended, the taps and the game time.</summary>
public sealed record LevelPlayResult(int Level, LevelOutcome Outcome, int Taps, int Revives, int Restarts, double Seconds)
{
    /// <summary>One line: "level 3: won, 21 taps, 48.3 s", with revives and restarts in brackets when there were any.</summary>
    public override string ToString()
    {
        var outcome = Outcome == LevelOutcome.Won ? "won" : "out of time";
        var help = new List<string>(2);
        if (Revives > 0)
        {
            help.Add(Count(Revives, "revive"));
        }
        if (Restarts > 0)
        {
            help.Add(Count(Restarts, "restart"));
        }
        var helped = help.Count == 0 ? "" : $" ({string.Join(", ", help)})";
        return string.Create(CultureInfo.InvariantCulture, $"level {Level}: {outcome}{helped}, {Count(Taps, "tap")}, {Seconds:0.0} s");
    }

    private static string Count(int count, string noun) =>
        string.Create(CultureInfo.InvariantCulture, $"{count} {noun}{(count == 1 ? "" : "s")}");
}
