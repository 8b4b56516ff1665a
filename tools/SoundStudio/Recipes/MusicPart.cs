namespace SoundStudio.Recipes;

/// <summary>One instrument of a music loop and the notes it plays.</summary>
internal sealed class MusicPart(string name)
{
    public string Name { get; } = name;

    public VoiceRecipe Voice { get; } = new();

    public List<NoteEvent> Notes { get; } = [];

    /// <summary>Beats written so far; the next note starts here.</summary>
    public float WrittenBeats { get; set; }
}
