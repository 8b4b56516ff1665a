using System.Diagnostics;

namespace Settings;

/// <summary>Starts the program that opens a web page; tests put a recorder in its place.</summary>
public interface IBrowserLauncher
{
    void Start(ProcessStartInfo startInfo);
}
