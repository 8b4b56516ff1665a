namespace SoundStudio.Recipes;

/// <summary>A short sound effect: voices laid over one another, normalised to <see cref="Peak"/>.</summary>
internal sealed class EffectRecipe
{
    public int SampleRate { get; set; } = 44100;

    public float Peak { get; set; } = 0.8f;

    /// <summary>Length in seconds; 0 lasts until the last voice and the room have died away.</summary>
    public float Length { get; set; }

    public SpaceEffects Space { get; } = new();

    public List<VoiceRecipe> Layers { get; } = [];
}
