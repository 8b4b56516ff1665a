namespace Engine.Services;

/// <summary>A reachability that says what it is told; reachable unless set otherwise. For tests and headless runs.</summary>
public sealed class ManualReachability : IReachability
{
    /// <inheritdoc />
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
