using Engine.Content;
using Sounds;

namespace Platform.Haptics;

/// <summary>The vibration pattern of every preset, as a phone would play it; authored in content/config.</summary>
public sealed class HapticPatterns
{
    public const string CONTENT_NAME = "config/HapticPatterns";

    public Dictionary<HapticPreset, HapticPulse[]> Patterns { get; init; } = [];

    /// <exception cref="ContentException">The file is missing or unusable.</exception>
    public static HapticPatterns Load(ContentLibrary content) => content.LoadJson<HapticPatterns>(CONTENT_NAME);

    public IReadOnlyList<HapticPulse> Of(HapticPreset preset) => Patterns.GetValueOrDefault(preset) ?? [];
}
