using System.Numerics;
using ApplicationFlow;
using Corvane.ApplicationBase;
using Corvane.Variables;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Economy;
using Shop;

namespace Game.Scenes;

/// <summary>
/// The main-menu scene (build index 2): the game's name, the level about to be played, a Play button that enters the
/// game state and a Shop button.
/// </summary>
public static class MainMenuScene
{
    public const int BUILD_INDEX = MainMenuStateBase.MAIN_MENU_SCENE_INDEX;

    public const string NAME = "MainMenu";

    public const string TITLE = "Sandbelt";
    public const string LEVEL_LABEL = "Level";
    public const string PLAY_CAPTION = "Play";
    public const string SHOP_CAPTION = "Shop";
    public const string PLAY_BUTTON = PLAY_CAPTION + "Button";

    private static readonly Color _background = Color.FromHex("#1B2040");
    private static readonly Color _panel = Color.FromHex("#242B52");
    private static readonly Color _accent = Color.FromHex("#FFB547");
    private static readonly Color _playFace = Color.FromHex("#2FAE66");
    private static readonly Color _shopFace = Color.FromHex("#3D7BE0");

    /// <summary>Registers the scene so that it can be loaded by its build index.</summary>
    public static void Register(World world, Int level) =>
        world.Scenes.Register(BUILD_INDEX, NAME, _ => Build(world, level));

    /// <summary>Builds the menu into the world's active scene; returns its Play button.</summary>
    public static Button Build(World world, Int level)
    {
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = _background;
        var canvas = world.CreateObject("MainMenu").AddComponent<Canvas>();

        var background = world.CreateObject("Background", canvas.Transform).AddComponent<Image>();
        background.Color = _background;
        background.RectTransform.Stretch();

        var title = world.CreateObject("Title", canvas.Transform).AddComponent<Text>();
        title.RectTransform.Set(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, 240f), new Vector2(0f, -360f));
        title.Value = TITLE;
        title.FontSize = 150f;
        title.Color = _accent;

        var panel = world.CreateObject("LevelPanel", canvas.Transform).AddComponent<Image>();
        panel.Color = _panel;
        panel.CornerRadius = 60f;
        panel.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(760f, 420f), new Vector2(0f, 120f));

        var levelText = world.CreateObject("LevelText", panel.Transform).AddComponent<Text>();
        levelText.RectTransform.Stretch();
        levelText.Value = $"{LEVEL_LABEL} {level.GetValue()}";
        levelText.FontSize = 120f;

        var play = CreateButton(world, canvas.Transform, PLAY_CAPTION, _playFace, new Vector2(640f, 200f), new Vector2(0f, -380f), 96f);
        play.Clicked += () => world.Services.Get<MainMenuState>().Play();
        var shop = CreateButton(world, canvas.Transform, SHOP_CAPTION, _shopFace, new Vector2(480f, 150f), new Vector2(0f, -600f), 72f);
        shop.Clicked += () => world.Services.Find<IStoreSystem>()?.Open(StoreOpenSource.MainMenu, () => { });
        return play;
    }

    private static Button CreateButton(World world, Transform parent, string caption, Color color, Vector2 size, Vector2 position, float fontSize)
    {
        var button = world.CreateObject(caption + "Button", parent);
        var face = button.AddComponent<Image>();
        face.Color = color;
        face.CornerRadius = size.Y / 2f;
        face.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), size, position);
        var label = world.CreateObject("Caption", button.Transform).AddComponent<Text>();
        label.RectTransform.Stretch();
        label.Value = caption;
        label.FontSize = fontSize;
        return button.AddComponent<Button>();
    }
}
