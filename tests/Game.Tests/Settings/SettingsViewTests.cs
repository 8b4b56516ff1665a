/*
 * Presses the buttons of the settings view and checks where each press leads: to the consent form,
 * the browser, the on-screen notice, the player's switches or the menu. The constructor makes the
 * world current and registers a recording browser; a test that needs another service registers it
 * before SettingsView.Create, then runs frames and only then presses. The content test builds a
 * second world over a temporary folder, because it needs a privacy address file that is absent or
 * broken. The nested fakes keep what they were asked for, and the assertions read it from there.
 */
using System.Diagnostics;
using Corvane.ApplicationBase;
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Catalog;
using Game.Tests.ViewTests;
using Settings;
using UI;

namespace Game.Tests.Settings;

public sealed class SettingsViewTests
{
    private readonly ViewWorld _views = new();
    private readonly RecordingBrowser _browser = new();
    private readonly MenuListener _menu = new();

    public SettingsViewTests()
    {
        _views.World.MakeCurrent();
        _views.World.Services.Register<IBrowserLauncher>(_browser);
    }

    /// <summary>
    /// The form's error decides the outcome: null means the form did its work and no page opens,
    /// while a text leads to one page in the browser. In both cases the form is shown once.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("the form could not load", 1)]
    public void ThePrivacyPolicyShowsTheConsentFormAndFallsBackToTheBrowserOnlyOnAnError(string? error, int pagesOpened)
    {
        var form = new ConsentForm(error);
        _views.World.Services.Register<IConsentForm>(form);
        var view = SettingsView.Create(_views.World, _menu);
        _views.Host.RunFrames(30);

        _views.Press(view.PrivacyPolicyButton);

        Assert.Equal(1, form.Shown);
        Assert.Equal(pagesOpened, _browser.Started.Count);
    }

    [Fact]
    public void WithoutAConsentFormThePrivacyPageOpensAtTheConfiguredHttpsAddress()
    {
        // No consent form is registered in this test, so the press goes straight to the browser.
        var view = SettingsView.Create(_views.World, _menu);
        _views.Host.RunFrames(30);

        _views.Press(view.PrivacyPolicyButton);

        var started = Assert.Single(_browser.Started);
        Assert.StartsWith("https://", started.ArgumentList[^1]);
        Assert.False(started.UseShellExecute);
        Assert.False(view.PrivacyNotice.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhenNoBrowserOpensANoticeShowsTheAddressUntilTappedOrTimedOut(bool tapped)
    {
        // With this set the launcher throws before it adds to Started, so the address has to be
        // read from Tried instead.
        _browser.Fails = true;
        var view = SettingsView.Create(_views.World, _menu);
        _views.Host.RunFrames(30);

        _views.Press(view.PrivacyPolicyButton);

        Assert.True(view.PrivacyNotice.GameObject.ActiveInHierarchy);
        Assert.Equal(_browser.Tried.ArgumentList[^1], view.PrivacyNoticeAddress.Value);
        if (tapped)
        {
            _views.Press(view.PrivacyNotice);
        }
        else
        {
            // Half a second past the limit, so the notice has run out whichever frame the timer
            // ends on.
            _views.Host.RunSeconds(SettingsView.NOTICE_SECONDS + 0.5f);
        }
        Assert.False(view.PrivacyNotice.GameObject.ActiveSelf);
        // Only the notice goes away; the tap or the timeout must leave the settings view itself
        // open.
        Assert.False(view.IsHidden);
    }

    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("{ \"Address\": ", "cannot be read")]
    [InlineData("{ \"Address\": \"http://sandbelt.example/privacy\" }", "not an https address")]
    public void AnAddressThatIsMissingBrokenOrNotHttpsOpensNothingAndTheSettingsStayUsable(string? file, string error)
    {
        using var content = new TempFolder();
        // A default world supplies the path of the shipped content. Only its ui layouts are
        // copied, so the view can be built while the config file exists only if the case writes
        // one.
        var shipped = new World().Content.RootPath;
        Directory.CreateDirectory(content.File("ui"));
        foreach (var layout in Directory.GetFiles(Path.Combine(shipped, "ui")))
        {
            File.Copy(layout, content.File(Path.Combine("ui", Path.GetFileName(layout))));
        }
        // Null stands for a missing file, which must give the same "cannot be read" error as JSON
        // that breaks off.
        if (file is not null)
        {
            Directory.CreateDirectory(content.File("config"));
            File.WriteAllText(content.File(Path.Combine("config", "PrivacyPolicy.json")), file);
        }
        var views = new ViewWorld(content.Path);
        views.World.MakeCurrent();
        views.World.Services.Register<IBrowserLauncher>(_browser);
        var view = SettingsView.Create(views.World, _menu);
        views.Host.RunFrames(30);
        // Capture begins after the view is up, so the expected error line has to come from the
        // press and not from building the view.
        using var log = Log.Capture();

        views.Press(view.PrivacyPolicyButton);

        Assert.Empty(_browser.Started);
        Assert.Contains(log.Lines, line => line.StartsWith("[ERR][Settings]", StringComparison.Ordinal) && line.Contains(error, StringComparison.Ordinal));
        // Closing still works after the error, which shows that the failure did not leave the view
        // stuck.
        views.Press(view.CloseButton);
        Assert.Same(view, _menu.Closed);
    }

    [Fact]
    public void TheSwitchesFlipThePlayersSettingsAndClosingTellsTheMenu()
    {
        // All switches start on, so one press on the first toggle must turn music off and leave
        // sound as it was.
        var switches = _views.World.Services.Register(OptionSwitches.AllOn());
        var view = SettingsView.Create(_views.World, _menu);
        _views.Host.RunFrames(30);

        _views.Press(view.Toggles[0].Button);
        _views.Press(view.CloseButton);

        Assert.False(switches.Music.GetValue());
        Assert.True(switches.Sound.GetValue());
        Assert.Equal(ApplicationVersion.Label, view.VersionText.Value);
        Assert.Same(view, _menu.Closed);
    }

    private sealed class ConsentForm(string? error) : IConsentForm
    {
        public int Shown { get; private set; }

        public void ShowForExistingUser(Action<string?> done)
        {
            Shown++;
            // Calls back before returning, so any fallback to the browser has already happened
            // when the press ends.
            done(error);
        }
    }

    private sealed class RecordingBrowser : IBrowserLauncher
    {
        public List<ProcessStartInfo> Started { get; } = [];

        public bool Fails { get; set; }

        /// <summary>
        /// Set on each attempt, including one that fails; null until the first call to Start.
        /// </summary>
        public ProcessStartInfo Tried { get; private set; } = null!;

        public void Start(ProcessStartInfo startInfo)
        {
            Tried = startInfo;
            if (Fails)
            {
                throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
            }
            Started.Add(startInfo);
        }
    }

    private sealed class MenuListener : IMainMenuView
    {
        public UIView? Closed { get; private set; }

        public void ViewOpened(UIView view) { }

        public void ViewClosed(UIView view) => Closed = view;
    }
}
