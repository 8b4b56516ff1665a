using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Gameplay;
using Mechanics;
using Monetization;
using Sounds;

namespace UI;

/// <summary>
/// The win screen: the level just won, the coins it pays and Next, over a crown that pops in with the bell and the
/// confetti. Next pays the reward, flies the coins to the counter and only then goes on; a watched ad pays the larger
/// reward instead and goes on the same way. Whichever comes first is the only one: Next then switches the ad off,
/// and a paid ad switches Next off.
/// </summary>
public sealed class LevelCompleteView : UIView
{
    public const string VIEW_NAME = "LevelCompleteView";
    public const string LEVEL_LABEL = "Level {0}";

    private const float CROWN_POP_DURATION = 0.6f;
    private const float RAYS_TURN_SECONDS = 12f;
    private const string CROWN_TWEEN = "crown";
    private const string RAYS_TWEEN = "rays";

    private LevelCompleteConfig? _config;
    private bool _isLeaving;

    public Button NextButton { get; private set; } = null!;

    public RVButton RvButton { get; private set; } = null!;

    public Text LevelText { get; private set; } = null!;

    public Text CoinRewardAmount { get; private set; } = null!;

    public Transform Crown { get; private set; } = null!;

    /// <summary>Progress towards the next mechanic, and its reveal when the next level brings it.</summary>
    public MechanicProgressBar MechanicProgress { get; private set; } = null!;

    /// <summary>
    /// Opens the win screen for <paramref name="level"/>, the level just won. Without a
    /// <paramref name="config"/> (no economy in this world) Next goes on without paying.
    /// </summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static LevelCompleteView Create(World world, IGameLoop listener, int level, LevelCompleteConfig? config)
    {
        var view = Instantiate<LevelCompleteView>(world, VIEW_NAME);
        view._config = config;
        view.Init(listener);
        view.CoinRewardAmount.Value = $"+{config?.CoinReward ?? 0}";
        view.CoinRewardAmount.GameObject.Transform.Parent!.GameObject.SetActive(config is not null);
        view.OfferAd(config, world.Services.Find<IRewardedAd>() is not null);
        if (world.Services.Find<ISoundSystem>() is { } sounds)
        {
            sounds.PlayLevelCompleteSound();
            sounds.PlayConfettiSound();
        }
        view.LevelText.Value = string.Format(LEVEL_LABEL, level);
        view.Celebrate();
        view.MechanicProgress.Show(world.Services.Find<MechanicLevelConfig>(), level);
        return view;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        NextButton = widgets.Get<Button>("NextButton");
        RvButton = widgets.Get<RVButton>("RvButton");
        RvButton.Init(NextByAd);
        LevelText = widgets.Get<Text>("LevelText");
        CoinRewardAmount = widgets.Get<Text>("CoinRewardAmount");
        Crown = widgets.Object("Crown").Transform;
        MechanicProgress = GameObject.AddComponent<MechanicProgressBar>();
        MechanicProgress.Bind(widgets);
        GameObject.AddComponent<PopUp>().ContainerRect = widgets.Object("Container").Transform;
        NextButton.Clicked += Next;
    }

    // Without an ad to offer, Next takes the whole row.
    private void OfferAd(LevelCompleteConfig? config, bool canShowAds)
    {
        if (config is not null && canShowAds)
        {
            Widgets.Get<Text>("RvButtonLabel").Value = $"+{config.CoinRvReward}";
            return;
        }
        RvButton.GameObject.SetActive(false);
        var next = NextButton.GetComponent<RectTransform>()!;
        var ad = RvButton.GetComponent<RectTransform>()!;
        var left = ad.AnchoredPosition.X - ad.SizeDelta.X / 2f;
        var right = next.AnchoredPosition.X + next.SizeDelta.X / 2f;
        next.AnchoredPosition = next.AnchoredPosition with { X = (left + right) / 2f };
        next.SizeDelta = next.SizeDelta with { X = right - left };
    }

    private void Next() => Leave(config => config.RewardCoins);

    private void NextByAd() => Leave(config => config.RewardRvCoins);

    // The reward is paid once: both buttons are off from the first press or paid ad, and a second press finds the
    // view leaving.
    private void Leave(Func<LevelCompleteConfig, Action<Action>> reward)
    {
        if (_isLeaving)
        {
            return;
        }
        _isLeaving = true;
        NextButton.Interactable = false;
        RvButton.Enabled = false;
        RvButton.Button.Interactable = false;
        GlobalView.UpdateGlobalView(GlobalViewState.CoinsAndLives);
        if (_config is null)
        {
            Continue();
            return;
        }
        reward(_config)(Continue);
    }

    private void Continue()
    {
        Listener?.LevelCompleteNextButton();
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        Hide(true);
    }

    private void Celebrate()
    {
        Crown.LocalScale = Vector3.Zero;
        Crown.ScaleTo(1f, CROWN_POP_DURATION).SetEase(Ease.OutBack).SetDelay(PopUp.POP_DURATION).SetRealTime().OwnedBy(this, CROWN_TWEEN);
        var rays = Widgets.Object("Rays").Transform;
        World.Tweens.To(() => 0f, angle => rays.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle), MathF.Tau, RAYS_TURN_SECONDS)
            .SetEase(Ease.Linear).SetLoops(-1).SetRealTime().OwnedBy(this, RAYS_TWEEN);
    }
}
