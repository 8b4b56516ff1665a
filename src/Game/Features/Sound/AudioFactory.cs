using Engine.Audio;
using Engine.Core;

namespace Sounds;

/// <summary>
/// The voices of one world: an idle pool and the voice registered for each id that sounds. Voices live under the
/// kept object "AudioContainer" for the whole run and are made only when the pool is empty.
/// </summary>
public sealed class AudioFactory(World world)
{
    public const string CONTAINER_NAME = "AudioContainer";
    public const string PLAYER_NAME = "AudioPlayer";

    private readonly List<SoundsFacade> _pool = [];
    private readonly Dictionary<string, SoundsFacade> _active = [];
    private readonly SoundClips _clips = new(world);
    private GameObject? _container;

    /// <summary>Every voice made so far, idle or not.</summary>
    public int DriverCount { get; private set; }

    public int IdleCount => _pool.Count;

    public SoundsFacade GetAudioDriver()
    {
        if (_container is null || _container.IsDestroyed)
        {
            _container = world.CreateObject(CONTAINER_NAME);
            world.Scenes.DontDestroyOnLoad(_container);
        }
        if (_pool.Count > 0)
        {
            var idle = _pool[0];
            _pool.RemoveAt(0);
            return idle;
        }
        var player = world.CreateObject(PLAYER_NAME, _container.Transform);
        var source = player.AddComponent<AudioSource>();
        var driver = player.AddComponent<SoundsFacade>();
        driver.Init(this, _clips, source);
        DriverCount++;
        return driver;
    }

    /// <summary>The voice registered for id, or null.</summary>
    public SoundsFacade? DriverFor(string id) => _active.GetValueOrDefault(id);

    /// <summary>Registers the voice for id; false when another voice sounds it already.</summary>
    internal bool TryRegister(string id, SoundsFacade driver)
    {
        if (_active.TryGetValue(id, out var playing) && playing != driver)
        {
            return false;
        }
        _active[id] = driver;
        return true;
    }

    /// <summary>Resets the voice and takes it back. Only its own registration is dropped: a voice refused for an id
    /// that another voice sounds leaves that one registered.</summary>
    internal void AddToPool(SoundsFacade driver, string id)
    {
        driver.ResetSettings();
        if (_active.TryGetValue(id, out var registered) && registered == driver)
        {
            _active.Remove(id);
        }
        if (!_pool.Contains(driver))
        {
            _pool.Add(driver);
        }
    }
}
