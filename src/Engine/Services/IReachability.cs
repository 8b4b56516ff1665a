namespace Engine.Services;

/// <summary>Tells whether the internet can be reached right now.</summary>
public interface IReachability
{
    /// <summary>The current reachability.</summary>
    NetworkReachability Reachability { get; }
}
