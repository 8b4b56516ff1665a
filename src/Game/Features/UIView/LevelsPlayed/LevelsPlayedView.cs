using System.Numerics;
using Catalog;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Gameplay;
using Sounds;

namespace UI;

/// <summary>
/// Said once the level number has gone past the last level: the player has played every level, and play goes on
/// from the level it names. Play (or the back key) lets the level start.
/// </summary>
public sealed class LevelsPlayedView : UIView
{
    public const string VIEW_NAME = "LevelsPlayedView";

    private const float RAYS_TURN_SECONDS = 14f;
    private const string RAYS_TWEEN = "rays";

    private Action? _playCallback;
    private bool _isPlaying;

    public Button PlayButton { get; private set; } = null!;

    public Text LevelCountText { get; private set; } = null!;

    public Text ReplayText { get; private set; } = null!;

    /// <summary>Opens the notice of <paramref name="wrap"/> over the level, which waits until Play.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static LevelsPlayedView Create(World world, IGameLoop listener, LevelListWrap wrap, Action? playCallback)
    {
        var view = Instantiate<LevelsPlayedView>(world, VIEW_NAME);
        view._playCallback = playCallback;
        view.LevelCountText.Value = wrap.LevelCount.ToString();
        view.ReplayText.Value = $"Replaying from level {wrap.ReplayedLevel}, \"{wrap.Title}\"";
        view.Init(listener);
        world.Services.Find<ISoundSystem>()?.PlayConfettiSound();
        var rays = view.Widgets.Object("Rays").Transform;
        world.Tweens.To(() => 0f, angle => rays.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle), MathF.Tau, RAYS_TURN_SECONDS)
            .SetEase(Ease.Linear).SetLoops(-1).SetRealTime().OwnedBy(view, RAYS_TWEEN);
        return view;
    }

    public override bool HandleBack()
    {
        Play();
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        PlayButton = widgets.Get<Button>("PlayButton");
        LevelCountText = widgets.Get<Text>("LevelCountText");
        ReplayText = widgets.Get<Text>("ReplayText");
        GameObject.AddComponent<PopUp>().ContainerRect = widgets.Object("Container").Transform;
        PlayButton.Clicked += Play;
    }

    // The player answers once: a second press finds the view leaving.
    private void Play()
    {
        if (_isPlaying)
        {
            return;
        }
        _isPlaying = true;
        PlayButton.Interactable = false;
        // Closed first, so that a view the callback opens becomes the current one.
        Hide(true);
        _playCallback?.Invoke();
    }
}
