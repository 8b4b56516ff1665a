using Corvane.ApplicationBase;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Time;
using Engine.UI;
using Settings;
using Sounds;

namespace UI;

/// <summary>
/// The menu's settings: the music, sound, vibration, colour-symbol and high-contrast switches, the music and sound
/// volumes, the privacy policy and the game's version. The privacy policy shows the consent form where there is one,
/// and the web page when there is none or it fails; when no browser opens, a notice shows the address instead.
/// </summary>
public sealed class SettingsView : UIView
{
    public const string VIEW_NAME = "SettingsView";

    /// <summary>How long the notice with the privacy-policy address stays, unless it is tapped away sooner.</summary>
    public const float NOTICE_SECONDS = 6f;

    private const string LOG_AREA = "Settings";

    private ScheduledCall? _noticeTimeout;

    public Button PrivacyPolicyButton { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public Text VersionText { get; private set; } = null!;

    /// <summary>Shown when the browser could not be opened: it gives the address to visit.</summary>
    public Button PrivacyNotice { get; private set; } = null!;

    public Text PrivacyNoticeAddress { get; private set; } = null!;

    /// <summary>The switches, in the order music, sound, vibration, colour symbols, high contrast.</summary>
    public IReadOnlyList<ToggleButton> Toggles { get; private set; } = [];

    /// <summary>The music and sound volumes, remembered as the pause menu's are.</summary>
    public VolumeSliders Volumes { get; private set; } = null!;

    /// <summary>Opens the settings over the menu, which hears when they close.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static SettingsView Create(World world, IMainMenuView listener)
    {
        var view = Instantiate<SettingsView>(world, VIEW_NAME);
        var switches = world.Services.GetOrRegister(OptionSwitches.AllOn);
        foreach (var toggle in view.Toggles)
        {
            toggle.Setting = switches.For(toggle.Type);
        }
        view.Volumes.Bind(world.Services.Find<SoundSettings>());
        view.Init(listener);
        view.VersionText.Value = ApplicationVersion.Label;
        return view;
    }

    public override bool HandleBack()
    {
        Hide(true);
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        PrivacyPolicyButton = widgets.Get<Button>("PrivacyPolicyButton");
        CloseButton = widgets.Get<Button>("CloseButton");
        VersionText = widgets.Get<Text>("VersionText");
        GameObject.AddComponent<PopUp>().ContainerRect = widgets.Object("Container").Transform;
        Toggles = [.. InGameSettingsView.SWITCHES.Select(type => InGameSettingsView.Toggle(widgets, type))];
        Volumes = VolumeSliders.Find(widgets);
        CloseButton.Clicked += () => Hide(true);
        PrivacyNotice = widgets.Get<Button>("PrivacyNotice");
        PrivacyNoticeAddress = widgets.Get<Text>("PrivacyNoticeAddress");
        PrivacyPolicyButton.Clicked += OpenPrivacyPolicy;
        PrivacyNotice.Clicked += HidePrivacyNotice;
    }

    private void OpenPrivacyPolicy()
    {
        if (World.Services.Find<IConsentForm>() is { } form)
        {
            form.ShowForExistingUser(error =>
            {
                if (error is not null)
                {
                    OpenPrivacyPage();
                }
            });
            return;
        }
        OpenPrivacyPage();
    }

    // An address file that cannot be read opens nothing, and the settings stay usable.
    private void OpenPrivacyPage()
    {
        var launcher = World.Services.Find<IBrowserLauncher>() ?? new SystemBrowserLauncher();
        try
        {
            var page = PrivacyPolicyPage.Load(World.Content, launcher);
            if (!page.Open())
            {
                ShowPrivacyNotice(page.Address);
            }
        }
        catch (ContentException e)
        {
            Log.Error($"The privacy-policy address cannot be read: {e.Message}", LOG_AREA);
        }
    }

    private void ShowPrivacyNotice(string address)
    {
        PrivacyNoticeAddress.Value = address;
        PrivacyNotice.GameObject.SetActive(true);
        _noticeTimeout?.Cancel();
        _noticeTimeout = World.Scheduler.Delay(NOTICE_SECONDS, HidePrivacyNotice, owner: this);
    }

    private void HidePrivacyNotice()
    {
        _noticeTimeout?.Cancel();
        _noticeTimeout = null;
        PrivacyNotice.GameObject.SetActive(false);
    }
}
