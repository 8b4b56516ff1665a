using System.Net.NetworkInformation;

namespace Engine.Services;

/// <summary>
/// The machine's own answer: reachable while any network interface other than loopback is up. Like a phone's
/// reachability flag, it does not prove that a given server answers.
/// </summary>
public sealed class SystemReachability : IReachability
{
    /// <inheritdoc />
    public NetworkReachability Reachability => NetworkInterface.GetIsNetworkAvailable()
        ? NetworkReachability.ReachableViaLocalAreaNetwork
        : NetworkReachability.NotReachable;
}
