using System.Globalization;
using Catalog;
using Engine.Core;

namespace LevelStudio.Generation;

/// <summary>
/// The levels of a folder as the generator made them: one line "NNN PROFILE SEED [LABEL] [MECHANIC=COUNT...] [tutorial=X,Y]" per
/// level, so any level can be made again, or tried with another seed, and the whole curve reads in one place. LABEL
/// (Normal, Hard, SuperHard) replaces the profile's difficulty label where the level measured harder or easier than
/// its profile; MECHANIC=COUNT words ("mystery=2 key=1") turn plain buckets into board mechanics; "tutorial=X,Y"
/// makes the level a first-time-hand level pointing at that cell, so making the level again keeps its hand.
/// </summary>
internal static class GenerationPlan
{
    private const string TUTORIAL_WORD = "tutorial=";

    /// <summary>
    /// A planned level; <see cref="Profile"/> carries the label the level shows, <see cref="TutorialCell"/> the cell
    /// its first-time hand points at (null for a level without one).
    /// </summary>
    public sealed record Entry(string Name, DifficultyProfile Profile, int Seed, PlannedMechanics Mechanics, Vector2Int? TutorialCell = null);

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
                throw new FormatException($"{path}:{i + 1}: expected \"NNN PROFILE SEED [LABEL] [MECHANIC=COUNT...] [tutorial=X,Y]\"");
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
            Vector2Int? tutorialCell = null;
            foreach (var word in words.Skip(3))
            {
                if (ReadLabel(word) is { } label)
                {
                    profile = profile with { Label = label };
                    continue;
                }
                if (word.StartsWith(TUTORIAL_WORD, StringComparison.Ordinal))
                {
                    tutorialCell = ReadCell(word[TUTORIAL_WORD.Length..])
                        ?? throw new FormatException($"{path}:{i + 1}: \"{word}\" is not tutorial=X,Y with a board cell's X and Y from 0");
                    continue;
                }
                mechanics = mechanics.With(word) ?? throw new FormatException(
                    $"{path}:{i + 1}: \"{word}\" is neither a label (Normal, Hard, SuperHard) nor MECHANIC=COUNT ({string.Join(", ", PlannedMechanics.Names)})");
            }
            entries.Add(new Entry(words[0], profile, seed, mechanics, tutorialCell));
        }
        return entries;
    }

    private static Vector2Int? ReadCell(string text)
    {
        var parts = text.Split(',');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var y)
                ? new Vector2Int(x, y)
                : null;
    }

    private static DifficultyLevel? ReadLabel(string word) =>
        Enum.GetValues<DifficultyLevel>().Cast<DifficultyLevel?>().FirstOrDefault(label => label.ToString() == word);
}
