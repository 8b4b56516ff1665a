using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;

namespace Sounds;

/// <summary>
/// The game's clips by id, read once each from content/sounds on the world's audio device. A clip that is missing
/// or unreadable is reported once and then plays as nothing.
/// </summary>
public sealed class SoundClips(World world)
{
    public const string FOLDER = "sounds";

    private const string LOG_AREA = "Sound";

    private readonly Dictionary<string, AudioClip?> _clips = [];
    private IAudioDevice? _device;

    public AudioClip? Get(string id)
    {
        if (!ReferenceEquals(_device, world.Audio))
        {
            // The window installs its device after the world is built; clips read by another device are not its own.
            _clips.Clear();
            _device = world.Audio;
        }
        if (_clips.TryGetValue(id, out var known))
        {
            return known;
        }
        AudioClip? clip = null;
        try
        {
            clip = world.Audio.LoadClip(world.Content.FindSound($"{FOLDER}/{id}"));
        }
        catch (Exception e) when (e is ContentException or InvalidDataException)
        {
            Log.Error($"Sound '{id}' cannot be played: {e.Message}", LOG_AREA);
        }
        _clips[id] = clip;
        return clip;
    }
}
