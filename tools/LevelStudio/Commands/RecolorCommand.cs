/*
 * Replaces one bucket colour by another in a single level file. Both names are parsed before
 * ChangeEach runs, so a misspelt colour stops the command with no level touched.
 */
using Gameplay;

namespace LevelStudio;

internal sealed class RecolorCommand : IStudioCommand
{
    public string Name => "recolor";

    public string Usage => "PATH --from COLOR --to COLOR";

    public string Summary => "changes every bucket colour FROM to TO";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly("from", "to");
        if (arguments.Positional.Count != 1)
        {
            throw new UsageException("name one level file");
        }
        var from = ParseColor(arguments.RequiredOption("from"));
        var to = ParseColor(arguments.RequiredOption("to"));
        return studio.ChangeEach(arguments, requireIndices: true, level =>
        {
            level.FromColor = from;
            level.ToColor = to;
            level.ChangeBucketColors();
        });
    }

    /// <summary>
    /// Enum.TryParse also takes numbers, so "3" could pass as a defined colour; the digit test
    /// refuses it. An empty name already fails TryParse, so name[0] is not reached.
    /// </summary>
    private static ColorType ParseColor(string name) =>
        Enum.TryParse<ColorType>(name, ignoreCase: true, out var color) && Enum.IsDefined(color) && !char.IsDigit(name[0])
            ? color
            : throw new UsageException($"unknown colour \"{name}\"; known: {string.Join(", ", Enum.GetNames<ColorType>())}");
}
