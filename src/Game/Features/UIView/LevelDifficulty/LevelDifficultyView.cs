using Engine.Core;
using Engine.Tweening;
using Gameplay;

namespace UI;

/// <summary>
/// The banner before a hard or super-hard level: it holds the level back for a moment and closes itself,
/// letting the belt go. Its timer belongs to it, so a view that replaces it takes the timer along.
/// </summary>
public sealed class LevelDifficultyView : UIView
{
    public const string VIEW_NAME = "LevelDifficultyView";
    public const float SHOW_DURATION = 2.2f;

    public GameObject HardDifficultyView { get; private set; } = null!;

    public GameObject SuperHardDifficultyView { get; private set; } = null!;

    /// <summary>Opens the banner, which registers it and stops gameplay; it hides itself after <see cref="SHOW_DURATION"/> seconds.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static LevelDifficultyView Create(World world, IGameLoop listener, bool isHardLevel, bool isSuperHardLevel)
    {
        var view = Instantiate<LevelDifficultyView>(world, VIEW_NAME);
        view.Init(listener);
        if (isHardLevel || isSuperHardLevel)
        {
            view.HardDifficultyView.SetActive(isHardLevel);
            view.SuperHardDifficultyView.SetActive(!isHardLevel);
        }
        world.Tweens.DelayedCall(SHOW_DURATION, () => view.Hide(true)).OwnedBy(view);
        return view;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        HardDifficultyView = widgets.Object("HardDifficultyView");
        SuperHardDifficultyView = widgets.Object("SuperHardDifficultyView");
        HardDifficultyView.AddComponent<PopUp>().ContainerRect = widgets.Object("HardDifficultyViewRibbon").Transform;
        SuperHardDifficultyView.AddComponent<PopUp>().ContainerRect = widgets.Object("SuperHardDifficultyViewRibbon").Transform;
    }
}
