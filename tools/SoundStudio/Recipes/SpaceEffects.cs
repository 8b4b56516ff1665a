namespace SoundStudio.Recipes;

/// <summary>The room around a whole sound: an echo (delay in seconds, feedback, mix) and a reverb (mix, room size).</summary>
internal sealed class SpaceEffects
{
    public float EchoSeconds { get; set; }

    public float EchoFeedback { get; set; }

    public float EchoMix { get; set; }

    public float ReverbMix { get; set; }

    public float ReverbRoom { get; set; } = 0.5f;
}
