using System.Globalization;
using System.Text.RegularExpressions;

namespace SoundStudio.Listening;

/// <summary>
/// One start of a clip as the game logs it: "[DEBUG][Sound] Tap starts at 3.210 s, pitch 1.150, volume 0.900", with
/// ", fading in 0.2 s" when the voice rises to its volume.
/// </summary>
internal sealed partial record SoundStart(string Clip, double Seconds, float Pitch, float Volume, float FadeInSeconds)
{
    /// <summary>The starts of the last run in a game log (after its last "data folder" line), in order.</summary>
    public static List<SoundStart> ReadLastRun(IEnumerable<string> logLines)
    {
        var starts = new List<SoundStart>();
        foreach (var line in logLines)
        {
            if (line.Contains("[INFO][Host] data folder", StringComparison.Ordinal))
            {
                starts.Clear();
                continue;
            }
            var match = StartLine().Match(line);
            if (match.Success)
            {
                starts.Add(new SoundStart(
                    match.Groups[1].Value,
                    double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture),
                    float.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture),
                    float.Parse(match.Groups[4].Value, CultureInfo.InvariantCulture),
                    match.Groups[5].Success ? float.Parse(match.Groups[5].Value, CultureInfo.InvariantCulture) : 0f));
            }
        }
        return starts;
    }

    [GeneratedRegex(@"\[DEBUG\]\[Sound\] (\S+) starts at ([0-9.]+) s, pitch ([0-9.]+), volume ([0-9.]+)(?:, fading in ([0-9.]+) s)?")]
    private static partial Regex StartLine();
}
