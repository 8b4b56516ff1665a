namespace SoundStudio.Recipes;

/// <summary>
/// Loudness over a voice's life: a rise over <see cref="Attack"/>, full level for <see cref="Hold"/>, then a fall to
/// silence over <see cref="Decay"/> shaped by <see cref="Curve"/> (1 straight, higher falls faster at first).
/// In music, <see cref="HoldsForNote"/> holds for the note's written length instead.
/// </summary>
internal sealed record EnvelopeShape(float Attack, float Hold, float Decay, float Curve, bool HoldsForNote)
{
    public static EnvelopeShape Default { get; } = new(0.005f, 0f, 0.2f, 2f, false);

    public float Length(float noteSeconds) => HoldsForNote ? Math.Max(noteSeconds, Attack) + Decay : Attack + Hold + Decay;

    public float LevelAt(float time, float noteSeconds)
    {
        var hold = HoldsForNote ? Math.Max(noteSeconds - Attack, 0f) : Hold;
        if (time < 0f)
        {
            return 0f;
        }
        if (time < Attack)
        {
            // A sine-shaped rise starts without a click and joins the hold smoothly.
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * time / Attack);
        }
        time -= Attack;
        if (time < hold)
        {
            return 1f;
        }
        time -= hold;
        if (Decay <= 0f || time >= Decay)
        {
            return 0f;
        }
        return MathF.Pow(1f - time / Decay, Curve);
    }
}
