using System.Collections;
using Analytics;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Services;
using Engine.Time;
using Engine.Tweening;
using Engine.UI;
using Monetization;

namespace UI;

/// <summary>
/// The button that offers a rewarded video. A press asks the rewarded ad to show; when none is ready it keeps
/// asking every <see cref="POLL_INTERVAL"/> seconds for up to <see cref="LOADING_SECONDS"/>, showing a loading
/// look meanwhile. Without internet, or when no ad came in time, it tells the player with the no-internet notice.
/// Its callback runs only for an ad watched to the end. Its look is built by its layout widget ("rvButton").
/// </summary>
public sealed class RVButton : Component, IFullScreenAd
{
    public const float POLL_INTERVAL = 0.25f;
    public const float LOADING_SECONDS = 5f;

    private const string LOG_AREA = "UI";
    private const string BUTTON_PRESS = "button_press";
    private const string BUTTON_TYPE = "button";
    private const string DOTS_TWEEN = "dots";
    private const float DOT_HOP = 14f;
    private const float DOT_HOP_SECONDS = 0.3f;

    private readonly List<AdReward> _rewardAd = [];
    private Action? _callback;
    private Routine? _adLoadingRoutine;
    private float[]? _dotRests;

    /// <summary>Where the ad is shown, as the ad and analytics report it.</summary>
    public string AnalyticsPlacement { get; set; } = "";

    public string UIName { get; set; } = "";

    public Button Button { get; set; } = null!;

    /// <summary>The look while waiting for an ad or while one plays.</summary>
    public GameObject? ClickedState { get; set; }

    /// <summary>The look while the button can be pressed.</summary>
    public GameObject? NotClickedState { get; set; }

    /// <summary>The layout of the notice shown when no ad can be had.</summary>
    public string NoInternetView { get; set; } = UI.NoInternetView.VIEW_NAME;

    [Resolved(Optional = true)]
    private IRewardedAd? RewardedAd { get; set; }

    /// <summary>What the button's placement grants, as its last <c>Init</c> gave it.</summary>
    public IReadOnlyList<AdReward> Rewards => _rewardAd;

    /// <summary>True while it waits for an ad to become ready.</summary>
    public bool IsLoading => _adLoadingRoutine is { IsDone: false };

    public void Init(Action callback) => Init([], callback);

    public void Init(AdReward adReward, Action callback) => Init([adReward], callback);

    public void Init(IEnumerable<AdReward> adRewards, Action callback)
    {
        _rewardAd.Clear();
        _rewardAd.AddRange(adRewards);
        _callback = callback;
    }

    public void Init(string buttonClickPlacement, AdReward adReward, Action callback)
    {
        AnalyticsPlacement = buttonClickPlacement;
        Init(adReward, callback);
    }

    public void ButtonClick()
    {
        SetButtonState(false);
        ShowRv();
        if (AnalyticsPlacement.Length > 0)
        {
            World.Events.Raise(new UIInteractionEvent(UIName, BUTTON_PRESS, AnalyticsPlacement, BUTTON_TYPE, null));
        }
    }

    public void ShowRv()
    {
        if (TryShow() || IsLoading)
        {
            return;
        }
        _adLoadingRoutine = StartRoutine(AdLoading());
    }

    /// <summary>
    /// Active: pressable with its normal look. Inactive: not pressable, with the loading look. A button switched
    /// off (its component disabled) keeps the state it was left in.
    /// </summary>
    public void SetButtonState(bool isActive)
    {
        if (IsDestroyed || !Enabled)
        {
            return;
        }
        Button.Interactable = isActive;
        NotClickedState?.SetActive(isActive);
        ClickedState?.SetActive(!isActive);
        if (isActive)
        {
            StopDots();
        }
        else
        {
            PlayDots();
        }
    }

    public void AdShown(object sender, bool result, string placement)
    {
        // An ad that failed to come on screen never reports its end: the button would stay dead.
        if (!result)
        {
            SetButtonState(true);
        }
    }

    public void OnAdLoaded(object sender, bool result)
    {
    }

    public void AdHidden(object sender, bool result, string placement)
    {
        if (result)
        {
            _callback?.Invoke();
        }
        SetButtonState(true);
    }

    protected override void OnEnable()
    {
        Button.Clicked += ButtonClick;
        SetButtonState(true);
    }

    protected override void OnDisable()
    {
        // Its loading routine stops with it; a press after it is enabled again starts a fresh one.
        Button.Clicked -= ButtonClick;
    }

    private bool TryShow() => RewardedAd?.Show(AnalyticsPlacement, this) == true;

    private IEnumerator AdLoading()
    {
        if (World.Reachability.Reachability == NetworkReachability.NotReachable)
        {
            OpenNoInternetView();
            SetButtonState(true);
            yield break;
        }
        var waited = 0f;
        var shown = false;
        var wait = new WaitForSecondsRealtime(POLL_INTERVAL);
        while (waited < LOADING_SECONDS)
        {
            yield return wait;
            waited += POLL_INTERVAL;
            if (TryShow())
            {
                shown = true;
                break;
            }
        }
        SetButtonState(true);
        if (!shown)
        {
            OpenNoInternetView();
        }
    }

    private void OpenNoInternetView()
    {
        try
        {
            UI.NoInternetView.Create(World, NoInternetView, null);
        }
        catch (ContentException e)
        {
            Log.Error($"The no-internet notice cannot be shown: {e.Message}", LOG_AREA);
        }
    }

    private void PlayDots()
    {
        if (ClickedState is null)
        {
            return;
        }
        var dots = ClickedState.Transform.Children;
        _dotRests ??= dots.Select(d => d.LocalPosition.Y).ToArray();
        var sequence = World.Tweens.Sequence();
        for (var i = 0; i < dots.Count && i < _dotRests.Length; i++)
        {
            sequence.Insert(i * DOT_HOP_SECONDS / 2f, dots[i].LocalMoveYTo(_dotRests[i] + DOT_HOP, DOT_HOP_SECONDS / 2f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo));
        }
        sequence.AppendInterval(DOT_HOP_SECONDS);
        sequence.SetLoops(-1).SetRealTime().OwnedBy(this, DOTS_TWEEN);
    }

    private void StopDots()
    {
        World.Tweens.Kill(this, DOTS_TWEEN);
        if (ClickedState is null || _dotRests is null)
        {
            return;
        }
        var dots = ClickedState.Transform.Children;
        for (var i = 0; i < dots.Count && i < _dotRests.Length; i++)
        {
            dots[i].LocalPosition = dots[i].LocalPosition with { Y = _dotRests[i] };
        }
    }
}
