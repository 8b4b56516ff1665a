/*
 * Derives a level's computed data from its picture and cells, in this order: picture colours, cell
 * indices, bucket colours. The colour config is fetched once and shared by all the levels that
 * ChangeEach hands to the action, which ends with a line of counts.
 */
namespace LevelStudio;

internal sealed class InitCommand : IStudioCommand
{
    public string Name => "init";

    public string Usage => "PATH...";

    public string Summary => "counts the picture's colours, numbers the cells and derives the bucket colours";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly();
        var colors = studio.Colors;
        // Indices are recomputed here, so a level whose indices are off still reads.
        return studio.ChangeEach(arguments, requireIndices: false, level =>
        {
            level.CalculateColorsInBackgroundTexture(colors);
            level.PopulateGridIndices();
            level.CalculateBaskets(colors);
            studio.Out.WriteLine($"{level.Name}: {level.RatiosInLevel.Count} picture colours, {level.cellData.Sum(c => c.BucketColors.Count)} bucket colours");
        });
    }
}
