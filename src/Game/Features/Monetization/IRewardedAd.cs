namespace Monetization;

/// <summary>The rewarded-video ad unit: an ad the player chooses to watch for a reward.</summary>
public interface IRewardedAd
{
    /// <summary>True from a successful <see cref="Show"/> until the ad reports that it is over.</summary>
    bool AdShowing { get; }

    /// <summary>
    /// Shows an ad at <paramref name="placement"/>, reporting to <paramref name="listener"/>; false, with a new
    /// load requested, when none is ready.
    /// </summary>
    bool Show(string placement, IFullScreenAd listener);

    /// <summary>Requests an ad from the network unless one is ready.</summary>
    void Load();

    /// <summary>True when an ad is ready; when not, requests one.</summary>
    bool IsAdLoaded();
}
