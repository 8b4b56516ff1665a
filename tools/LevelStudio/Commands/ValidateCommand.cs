/*
 * Validates every level the given paths expand to, carrying on after a failure so that one run
 * covers them all; a level that cannot be loaded counts as invalid too.
 */
namespace LevelStudio;

internal sealed class ValidateCommand : IStudioCommand
{
    public string Name => "validate";

    public string Usage => "PATH...";

    public string Summary => "checks each level's invariants; exit status 1 when any level is invalid";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly();
        var colors = studio.Colors;
        var status = 0;
        foreach (var path in Studio.ExpandLevelPaths(arguments.Positional))
        {
            var level = studio.TryLoad(path);
            if (level is null || !level.Validate(colors))
            {
                status = 1;
            }
        }
        return status;
    }
}
