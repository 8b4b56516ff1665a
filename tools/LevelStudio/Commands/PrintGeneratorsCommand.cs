/*
 * Reports on a folder without saving it; the status is 1 only when loading skipped some level, so
 * stacks found without colours do not change it.
 */
namespace LevelStudio;

internal sealed class PrintGeneratorsCommand : IStudioCommand
{
    public string Name => "print-generators";

    public string Usage => "[DIR]";

    public string Summary => "names every level with a stack that has no colours to release";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly();
        var (loader, _) = studio.LoadFolder(arguments, requireIndices: false);
        loader.PrintGeneratorLevels();
        return loader.SkippedLevels.Count == 0 ? 0 : 1;
    }
}
