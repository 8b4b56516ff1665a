using Corvane.Variables;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Sounds;

namespace Game.Tests.Sound;

/// <summary>
/// The game's audio in a headless world over the shipped clips, with the player's switches and volumes in a store
/// of its own; every playback is heard by the world's silent device.
/// </summary>
internal sealed class SoundFixture
{
    public const float FRAME = 0.02f;

    private const string VARIABLES = """
        { "Variables": [
          { "Name": "MusicEnabled", "Kind": "DBBool", "Key": "MusicEnabled", "Collection": "Local", "Default": true, "ResetToDefaultOnPlay": true },
          { "Name": "SoundEnabled", "Kind": "DBBool", "Key": "SoundEnabled", "Collection": "Local", "Default": true, "ResetToDefaultOnPlay": true },
          { "Name": "HapticsEnabled", "Kind": "DBBool", "Key": "HapticsEnabled", "Collection": "Local", "Default": true, "ResetToDefaultOnPlay": true },
          { "Name": "ColorBlindEnabled", "Kind": "DBBool", "Key": "ColorBlindEnabled", "Collection": "Local", "Default": false, "ResetToDefaultOnPlay": true },
          { "Name": "HighContrastEnabled", "Kind": "DBBool", "Key": "HighContrastEnabled", "Collection": "Local", "Default": false, "ResetToDefaultOnPlay": true },
          { "Name": "MusicVolume", "Kind": "DBFloat", "Key": "MusicVolume", "Collection": "Local", "Default": 1, "ResetToDefaultOnPlay": true },
          { "Name": "SoundVolume", "Kind": "DBFloat", "Key": "SoundVolume", "Collection": "Local", "Default": 1, "ResetToDefaultOnPlay": true }
        ] }
        """;

    public SoundFixture(MemorySettingsStore? store = null)
    {
        Store = store ?? new MemorySettingsStore();
        World = new World(seed: 3) { Settings = Store };
        Host = new HeadlessHost(World, FRAME);
        DBManager.Init(World);
        Variables = VariableRegistry.FromJson(VARIABLES);
        Audio = GameAudio.Install(World, Variables);
        // As the splash does when the game starts.
        var switches = World.Services.Get<UI.OptionSwitches>();
        Audio.Settings.Initialize(Audio.Music, switches.Music, switches.Sound);
        Audio.Haptics.Initialize(switches.Vibration);
    }

    public MemorySettingsStore Store { get; }

    public World World { get; }

    public HeadlessHost Host { get; }

    public VariableRegistry Variables { get; }

    public GameAudio Audio { get; }

    public SilentAudioDevice Device => (SilentAudioDevice)World.Audio;

    /// <summary>Every playback of the clip so far, oldest first.</summary>
    public List<SilentVoice> PlaysOf(string clip) => [.. Device.History.Where(v => v.Clip.Name == clip)];

    public bool IsPlaying(string clip) => Device.IsClipPlaying(clip);

    public float LengthOf(string clip) => PlaysOf(clip)[0].Clip.Length;
}
