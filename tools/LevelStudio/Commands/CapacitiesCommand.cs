/*
 * Gives the buckets of each named level their capacities: Run accepts no options and passes
 * ChangeEach an action that assigns them in one level and prints their count and sum.
 */
namespace LevelStudio;

internal sealed class CapacitiesCommand : IStudioCommand
{
    public string Name => "capacities";

    public string Usage => "PATH...";

    public string Summary => "shares each colour's grains among the buckets of that colour";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly();
        return studio.ChangeEach(arguments, requireIndices: true, level =>
        {
            level.AssignBucketCapacities();
            studio.Out.WriteLine($"{level.Name}: {level.BucketCapacities.Count} capacities, sum {level.BucketCapacities.Sum(b => b.Capacity)}");
        });
    }
}
