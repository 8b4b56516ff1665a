namespace Engine.Audio;

/// <summary>
/// A handle to one playback on an audio device. Handles are never reused, so a stale one safely refers to
/// nothing; <see cref="None"/> is the handle of no playback.
/// </summary>
/// <param name="Id">The device's number for the playback; 0 is none.</param>
public readonly record struct AudioVoice(int Id)
{
    /// <summary>No playback.</summary>
    public static AudioVoice None => default;

    /// <summary>True for a handle a device handed out.</summary>
    public bool IsValid => Id != 0;
}
