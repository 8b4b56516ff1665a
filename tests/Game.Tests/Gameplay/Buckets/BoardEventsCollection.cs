namespace Game.Tests.Gameplay.Buckets;

// The board's and the belt's notifications are static: every bucket of every live world hears them. Tests whose
// buckets listen run in this collection, one at a time, so no other test's arrivals reach them.
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class BoardEventsCollection
{
    public const string NAME = "Board events";
}
