namespace Engine.Services;

/// <summary>How the device can reach the internet.</summary>
public enum NetworkReachability
{
    /// <summary>No connection.</summary>
    NotReachable,

    /// <summary>Reachable through a local network (cable or wireless).</summary>
    ReachableViaLocalAreaNetwork,
}
