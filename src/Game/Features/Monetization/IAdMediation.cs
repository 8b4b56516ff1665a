namespace Monetization;

/// <summary>
/// The ad-mediation network as the game's ad units use it. Its callbacks come per format, not per unit, with the
/// unit id they are about; all of them on the main thread.
/// </summary>
public interface IAdMediation
{
    bool IsInitialized { get; }

    /// <summary>Starts the network; <paramref name="initialized"/> is called once it is ready to serve.</summary>
    void Initialize(Action initialized);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId, string placement);

    event Action<string, string>? RewardedAdLoadFailed;

    event Action<string, AdInfo>? RewardedAdDisplayed;

    event Action<string, string, AdInfo>? RewardedAdDisplayFailed;

    event Action<string, AdInfo>? RewardedAdHidden;

    event Action<string, AdInfo>? RewardedAdReceivedReward;

    /// <summary>An ad's revenue, reported when it is shown.</summary>
    event Action<string, AdInfo>? AdRevenuePaid;
}
