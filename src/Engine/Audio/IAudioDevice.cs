namespace Engine.Audio;

/// <summary>
/// The audio output a host provides: it reads clips and plays them on voices. Operations on a voice that has
/// finished or was stopped do nothing. Audio runs in real time, unaffected by the game's time scale.
/// </summary>
public interface IAudioDevice
{
    /// <summary>
    /// Reads a sound file into a clip. Throws <see cref="InvalidDataException"/> naming the file when it is missing
    /// or cannot be read.
    /// </summary>
    AudioClip LoadClip(string path);

    /// <summary>Starts a clip on a new voice.</summary>
    AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice for good.</summary>
    void Stop(AudioVoice voice);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(AudioVoice voice);

    /// <summary>Plays a paused voice on from where it was held.</summary>
    void Resume(AudioVoice voice);

    /// <summary>True while the voice sounds (not paused, stopped or finished).</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>Sets a voice's volume, 0 to 1.</summary>
    void SetVolume(AudioVoice voice, float volume);

    /// <summary>Sets a voice's pitch (playback speed), 1 as recorded.</summary>
    void SetPitch(AudioVoice voice, float pitch);

    /// <summary>Makes a voice loop or end at the clip's end.</summary>
    void SetLoop(AudioVoice voice, bool loop);
}
