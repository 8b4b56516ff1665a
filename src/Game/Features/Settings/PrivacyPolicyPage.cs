using System.Diagnostics;
using Engine.Content;
using Engine.Diagnostics;

namespace Settings;

/// <summary>
/// The privacy-policy web page (content/config/PrivacyPolicy.json). It is opened in the system browser by handing
/// the address to the platform's opener as one argument, never through a shell, and only when it is an https
/// address, so nothing in the file can run a command or open a local file.
/// </summary>
public sealed class PrivacyPolicyPage
{
    public const string CONTENT_NAME = "config/PrivacyPolicy";
    private const string LOG_AREA = "Settings";

    private readonly IBrowserLauncher _launcher;

    public PrivacyPolicyPage(string address, IBrowserLauncher launcher)
    {
        Address = address;
        _launcher = launcher;
    }

    /// <summary>The configured address, shown to the player when no browser opens.</summary>
    public string Address { get; }

    /// <summary>Reads the configured address; a missing file or bad JSON is a <see cref="ContentException"/>.</summary>
    public static PrivacyPolicyPage Load(ContentLibrary content, IBrowserLauncher launcher) =>
        new(content.LoadJson<Settings>(CONTENT_NAME).Address, launcher);

    /// <summary>Opens the page; false (and logged) when the address is not https or no opener could start.</summary>
    public bool Open()
    {
        if (!Uri.TryCreate(Address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Error($"The privacy-policy address is not an https address: {Address}", LOG_AREA);
            return false;
        }
        var startInfo = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            startInfo.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        startInfo.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            _launcher.Start(startInfo);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"The browser could not be opened: {e.Message}", LOG_AREA);
            return false;
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private sealed class Settings
    {
        public required string Address { get; init; }
    }
}
