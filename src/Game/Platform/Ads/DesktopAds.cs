using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Monetization;

namespace Platform.Ads;

/// <summary>
/// Brings up the desktop ad network for the whole run: registers it (as <see cref="IAdMediation"/> and as
/// <see cref="SimulatedAdNetwork"/> for its switches) and the rewarded unit (<see cref="IRewardedAd"/>), starts the
/// network and loads the first rewarded ad once it is up. The switches are the player's stored settings
/// "AdsNoFill" and "AdsDisplayFails", and "SkipAds".
/// </summary>
public static class DesktopAds
{
    public const string NO_FILL = "AdsNoFill";
    public const string DISPLAY_FAILS = "AdsDisplayFails";
    public const string SKIP_ADS = "SkipAds";

    private const string LOG_AREA = "Ads";

    /// <summary>Null, with the reason logged, when the network's settings cannot be read: the game then shows no ads.</summary>
    public static RewardedAd? Install(World world, VariableRegistry variables)
    {
        AdNetworkSettings settings;
        try
        {
            settings = AdNetworkSettings.Load(world.Content);
        }
        catch (ContentException e)
        {
            Log.Error($"no ads this run: {e.Message}", LOG_AREA);
            return null;
        }
        var network = new SimulatedAdNetwork(world, settings, variables.Get<DBBool>(NO_FILL), variables.Get<DBBool>(DISPLAY_FAILS));
        world.Services.Register<IAdMediation>(network);
        world.Services.Register(network);
        var rewarded = new RewardedAd(world, network, settings.RewardedAdUnitId, variables.Get<Bool>(SKIP_ADS));
        world.Services.Register<IRewardedAd>(rewarded);
        network.Initialize(rewarded.Load);
        return rewarded;
    }
}
