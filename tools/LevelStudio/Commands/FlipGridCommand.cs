/*
 * Swaps the board size of a folder's levels and saves them; cell indices are not renumbered here,
 * which is why the summary sends the user to fix-indices.
 */
namespace LevelStudio;

internal sealed class FlipGridCommand : IStudioCommand
{
    public string Name => "flip-grid";

    public string Usage => "[DIR]";

    public string Summary => "swaps rows and columns of every level's board size (run fix-indices after)";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly();
        var (loader, folder) = studio.LoadFolder(arguments, requireIndices: false);
        loader.FlipGridSize();
        return studio.SaveFolder(loader, folder);
    }
}
