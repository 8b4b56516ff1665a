namespace Monetization;

/// <summary>Hears how one showing of a full-screen ad goes.</summary>
public interface IFullScreenAd
{
    /// <summary>The ad came on screen (<paramref name="result"/> true) or could not be shown (false).</summary>
    void AdShown(object sender, bool result, string placement);

    /// <summary>
    /// The ad is over. For a rewarded ad <paramref name="result"/> is true when it was watched to the end and its
    /// reward is earned; this is reported once per ad.
    /// </summary>
    void AdHidden(object sender, bool result, string placement);

    void OnAdLoaded(object sender, bool result);
}
