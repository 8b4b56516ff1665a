namespace SoundStudio.Recipes;

/// <summary>A music loop: parts of notes at a tempo, exactly <see cref="Beats"/> long, so it repeats without a seam.</summary>
internal sealed class MusicRecipe
{
    public int SampleRate { get; set; } = 32000;

    public float Peak { get; set; } = 0.7f;

    public float Tempo { get; set; } = 80f;

    public float Beats { get; set; } = 16f;

    public SpaceEffects Space { get; } = new();

    public List<MusicPart> Parts { get; } = [];

    public float BeatSeconds => 60f / Tempo;

    public float LoopSeconds => Beats * BeatSeconds;
}
