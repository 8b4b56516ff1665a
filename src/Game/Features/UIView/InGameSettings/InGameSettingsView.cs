using Corvane.ApplicationBase;
using Engine.Core;
using Engine.UI;
using Gameplay;
using Sounds;

namespace UI;

/// <summary>
/// The pause menu: resume, restart or go home (the last only once the main menu is unlocked), with the music,
/// sound, vibration, colour-symbol and high-contrast switches, the music and sound volumes and the game's version.
/// Leaving asks the lose-life confirmation first.
/// </summary>
public sealed class InGameSettingsView : UIView
{
    public const string VIEW_NAME = "InGameSettingsView";

    /// <summary>The switches of a settings layout, in the order they are shown.</summary>
    internal static readonly OptionType[] SWITCHES = [OptionType.Music, OptionType.Sound, OptionType.Vibration, OptionType.ColorBlind, OptionType.HighContrast];

    private VolumeSliders _volumes = null!;

    public Button RestartButton { get; private set; } = null!;

    public Button HomeButton { get; private set; } = null!;

    public Button ResumeButton { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public Text VersionText { get; private set; } = null!;

    /// <summary>The music volume, 0 to 1; moving it sets the player's stored volume at once.</summary>
    public Slider MusicVolume => _volumes.Music;

    /// <summary>The effects' volume, 0 to 1; moving it sets the player's stored volume at once.</summary>
    public Slider SoundVolume => _volumes.Sound;

    /// <summary>The switches, in the order music, sound, vibration, colour symbols, high contrast.</summary>
    public IReadOnlyList<ToggleButton> Toggles { get; private set; } = [];

    /// <summary>Opens the menu, which registers it and stops gameplay.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static InGameSettingsView Create(World world, IGameLoop listener, bool isMainMenuUnlocked, OptionSwitches switches)
    {
        var view = Instantiate<InGameSettingsView>(world, VIEW_NAME);
        foreach (var toggle in view.Toggles)
        {
            toggle.Setting = switches.For(toggle.Type);
        }
        view._volumes.Bind(world.Services.Find<SoundSettings>());
        view.Init(listener);
        view.VersionText.Value = ApplicationVersion.Label;
        view.HomeButton.GameObject.SetActive(isMainMenuUnlocked);
        if (!isMainMenuUnlocked)
        {
            view.CloseHomeRow();
        }
        return view;
    }

    /// <summary>Escape resumes play, as the close button does.</summary>
    public override bool HandleBack()
    {
        Hide(true);
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        RestartButton = widgets.Get<Button>("RestartButton");
        HomeButton = widgets.Get<Button>("HomeButton");
        ResumeButton = widgets.Get<Button>("ResumeButton");
        CloseButton = widgets.Get<Button>("CloseButton");
        VersionText = widgets.Get<Text>("VersionText");
        GameObject.AddComponent<PopUp>().ContainerRect = widgets.Object("Container").Transform;
        Toggles = [.. SWITCHES.Select(type => Toggle(widgets, type))];
        _volumes = VolumeSliders.Find(widgets);
        RestartButton.Clicked += () => Leave(isRestart: true);
        HomeButton.Clicked += () => Leave(isRestart: false);
        ResumeButton.Clicked += () => Hide(true);
        CloseButton.Clicked += () => Hide(true);
    }

    // Without Home the panel is one row shorter, so no hole is left under Restart: it shrinks about its centre and
    // everything laid out from its centre moves down with its top edge.
    private void CloseHomeRow()
    {
        var row = RestartButton.GetComponent<RectTransform>()!.AnchoredPosition.Y - HomeButton.GetComponent<RectTransform>()!.AnchoredPosition.Y;
        PanelRows.Remove(Widgets.Get<RectTransform>("Container"), row);
    }

    /// <summary>The switch of <paramref name="type"/> in a settings layout, found by its widgets' names.</summary>
    internal static ToggleButton Toggle(ViewWidgets widgets, OptionType type)
    {
        var name = type.ToString();
        var toggle = widgets.Object(name + "Toggle").AddComponent<ToggleButton>();
        toggle.Type = type;
        toggle.Button = widgets.Get<Button>(name + "Toggle");
        toggle.OffBackground = widgets.Object(name + "Off");
        toggle.OnBackground = widgets.Object(name + "On");
        toggle.TogglePill = widgets.Object(name + "Pill").Transform;
        return toggle;
    }

    private void Leave(bool isRestart)
    {
        Listener?.OpenLoseLifeView(isRestart);
        Hide(false);
    }
}
