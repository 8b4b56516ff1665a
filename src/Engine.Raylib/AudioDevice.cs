/*
 * Plays clips through raylib and tracks each running playback under an integer id, which callers
 * hold as an `AudioVoice`. `Open` comes first and decides whether output exists; while `IsOpen` is
 * false, `Play` hands back `AudioVoice.None` and `LoadClip` can still read WAV files. `Play`
 * starts a stream or an alias and records it in `_voices`, where the control methods look it up by
 * id. `Update` must run regularly to feed streams, restart looping effects and release ended
 * voices. `Dispose` releases the voices, then the sounds, then the device.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The sound output. Opened when the machine has one; without one (a server, Xvfb) the game logs one line and
/// runs silently on the world's silent device. Each voice is its own playback of a clip loaded once: effects are
/// aliases sharing the clip's samples, looping voices stream the file so a loop joins without a gap.
/// </summary>
internal sealed class AudioDevice : IAudioDevice, IDisposable
{
    private const string LOG_AREA = "Audio";

    /// <summary>
    /// Sounds stay here until `Dispose`, because the aliases in `_voices` play from their samples.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    /// <summary>
    /// Raised before use, so the first voice gets 1. A handle whose voice was released finds
    /// nothing in `_voices` instead of reaching a newer voice.
    /// </summary>
    private int _lastId;

    public bool IsOpen { get; private set; }

    public void Open()
    {
        if (!LooksAvailable())
        {
            Log.Warn("No audio device found; running silently", LOG_AREA);
            return;
        }
        Rl.InitAudioDevice();
        // `InitAudioDevice` returns nothing, so success has to be asked for afterwards.
        IsOpen = Rl.IsAudioDeviceReady();
        if (!IsOpen)
        {
            Log.Warn("The audio device could not be opened; running silently", LOG_AREA);
        }
    }

    /// <summary>Feeds the streamed voices and lets go of voices that have played out; once a frame.</summary>
    public void Update()
    {
        foreach (var (id, voice) in _voices)
        {
            if (voice.Music is { } music)
            {
                Rl.UpdateMusicStream(music);
                // raylib reports a paused stream as not playing, so without the `Paused` test a
                // paused voice would be released here and could not be resumed.
                if (!voice.Paused && !Rl.IsMusicStreamPlaying(music))
                {
                    _finished.Add(id);
                }
            }
            else if (!voice.Paused && !Rl.IsSoundPlaying(voice.Alias))
            {
                // An effect has no loop of its own: it is started again on the first update after
                // it ends. This serves looping clips that could not be streamed and effects
                // switched to looping by `SetLoop`.
                if (voice.Loop)
                {
                    Rl.PlaySound(voice.Alias);
                }
                else
                {
                    _finished.Add(id);
                }
            }
        }
        foreach (var id in _finished)
        {
            Release(id);
        }
        _finished.Clear();
    }

    /// <inheritdoc />
    public AudioClip LoadClip(string path)
    {
        if (!File.Exists(path))
        {
            throw new InvalidDataException($"{path}: sound is missing");
        }
        // WAV files go through the engine's own reader whether or not a device is open, so
        // "step.WAV" yields a clip on a silent machine while "step.ogg" leaves this null.
        var clip = string.Equals(Path.GetExtension(path), ".wav", StringComparison.OrdinalIgnoreCase)
            ? WavFile.LoadClip(path)
            : null;
        if (!IsOpen)
        {
            return clip ?? throw new InvalidDataException($"{path}: only WAV sounds can be read without an audio device");
        }
        var sound = Rl.LoadSound(path);
        if (!Rl.IsSoundValid(sound))
        {
            throw new InvalidDataException($"{path}: not a sound the audio device can read");
        }
        // For other formats the length, channels and rate are those of the loaded sound. Frames
        // and rate belong together: 96000 frames at 48000 make 2 seconds.
        clip ??= new AudioClip(Path.GetFileNameWithoutExtension(path), path, (int)sound.FrameCount,
            (int)sound.Stream.Channels, (int)sound.Stream.SampleRate);
        _sounds[clip] = sound;
        return clip;
    }

    /// <inheritdoc />
    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsOpen)
        {
            return AudioVoice.None;
        }
        Voice voice;
        // Streaming needs a loop and a file. A clip made from samples, or a file that will not
        // open as a stream, falls through to an alias that `Update` restarts.
        if (loop && clip.FilePath is not null && OpenStream(clip.FilePath) is { } music)
        {
            voice = new Voice(default, music) { Loop = true };
            // Volume is held to 0..1, so 1.4 plays as 1; pitch is passed on unchanged. Both are
            // set before playback starts, so the first samples already have them.
            Rl.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
            Rl.SetMusicPitch(music, pitch);
            Rl.PlayMusicStream(music);
        }
        else if (SoundOf(clip) is { } sound)
        {
            var alias = Rl.LoadSoundAlias(sound);
            voice = new Voice(alias, null) { Loop = loop };
            Rl.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
            Rl.SetSoundPitch(alias, pitch);
            Rl.PlaySound(alias);
        }
        else
        {
            return AudioVoice.None;
        }
        var handle = new AudioVoice(++_lastId);
        _voices.Add(handle.Id, voice);
        return handle;
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice) => Release(voice.Id);

    /// <inheritdoc />
    public void Pause(AudioVoice voice)
    {
        if (_voices.TryGetValue(voice.Id, out var target))
        {
            target.Paused = true;
            if (target.Music is { } music)
            {
                Rl.PauseMusicStream(music);
            }
            else
            {
                Rl.PauseSound(target.Alias);
            }
        }
    }

    /// <inheritdoc />
    public void Resume(AudioVoice voice)
    {
        // Only a voice that `Pause` marked is resumed; a released or unknown handle does nothing.
        if (_voices.TryGetValue(voice.Id, out var target) && target.Paused)
        {
            target.Paused = false;
            if (target.Music is { } music)
            {
                Rl.ResumeMusicStream(music);
            }
            else
            {
                Rl.ResumeSound(target.Alias);
            }
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(AudioVoice voice)
    {
        if (!_voices.TryGetValue(voice.Id, out var target) || target.Paused)
        {
            return false;
        }
        // A looping effect counts as playing in the instant between its end and its restart.
        return target.Music is { } music ? Rl.IsMusicStreamPlaying(music) : target.Loop || Rl.IsSoundPlaying(target.Alias);
    }

    /// <inheritdoc />
    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_voices.TryGetValue(voice.Id, out var target))
        {
            if (target.Music is { } music)
            {
                Rl.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
            }
            else
            {
                Rl.SetSoundVolume(target.Alias, Math.Clamp(volume, 0f, 1f));
            }
        }
    }

    /// <inheritdoc />
    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (_voices.TryGetValue(voice.Id, out var target))
        {
            if (target.Music is { } music)
            {
                Rl.SetMusicPitch(music, pitch);
            }
            else
            {
                Rl.SetSoundPitch(target.Alias, pitch);
            }
        }
    }

    /// <inheritdoc />
    public void SetLoop(AudioVoice voice, bool loop)
    {
        if (_voices.TryGetValue(voice.Id, out var target))
        {
            target.Loop = loop;
            if (target.Music is { } music)
            {
                // `Music` is a struct, so the flag is changed on a copy that must be stored back;
                // otherwise `Update` would keep passing raylib the old value.
                var looping = music;
                looping.Looping = loop;
                target.Music = looping;
            }
        }
    }

    public void Dispose()
    {
        if (!IsOpen)
        {
            return;
        }
        // Voices go first, since aliases share the samples unloaded next. The keys are copied
        // because `Release` removes entries from the dictionary.
        foreach (var id in _voices.Keys.ToList())
        {
            Release(id);
        }
        foreach (var sound in _sounds.Values)
        {
            Rl.UnloadSound(sound);
        }
        _sounds.Clear();
        Rl.CloseAudioDevice();
        IsOpen = false;
    }

    /// <summary>
    /// Loads a clip on first use and reuses it afterwards. A failed load is not remembered, so the
    /// next `Play` of that clip tries, and logs, again.
    /// </summary>
    private Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var loaded))
        {
            return loaded;
        }
        Sound sound;
        if (clip.FilePath is { } path)
        {
            sound = Rl.LoadSound(path);
        }
        else
        {
            sound = FromSamples(clip.Samples!, clip.Channels, clip.Frequency);
        }
        if (!Rl.IsSoundValid(sound))
        {
            Log.Error($"'{clip.Name}' cannot be played: the audio device cannot read it", LOG_AREA);
            return null;
        }
        _sounds[clip] = sound;
        return sound;
    }

    /// <summary>
    /// `SampleCount` counts frames, not floats: 88200 interleaved values in 2 channels give 44100.
    /// `channels` must not be zero, and the array is pinned so the collector cannot move it during
    /// the call.
    /// </summary>
    private static unsafe Sound FromSamples(float[] samples, int channels, int frequency)
    {
        fixed (float* data = samples)
        {
            // The device copies the samples into its own format, so the array need only live for the call.
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / channels),
                SampleRate = (uint)frequency,
                SampleSize = 32,
                Channels = (uint)channels,
                Data = data,
            };
            return Rl.LoadSoundFromWave(wave);
        }
    }

    /// <summary>
    /// Null sends `Play` to its alias path. Looping is switched on because only looping voices ask
    /// for a stream; `SetLoop` can turn it off later.
    /// </summary>
    private static Music? OpenStream(string path)
    {
        var music = Rl.LoadMusicStream(path);
        if (!Rl.IsMusicValid(music))
        {
            return null;
        }
        music.Looping = true;
        return music;
    }

    /// <summary>
    /// Removing the entry first makes a second release of the same id do nothing, so native data is
    /// unloaded once. For an effect only the alias goes; the shared sound stays in `_sounds`.
    /// </summary>
    private void Release(int id)
    {
        if (!_voices.Remove(id, out var voice))
        {
            return;
        }
        if (voice.Music is { } music)
        {
            Rl.StopMusicStream(music);
            Rl.UnloadMusicStream(music);
        }
        else
        {
            Rl.StopSound(voice.Alias);
            Rl.UnloadSoundAlias(voice.Alias);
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
        // The folder is checked first because enumerating a missing one throws.
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any())
        {
            return true;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        // True only means a device is worth trying; `Open` still checks that it became ready.
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    /// <summary>
    /// A voice is backed by one of two things: when `Music` is set, `Alias` is an unused default,
    /// so callers test `Music` first.
    /// </summary>
    private sealed class Voice(Sound alias, Music? music)
    {
        public Sound Alias { get; } = alias;

        public Music? Music { get; set; } = music;

        /// <summary>
        /// Drives restarts for effects only; a stream follows the `Looping` flag inside its
        /// `Music`.
        /// </summary>
        public bool Loop { get; set; }

        public bool Paused { get; set; }
    }
}
