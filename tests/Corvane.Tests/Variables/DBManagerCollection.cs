namespace Corvane.Tests.Variables;

// DBManager is static: every test that touches it binds it to a store of its own and runs in this collection,
// one test at a time.
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class DBManagerCollection
{
    public const string NAME = "DBManager";
}
