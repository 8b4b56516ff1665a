namespace Sounds;

/// <summary>The haptics library: vibrations by preset, while it is enabled.</summary>
public interface IHapticsDevice
{
    bool Enabled { get; set; }

    void Play(HapticPreset preset);
}
