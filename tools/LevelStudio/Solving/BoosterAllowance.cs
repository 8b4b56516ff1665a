using System.Globalization;
using Boosters;

namespace LevelStudio.Solving;

/// <summary>How many times a replay may use each booster.</summary>
internal sealed record BoosterAllowance(IReadOnlyDictionary<BoosterType, int> Uses)
{
    /// <summary>Uses of a booster named without a count.</summary>
    public const int DEFAULT_USES = 1;

    public int UsesOf(BoosterType type) => Uses.GetValueOrDefault(type);

    /// <summary>
    /// Reads "all" (each booster once) or a comma list of booster names, each with an optional "=N":
    /// "clear", "magnet=2,shuffle".
    /// </summary>
    /// <exception cref="UsageException">An unknown booster or a count that is not a whole number of at least 1.</exception>
    public static BoosterAllowance Parse(string text)
    {
        if (text == "all")
        {
            return new(Enum.GetValues<BoosterType>().ToDictionary(type => type, _ => DEFAULT_USES));
        }
        var uses = new Dictionary<BoosterType, int>();
        foreach (var item in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var (name, count) = item.Split('=', 2) is [var n, var c] ? (n, c) : (item, null);
            if (!Enum.TryParse<BoosterType>(name, ignoreCase: true, out var type) || !Enum.IsDefined(type) || int.TryParse(name, out _))
            {
                throw new UsageException($"--boosters {text}: '{name}' is not a booster (clear, magnet, shuffle or all)");
            }
            var times = DEFAULT_USES;
            if (count is not null && (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out times) || times < 1))
            {
                throw new UsageException($"--boosters {text}: '{count}' is not a whole number of at least 1");
            }
            uses[type] = times;
        }
        return new(uses);
    }

    public override string ToString() =>
        string.Join(", ", Uses.Select(use => $"{use.Key.ToString().ToLowerInvariant()} {use.Value}"));
}
