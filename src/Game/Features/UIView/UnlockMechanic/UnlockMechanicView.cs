using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Gameplay;
using Mechanics;
using Sounds;

namespace UI;

/// <summary>
/// The introduction of a board mechanic at the start of the level that brings it: its picture on a turning halo, its
/// name and what it does. Continue (or the back key) tells the caller the player has seen it, once, and play starts.
/// </summary>
public sealed class UnlockMechanicView : UIView
{
    public const string VIEW_NAME = "UnlockMechanicView";

    private const float PICTURE_POP_DELAY = 0.25f;
    private const float PICTURE_POP_DURATION = 0.5f;
    private const float PICTURE_BOB_HEIGHT = 14f;
    private const float PICTURE_BOB_SECONDS = 1.2f;
    private const float RAYS_TURN_SECONDS = 14f;
    private const string PICTURE_TWEEN = "picture";
    private const string BOB_TWEEN = "bob";
    private const string RAYS_TWEEN = "rays";

    private Action? _continueCallback;
    private bool _isContinuing;

    public Button ContinueButton { get; private set; } = null!;

    /// <summary>The frame the mechanic's picture is drawn in.</summary>
    public RectTransform MechanicImage { get; private set; } = null!;

    public Text MechanicTitle { get; private set; } = null!;

    public Text DescriptionText { get; private set; } = null!;

    /// <summary>Opens the introduction of <paramref name="mechanic"/> over the level, which waits until Continue.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout or the mechanic's picture cannot be read.</exception>
    public static UnlockMechanicView Create(World world, IGameLoop listener, MechanicInfo mechanic, Action? continueCallback)
    {
        var view = Instantiate<UnlockMechanicView>(world, VIEW_NAME);
        try
        {
            MechanicSprite.Show(view.MechanicImage, mechanic.Sprite);
        }
        catch
        {
            world.DestroyImmediate(view.GameObject);
            throw;
        }
        view._continueCallback = continueCallback;
        view.MechanicTitle.Value = mechanic.Name;
        view.DescriptionText.Value = mechanic.Description;
        view.Init(listener);
        world.Services.Find<ISoundSystem>()?.PlayBoosterUnlockSound();
        view.Animate();
        return view;
    }

    public override bool HandleBack()
    {
        Continue();
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        ContinueButton = widgets.Get<Button>("ContinueButton");
        MechanicImage = widgets.Get<RectTransform>("MechanicImage");
        MechanicTitle = widgets.Get<Text>("MechanicTitle");
        DescriptionText = widgets.Get<Text>("DescriptionText");
        GameObject.AddComponent<PopUp>().ContainerRect = widgets.Object("Container").Transform;
        ContinueButton.Clicked += Continue;
    }

    // The player answers once: a second press finds the view leaving.
    private void Continue()
    {
        if (_isContinuing)
        {
            return;
        }
        _isContinuing = true;
        ContinueButton.Interactable = false;
        _continueCallback?.Invoke();
        Hide(true);
    }

    private void Animate()
    {
        var picture = MechanicImage.Transform;
        picture.LocalScale = Vector3.Zero;
        picture.ScaleTo(1f, PICTURE_POP_DURATION).SetEase(Ease.OutBack).SetDelay(PopUp.POP_DURATION + PICTURE_POP_DELAY)
            .SetRealTime().OwnedBy(this, PICTURE_TWEEN);
        var rest = picture.LocalPosition;
        World.Tweens.To(() => 0f, y => picture.LocalPosition = rest + new Vector3(0f, y, 0f), PICTURE_BOB_HEIGHT, PICTURE_BOB_SECONDS)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime().OwnedBy(this, BOB_TWEEN);
        var rays = Widgets.Object("Rays").Transform;
        World.Tweens.To(() => 0f, angle => rays.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle), MathF.Tau, RAYS_TURN_SECONDS)
            .SetEase(Ease.Linear).SetLoops(-1).SetRealTime().OwnedBy(this, RAYS_TWEEN);
    }
}
