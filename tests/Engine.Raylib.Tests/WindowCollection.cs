namespace Engine.Raylib.Tests;

/// <summary>The window library keeps one window per process: window tests run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string NAME = "One window at a time";
}
