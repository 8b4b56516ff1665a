namespace Game.Tests;

// DBManager and the coin and analytics notifications are static: tests that bind the store or listen to them
// run in this collection, one at a time.
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string NAME = "Static game state";
}
