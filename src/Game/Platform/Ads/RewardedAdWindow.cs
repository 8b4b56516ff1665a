using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using UI;

namespace Platform.Ads;

/// <summary>
/// A rewarded video as the desktop network plays it: a window over everything with a short animated film, a
/// countdown with its progress bar and a close button. Closed once the countdown has run out, the ad was watched
/// and pays; closed before, it pays nothing. The back key closes it as its button does.
/// </summary>
public sealed class RewardedAdWindow : UIView
{
    public const string VIEW_NAME = "RewardedAdWindow";
    public const string COUNTDOWN_LABEL = "Reward in {0} s";
    public const string EARNED_LABEL = "✓  Reward earned";

    private const string PLAY_TWEEN = "play";
    private const string FILM_TWEEN = "film";
    private const string CLOSE_PULSE_TWEEN = "close-pulse";
    private const float BLOCK_HOP = 90f;
    private const float BLOCK_HOP_SECONDS = 0.45f;

    private static readonly string[] _blocks = ["BlockRed", "BlockGold", "BlockBlue", "BlockPurple"];

    private Action<bool> _closed = null!;
    private float _seconds;
    private float _played;

    public Button CloseButton { get; private set; } = null!;

    public Text Countdown { get; private set; } = null!;

    public Image ProgressFill { get; private set; } = null!;

    /// <summary>True once the video has played to its end.</summary>
    public bool IsWatched { get; private set; }

    /// <summary>Plays a video of <paramref name="seconds"/>; <paramref name="closed"/> hears, once, whether it was watched.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static RewardedAdWindow Create(World world, float seconds, Action<bool> closed)
    {
        var window = Instantiate<RewardedAdWindow>(world, VIEW_NAME);
        window._closed = closed;
        window._seconds = seconds;
        window.Init();
        window.Play();
        return window;
    }

    public override bool HandleBack()
    {
        Close();
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        CloseButton = widgets.Get<Button>("CloseButton");
        Countdown = widgets.Get<Text>("Countdown");
        ProgressFill = widgets.Get<Image>("ProgressFill");
        CloseButton.Clicked += Close;
    }

    private void Play()
    {
        ShowPlayed(0f);
        World.Tweens.To(() => _played, ShowPlayed, _seconds, _seconds)
            .SetEase(Ease.Linear).SetRealTime().OnComplete(Finish).OwnedBy(this, PLAY_TWEEN);
        var film = World.Tweens.Sequence();
        for (var i = 0; i < _blocks.Length; i++)
        {
            var block = Widgets.Object(_blocks[i]).Transform;
            var rest = block.LocalPosition.Y;
            film.Insert(i * BLOCK_HOP_SECONDS / 2f, block.LocalMoveYTo(rest + BLOCK_HOP, BLOCK_HOP_SECONDS).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo));
        }
        film.AppendInterval(BLOCK_HOP_SECONDS);
        film.SetLoops(-1).SetRealTime().OwnedBy(this, FILM_TWEEN);
    }

    private void ShowPlayed(float played)
    {
        _played = played;
        ProgressFill.FillAmount = _seconds <= 0f ? 1f : Math.Clamp(played / _seconds, 0f, 1f);
        Countdown.Value = string.Format(COUNTDOWN_LABEL, (int)MathF.Ceiling(_seconds - played));
    }

    private void Finish()
    {
        IsWatched = true;
        ProgressFill.FillAmount = 1f;
        Countdown.Value = EARNED_LABEL;
        Widgets.Object("CloseHint").SetActive(false);
        CloseButton.GetComponent<Image>()!.Color = Widgets.Get<Image>("AdTag").Color;
        CloseButton.Transform.ScaleTo(1.15f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime().OwnedBy(this, CLOSE_PULSE_TWEEN);
    }

    private void Close()
    {
        if (IsHidden)
        {
            return;
        }
        var watched = IsWatched;
        Hide(true);
        _closed(watched);
    }
}
