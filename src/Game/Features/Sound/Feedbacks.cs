using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;

namespace Sounds;

/// <summary>
/// The one holder of the game's feedback players, kept across scenes; it owns their muting. A second holder made
/// while one exists removes itself at once. It also hosts routines that must outlive a scene.
/// </summary>
public sealed class Feedbacks : Component
{
    public const string RESOURCE_NAME = "Feedbacks";

    private const string LOG_AREA = "Feedbacks";

    private static readonly string[] _playerNames =
        ["ButtonClick", "Tap", "TapError", "SandFall", "ConfettiExplosion", "EconomyCoinCollect", "LivesReward", "BoostersClaim"];

    private readonly Dictionary<string, FeedbackPlayer> _players = [];
    private bool _soundsEnabled = true;
    private float _volume = 1f;

    public IFeedbackPlayer ButtonClick => _players["ButtonClick"];

    public IFeedbackPlayer Tap => _players["Tap"];

    public IFeedbackPlayer TapError => _players["TapError"];

    public IFeedbackPlayer SandFall => _players["SandFall"];

    public IFeedbackPlayer ConfettiExplosion => _players["ConfettiExplosion"];

    public IFeedbackPlayer EconomyCoinCollect => _players["EconomyCoinCollect"];

    public IFeedbackPlayer LivesReward => _players["LivesReward"];

    public IFeedbackPlayer BoostersClaim => _players["BoostersClaim"];

    /// <summary>True for a holder that found another one in its world and is going away.</summary>
    public bool IsDuplicate { get; private set; }

    /// <summary>The listener's volume for the feedbacks' sounds, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplySound();
        }
    }

    /// <summary>The world's holder; made from its authored content the first time it is asked for.</summary>
    public static Feedbacks Instance(World world) => Find(world) ?? Create(world);

    /// <summary>Builds a holder with every player from content/config; the single-holder rule applies to it.</summary>
    public static Feedbacks Create(World world)
    {
        FeedbacksConfig config;
        try
        {
            config = FeedbacksConfig.Load(world.Content);
        }
        catch (ContentException e)
        {
            Log.Error($"Feedbacks play silently: {e.Message}", LOG_AREA);
            config = new FeedbacksConfig();
        }
        var root = world.CreateObject(RESOURCE_NAME);
        var holder = root.AddComponent<Feedbacks>();
        if (holder.IsDuplicate)
        {
            return Find(world)!;
        }
        var clips = new SoundClips(world);
        foreach (var name in _playerNames)
        {
            var content = config.Players.GetValueOrDefault(name) ?? new FeedbackPlayerConfig();
            var child = world.CreateObject(name, root.Transform);
            var player = child.AddComponent<FeedbackPlayer>();
            player.Init(clips, content);
            if (content.RisingPitch)
            {
                child.AddComponent<FeedbackPitchController>();
            }
            holder._players[name] = player;
        }
        holder.ApplySound();
        return holder;
    }

    /// <summary>
    /// Sound on: the players' sounds are unmuted at the listener's volume. Sound off: they are muted.
    /// </summary>
    public void SetSoundsStatus(bool status)
    {
        _soundsEnabled = status;
        ApplySound();
    }

    protected override void Awake()
    {
        if (Find(World, except: this) is not null)
        {
            IsDuplicate = true;
            World.Destroy(GameObject);
            return;
        }
        World.Scenes.DontDestroyOnLoad(GameObject);
        World.Services.Register(this);
    }

    protected override void OnDestroy()
    {
        if (!IsDuplicate)
        {
            World.Services.Unregister(this);
        }
    }

    private void ApplySound()
    {
        foreach (var player in _players.Values)
        {
            player.SetSound(_soundsEnabled, _volume);
        }
    }

    private static Feedbacks? Find(World world, Feedbacks? except = null) =>
        world.FindObjectsOfType<Feedbacks>().FirstOrDefault(f => f != except && !f.IsDuplicate && !f.IsDestroyed);
}
