/*
 * Renumbers a whole folder of levels, loading it with requireIndices off because wrong indices are
 * what it is there to mend, then saves through SaveFolder.
 */
namespace LevelStudio;

internal sealed class FixIndicesCommand : IStudioCommand
{
    public string Name => "fix-indices";

    public string Usage => "[DIR]";

    public string Summary => "gives every cell of every level its row-by-row index";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly();
        var (loader, folder) = studio.LoadFolder(arguments, requireIndices: false);
        loader.FixIndices();
        return studio.SaveFolder(loader, folder);
    }
}
