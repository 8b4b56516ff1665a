namespace Sounds;

/// <summary>One voice: plays one clip at a time, addressed by the clip's id.</summary>
public interface IAudioDriver
{
    /// <summary>Plays the clip once, fading in; the voice goes back to the pool after one clip length.</summary>
    void PlaySound(string id);

    /// <summary>Plays the clip once at this volume.</summary>
    void PlaySound(string id, float volume);

    /// <summary>Plays the clip at this volume after <paramref name="startDelay"/> seconds, looping when asked.</summary>
    void PlaySound(string id, float volume, bool loop, float startDelay);

    /// <summary>Stops the voice registered for id: fading out, or at once with <paramref name="forceStop"/>.</summary>
    void StopSound(string id, bool forceStop = false);

    void Pause(string id);

    void Resume(string id);

    void ChangeVolume(string id, float volume);

    void ResetSettings();
}
