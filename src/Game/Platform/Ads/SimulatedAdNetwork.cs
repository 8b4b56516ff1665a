using System.Globalization;
using Corvane.Variables;
using Engine.Core;
using Engine.Diagnostics;
using Monetization;

namespace Platform.Ads;

/// <summary>
/// The ad network on the desktop. It takes a moment to start and a moment to fill each load, then plays a
/// rewarded video as a window over the game (<see cref="RewardedAdWindow"/>): watched to the end it pays, closed
/// early it does not. While <see cref="NoFill"/> is set every load comes back empty, and while
/// <see cref="DisplayFails"/> is set every show fails, so the paths of a network without ads can be tried.
/// Each shown ad reports its revenue. Callbacks come on a later pass of the scheduler, as a network's would.
/// </summary>
public sealed class SimulatedAdNetwork(World world, AdNetworkSettings settings, Bool noFill, Bool displayFails) : IAdMediation
{
    public const string REWARDED_FORMAT = "REWARDED";

    private const string LOG_AREA = "Ads";

    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    private readonly List<Action> _initialized = [];
    private int _shownCount;

    public event Action<string, string>? RewardedAdLoadFailed;

    public event Action<string, AdInfo>? RewardedAdDisplayed;

    public event Action<string, string, AdInfo>? RewardedAdDisplayFailed;

    public event Action<string, AdInfo>? RewardedAdHidden;

    public event Action<string, AdInfo>? RewardedAdReceivedReward;

    public event Action<string, AdInfo>? AdRevenuePaid;

    public AdNetworkSettings Settings => settings;

    /// <summary>While set, no load fills.</summary>
    public Bool NoFill => noFill;

    /// <summary>While set, a loaded ad fails to show.</summary>
    public Bool DisplayFails => displayFails;

    public bool IsInitialized { get; private set; }

    /// <summary>The window of the ad playing now, if one is.</summary>
    public RewardedAdWindow? Window { get; private set; }

    public void Initialize(Action initialized)
    {
        if (IsInitialized)
        {
            world.Scheduler.Schedule(initialized);
            return;
        }
        _initialized.Add(initialized);
        if (_initialized.Count > 1)
        {
            return;
        }
        world.Scheduler.Delay(settings.InitializationSeconds, () =>
        {
            IsInitialized = true;
            Log.Info($"{settings.NetworkName} initialised", LOG_AREA);
            foreach (var callback in _initialized)
            {
                callback();
            }
            _initialized.Clear();
        });
    }

    public void LoadRewardedAd(string adUnitId)
    {
        if (!IsInitialized)
        {
            world.Scheduler.Schedule(() => RewardedAdLoadFailed?.Invoke(adUnitId, "the network is not initialised"));
            return;
        }
        if (_ready.Contains(adUnitId) || !_loading.Add(adUnitId))
        {
            return;
        }
        world.Scheduler.Delay(settings.LoadSeconds, () =>
        {
            _loading.Remove(adUnitId);
            if (noFill.Value)
            {
                Log.Info($"no fill for {adUnitId}", LOG_AREA);
                RewardedAdLoadFailed?.Invoke(adUnitId, "no fill");
                return;
            }
            _ready.Add(adUnitId);
            Log.Info($"rewarded ad loaded for {adUnitId}", LOG_AREA);
        });
    }

    public bool IsRewardedAdReady(string adUnitId) => _ready.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId, string placement)
    {
        var info = Describe(adUnitId, placement);
        var error = Window is not null ? "an ad is already playing"
            : !_ready.Remove(adUnitId) ? "no ad is loaded"
            : displayFails.Value ? "the ad failed to play"
            : null;
        if (error is not null)
        {
            world.Scheduler.Schedule(() => RewardedAdDisplayFailed?.Invoke(adUnitId, error, info));
            return;
        }
        Window = RewardedAdWindow.Create(world, settings.RewardedSeconds, watched => Closed(adUnitId, info, watched));
        world.Scheduler.Schedule(() =>
        {
            RewardedAdDisplayed?.Invoke(adUnitId, info);
            Log.Info($"rewarded ad shown at {placement}, revenue {info.Revenue.ToString(CultureInfo.InvariantCulture)} USD ({info.RevenuePrecision})", LOG_AREA);
            AdRevenuePaid?.Invoke(adUnitId, info);
        });
    }

    private void Closed(string adUnitId, AdInfo info, bool watched)
    {
        Window = null;
        Log.Info(watched ? $"rewarded ad at {info.Placement} watched to the end" : $"rewarded ad at {info.Placement} closed early, no reward", LOG_AREA);
        world.Scheduler.Schedule(() =>
        {
            if (watched)
            {
                RewardedAdReceivedReward?.Invoke(adUnitId, info);
            }
            RewardedAdHidden?.Invoke(adUnitId, info);
        });
    }

    private AdInfo Describe(string adUnitId, string placement) => new(
        adUnitId, REWARDED_FORMAT, settings.NetworkName, "desktop-" + placement, placement,
        $"creative-{++_shownCount}", settings.RewardedRevenue, "estimated", (long)(settings.LoadSeconds * 1000f), "desktop");
}
