using System.Diagnostics;

namespace Settings;

/// <summary>Starts the system's page opener as a plain process.</summary>
public sealed class SystemBrowserLauncher : IBrowserLauncher
{
    public void Start(ProcessStartInfo startInfo) => Process.Start(startInfo)?.Dispose();
}
