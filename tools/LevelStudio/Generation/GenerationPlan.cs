using System.Globalization;
using Catalog;

namespace LevelStudio.Generation;

/// <summary>
/// The levels of a folder as the generator made them: one line "NNN PROFILE SEED [LABEL] [MECHANIC=COUNT...]" per
/// level, so any level can be made again, or tried with another seed, and the whole curve reads in one place. LABEL
/// (Normal, Hard, SuperHard) replaces the profile's difficulty label where the level measured harder or easier than
/// its profile; MECHANIC=COUNT words ("mystery=2 key=1") turn plain buckets into board mechanics.
/// </summary>
internal static class GenerationPlan
{
    /// <summary>A planned level; <see cref="Profile"/> carries the label the level shows.</summary>
    public sealed record Entry(string Name, DifficultyProfile Profile, int Seed, PlannedMechanics Mechanics);

    /// <exception cref="FormatException">A line is not "NNN PROFILE SEED" with a known profile; the message names it.</exception>
    public static IReadOnlyList<Entry> Parse(string text, string path)
    {
        var entries = new List<Entry>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var content = lines[i];
            var comment = content.IndexOf('#', StringComparison.Ordinal);
            var words = (comment >= 0 ? content[..comment] : content).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }
            if (words.Length < 3)
            {
                throw new FormatException($"{path}:{i + 1}: expected \"NNN PROFILE SEED [LABEL] [MECHANIC=COUNT...]\"");
            }
            var profile = DifficultyProfiles.Find(words[1])
                ?? throw new FormatException($"{path}:{i + 1}: unknown profile \"{words[1]}\" ({DifficultyProfiles.Names})");
            if (!int.TryParse(words[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
            {
                throw new FormatException($"{path}:{i + 1}: seed \"{words[2]}\" is not a whole number");
            }
            if (entries.Any(entry => entry.Name == words[0]))
            {
                throw new FormatException($"{path}:{i + 1}: level {words[0]} is planned twice");
            }
            var mechanics = PlannedMechanics.None;
            foreach (var word in words.Skip(3))
            {
                if (ReadLabel(word) is { } label)
                {
                    profile = profile with { Label = label };
                    continue;
                }
                mechanics = mechanics.With(word) ?? throw new FormatException(
                    $"{path}:{i + 1}: \"{word}\" is neither a label (Normal, Hard, SuperHard) nor MECHANIC=COUNT ({string.Join(", ", PlannedMechanics.Names)})");
            }
            entries.Add(new Entry(words[0], profile, seed, mechanics));
        }
        return entries;
    }

    private static DifficultyLevel? ReadLabel(string word) =>
        Enum.GetValues<DifficultyLevel>().Cast<DifficultyLevel?>().FirstOrDefault(label => label.ToString() == word);
}
