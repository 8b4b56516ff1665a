using ApplicationFlow;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Platform.Haptics;
using UI;

namespace Sounds;

/// <summary>
/// The audio and haptics of one world, built from content and switched by the player's persisted settings: the
/// voice pool, the effects, the music, the feedback holder and the haptics.
/// </summary>
public sealed class GameAudio
{
    private const string LOG_AREA = "Sound";

    private GameAudio(AudioFactory factory, SoundSettings settings, SoundSystem sounds, BackgroundSounds music,
        HapticsSystem haptics, Feedbacks feedbacks)
    {
        Factory = factory;
        Settings = settings;
        Sounds = sounds;
        Music = music;
        Haptics = haptics;
        Feedbacks = feedbacks;
    }

    public AudioFactory Factory { get; }

    public SoundSettings Settings { get; }

    public SoundSystem Sounds { get; }

    public BackgroundSounds Music { get; }

    public HapticsSystem Haptics { get; }

    public Feedbacks Feedbacks { get; }

    /// <summary>
    /// Builds everything, takes the player's volumes from <paramref name="variables"/> and registers the pieces, with
    /// the player's switches the settings views show, as the world's services; a world that has them already keeps
    /// them. Sound and haptics take up those switches when the splash initialises them. Without variables (tests, the
    /// designers' tool, where no splash runs) the switches are the world's own, all on, taken up at once, and the
    /// volumes full. Configuration that cannot be read is reported and leaves the game silent rather than stopped.
    /// </summary>
    public static GameAudio Install(World world, VariableRegistry? variables)
    {
        if (world.Services.Find<GameAudio>() is { } installed)
        {
            return installed;
        }
        var factory = new AudioFactory(world);
        var settings = new SoundSettings(world);
        var sounds = new SoundSystem(factory, settings, Load(() => SoundSystemConfig.Load(world.Content), () => new SoundSystemConfig()));
        var music = new BackgroundSounds(factory, settings,
            Load(() => BackgroundSoundsConfig.Load(world.Content), () => new BackgroundSoundsConfig { BackgroundMusic = "", MenuMusic = "" }));
        var haptics = new HapticsSystem(new DesktopHaptics(world, Load(() => HapticPatterns.Load(world.Content), () => new HapticPatterns())));
        var feedbacks = Feedbacks.Instance(world);
        // The switches the settings views flip are the very ones sound and haptics read.
        var switches = variables is null
            ? world.Services.GetOrRegister(OptionSwitches.AllOn)
            : world.Services.Register(new OptionSwitches(
                variables.Get<DBBool>(GameVariables.MUSIC_ENABLED),
                variables.Get<DBBool>(GameVariables.SOUND_ENABLED),
                variables.Get<DBBool>(GameVariables.HAPTICS_ENABLED),
                variables.Get<DBBool>(GameVariables.COLOR_BLIND_ENABLED),
                variables.Get<DBBool>(GameVariables.HIGH_CONTRAST_ENABLED)));
        if (variables is not null)
        {
            settings.InitializeVolumes(variables.Get<DBFloat>(GameVariables.MUSIC_VOLUME), variables.Get<DBFloat>(GameVariables.SOUND_VOLUME));
        }
        if (variables is null)
        {
            settings.Initialize(music, switches.Music, switches.Sound);
            haptics.Initialize(switches.Vibration);
        }
        var audio = new GameAudio(factory, settings, sounds, music, haptics, feedbacks);
        var services = world.Services;
        services.Register(audio);
        services.Register(factory);
        services.Register(settings);
        services.Register(music);
        services.Register<ISoundSystem>(sounds);
        services.Register<IHapticsSystem>(haptics);
        services.Register(haptics);
        return audio;
    }

    private static T Load<T>(Func<T> load, Func<T> fallback)
    {
        try
        {
            return load();
        }
        catch (ContentException e)
        {
            Log.Error($"Playing without it: {e.Message}", LOG_AREA);
            return fallback();
        }
    }
}
