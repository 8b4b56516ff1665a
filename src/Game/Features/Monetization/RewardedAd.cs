using System.Collections;
using Corvane.Variables;
using Engine.Core;
using Engine.Diagnostics;

namespace Monetization;

/// <summary>
/// The game's rewarded-video unit over the ad network. It has one listener at a time, from a show until the ad is
/// over, and reports a watched ad once: the reward callback pays and forgets the listener, so the close that
/// follows finds none. Every readiness check also asks for a load; a failed load is retried at most once per
/// <see cref="LOADING_DELAY_SECONDS"/>. With <see cref="SkipAds"/> set (the debug panel's), a show pays at once
/// without an ad.
/// </summary>
public sealed class RewardedAd : IRewardedAd
{
    /// <summary>Seconds before a failed load may be retried by the next failure.</summary>
    public const float LOADING_DELAY_SECONDS = 15f;

    private const string LOG_AREA = "RewardedAd";

    private readonly World _world;
    private readonly IAdMediation _mediation;
    private readonly string _adUnitId;
    private IFullScreenAd? _listener;
    private string _placement = "";
    private double _retryAfter;

    public RewardedAd(World world, IAdMediation mediation, string adUnitId, Bool skipAds)
    {
        _world = world;
        _mediation = mediation;
        _adUnitId = adUnitId;
        SkipAds = skipAds;
        mediation.RewardedAdDisplayed += OnDisplayed;
        mediation.RewardedAdDisplayFailed += OnFailedToDisplay;
        mediation.RewardedAdLoadFailed += OnAdLoadFailed;
        mediation.RewardedAdHidden += OnHidden;
        mediation.RewardedAdReceivedReward += OnReceivedReward;
    }

    /// <summary>While set, a show runs no ad and pays on the frame after it reports shown.</summary>
    public Bool SkipAds { get; }

    public bool AdShowing => _listener is not null;

    public bool Show(string placement, IFullScreenAd listener)
    {
        _listener = listener;
        _placement = placement;
        if (SkipAds.Value)
        {
            _world.Routines.Start(SimulatedShow(listener, placement), this);
            return true;
        }
        if (!IsAdLoaded())
        {
            _listener = null;
            Load();
            return false;
        }
        _mediation.ShowRewardedAd(_adUnitId, placement);
        return true;
    }

    public void Load()
    {
        if (!_mediation.IsRewardedAdReady(_adUnitId))
        {
            _mediation.LoadRewardedAd(_adUnitId);
        }
    }

    public bool IsAdLoaded()
    {
        if (_mediation.IsRewardedAdReady(_adUnitId))
        {
            return true;
        }
        Load();
        return _mediation.IsRewardedAdReady(_adUnitId);
    }

    private IEnumerator SimulatedShow(IFullScreenAd listener, string placement)
    {
        yield return null;
        listener.AdShown(this, true, placement);
        yield return null;
        if (_listener == listener)
        {
            _listener = null;
        }
        listener.AdHidden(this, true, placement);
    }

    private void OnDisplayed(string adUnitId, AdInfo info) => _listener?.AdShown(this, true, _placement);

    private void OnFailedToDisplay(string adUnitId, string error, AdInfo info)
    {
        if (_listener is not { } listener)
        {
            return;
        }
        Log.Warn($"could not show at {_placement}: {error}", LOG_AREA);
        Load();
        _listener = null;
        listener.AdShown(this, false, _placement);
    }

    private void OnAdLoadFailed(string adUnitId, string error)
    {
        if (adUnitId != _adUnitId)
        {
            return;
        }
        var now = _world.Time.UnscaledTime;
        if (now <= _retryAfter)
        {
            return;
        }
        _retryAfter = now + LOADING_DELAY_SECONDS;
        Log.Info($"load failed ({error}), retrying", LOG_AREA);
        Load();
    }

    private void OnHidden(string adUnitId, AdInfo info)
    {
        if (_listener is not { } listener)
        {
            return;
        }
        _listener = null;
        if (adUnitId == _adUnitId)
        {
            Load();
        }
        listener.AdHidden(this, false, _placement);
    }

    private void OnReceivedReward(string adUnitId, AdInfo info)
    {
        if (_listener is not { } listener)
        {
            return;
        }
        _listener = null;
        Load();
        try
        {
            listener.AdHidden(this, true, _placement);
        }
        catch (Exception e)
        {
            Log.Error($"Couldn't give rewards from source: {_placement} :: {e.Message}", LOG_AREA);
        }
    }
}
