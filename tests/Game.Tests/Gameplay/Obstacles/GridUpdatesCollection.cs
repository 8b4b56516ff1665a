namespace Game.Tests.Gameplay.Obstacles;

// Obstacles and spawners answer the grid's static update notification, which any grid in the process raises: the
// tests that build them run in this collection, one at a time and apart from every other test.
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class GridUpdatesCollection
{
    public const string NAME = "Grid updates";
}
