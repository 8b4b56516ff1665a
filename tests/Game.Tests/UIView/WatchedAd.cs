using Monetization;

namespace Game.Tests.ViewTests;

/// <summary>A rewarded ad that is always ready and always watched to the end, at once.</summary>
internal sealed class WatchedAd : IRewardedAd
{
    public bool AdShowing => false;

    public bool Show(string placement, IFullScreenAd listener)
    {
        listener.AdHidden(this, true, placement);
        return true;
    }

    public void Load()
    {
    }

    public bool IsAdLoaded() => true;
}
