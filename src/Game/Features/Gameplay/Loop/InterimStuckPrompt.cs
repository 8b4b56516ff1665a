using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Sounds;

namespace Gameplay;

/// <summary>
/// The plain in-window question a level asks until its result views exist: revive a stuck belt or give up, try a
/// failed level again, refill lives, confirm losing one. Drawn over the scene on a canvas of its own; hidden until
/// asked. The first button is the one that goes on playing; the second, when asked for, is the way out.
/// </summary>
public sealed class InterimStuckPrompt : Component
{
    public const string TITLE = "Out of space!";
    public const string REVIVE_CAPTION = "Revive";
    public const string RESTART_CAPTION = "Restart";

    private const int SORTING_ORDER = 100;

    private static readonly Color _shade = new(0f, 0f, 0f, 0.6f);
    private static readonly Color _panel = Color.FromHex("#2A3050");
    private static readonly Color _reviveFace = Color.FromHex("#2FAE66");
    private static readonly Color _restartFace = Color.FromHex("#3D7BE0");

    private Action? _revive;
    private Action? _restart;
    private Text _title = null!;

    [Resolved]
    private ISoundSystem SoundSystem { get; set; } = null!;

    [Resolved]
    private IHapticsSystem HapticsSystem { get; set; } = null!;

    public Button ReviveButton { get; private set; } = null!;

    public Button RestartButton { get; private set; } = null!;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>What the prompt asks while it is shown.</summary>
    public PromptQuestion Question { get; private set; }

    /// <summary>Builds the hidden prompt in the world's active scene.</summary>
    public static InterimStuckPrompt Create(World world)
    {
        var canvas = world.CreateObject("StuckPrompt").AddComponent<Canvas>();
        canvas.SortingOrder = SORTING_ORDER;
        var prompt = canvas.GameObject.AddComponent<InterimStuckPrompt>();

        var shade = world.CreateObject("Shade", canvas.Transform).AddComponent<Image>();
        shade.Color = _shade;
        shade.RectTransform.Stretch();

        var panel = world.CreateObject("Panel", canvas.Transform).AddComponent<Image>();
        panel.Color = _panel;
        panel.CornerRadius = 48f;
        panel.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(860f, 640f), Vector2.Zero);

        var title = world.CreateObject("Title", panel.Transform).AddComponent<Text>();
        title.RectTransform.Set(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, 200f), new Vector2(0f, -40f));
        title.Value = TITLE;
        title.FontSize = 84f;
        prompt._title = title;

        prompt.ReviveButton = CreateButton(world, panel.Transform, REVIVE_CAPTION, _reviveFace, new Vector2(0f, 40f));
        prompt.RestartButton = CreateButton(world, panel.Transform, RESTART_CAPTION, _restartFace, new Vector2(0f, -160f));
        prompt.ReviveButton.Clicked += () => prompt.Answer(prompt._revive);
        prompt.RestartButton.Clicked += () => prompt.Answer(prompt._restart);

        canvas.GameObject.SetActive(false);
        return prompt;
    }

    /// <summary>
    /// Asks; the answer chosen is called once and the prompt hides. The revive button can show its price, and is
    /// greyed out when the revive cannot be paid.
    /// </summary>
    public void Show(Action revive, Action restart, string reviveCaption = REVIVE_CAPTION, bool canRevive = true) =>
        Ask(PromptQuestion.OutOfSlots, TITLE, reviveCaption, revive, canRevive, RESTART_CAPTION, restart);

    /// <summary>
    /// Asks <paramref name="question"/>; the answer chosen is called once and the prompt hides. Without
    /// <paramref name="secondCaption"/> the second button is left out.
    /// </summary>
    public void Ask(
        PromptQuestion question,
        string title,
        string firstCaption,
        Action first,
        bool canTakeFirst,
        string? secondCaption = null,
        Action? second = null)
    {
        Question = question;
        _title.Value = title;
        Caption(ReviveButton).Value = firstCaption;
        ReviveButton.Interactable = canTakeFirst;
        ReviveButton.GameObject.SetActive(true);
        RestartButton.GameObject.SetActive(secondCaption is not null);
        if (secondCaption is not null)
        {
            Caption(RestartButton).Value = secondCaption;
        }
        _revive = first;
        _restart = second;
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        _revive = null;
        _restart = null;
        GameObject.SetActive(false);
    }

    private static Text Caption(Button button) => button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;

    private static Button CreateButton(World world, Transform parent, string caption, Color face, Vector2 position)
    {
        var button = world.CreateObject(caption + "Button", parent);
        var image = button.AddComponent<Image>();
        image.Color = face;
        image.CornerRadius = 60f;
        image.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(600f, 160f), position);
        var label = world.CreateObject("Caption", button.Transform).AddComponent<Text>();
        label.RectTransform.Stretch();
        label.Value = caption;
        label.FontSize = 64f;
        return button.AddComponent<Button>();
    }

    private void Answer(Action? answer)
    {
        SoundSystem.PlayButtonClickSound();
        HapticsSystem.PlayLightHaptic();
        Hide();
        answer?.Invoke();
    }
}
