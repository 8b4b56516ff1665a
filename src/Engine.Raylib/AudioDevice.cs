using Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The sound output. Opened when the machine has one; without one (a server, Xvfb) the game logs one line and
/// runs silently.
/// </summary>
internal sealed class AudioDevice : IDisposable
{
    public bool IsOpen { get; private set; }

    public void Open()
    {
        if (!LooksAvailable())
        {
            Log.Warn("No audio device found; running silently", "Audio");
            return;
        }
        Rl.InitAudioDevice();
        IsOpen = Rl.IsAudioDeviceReady();
        if (!IsOpen)
        {
            Log.Warn("The audio device could not be opened; running silently", "Audio");
        }
    }

    public void Dispose()
    {
        if (IsOpen)
        {
            Rl.CloseAudioDevice();
            IsOpen = false;
        }
    }

    /// <summary>
    /// On Linux, asking the sound library with no card and no sound server prints pages of errors, so look first
    /// for a card or a server socket. Elsewhere the device is simply tried.
    /// </summary>
    private static bool LooksAvailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any())
        {
            return true;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
