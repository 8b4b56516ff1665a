namespace SoundStudio.Rendering;

internal static class Levels
{
    /// <summary>Scales a mix so its loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalise(float[] mix, float peak)
    {
        var loudest = 0f;
        foreach (var sample in mix)
        {
            loudest = Math.Max(loudest, MathF.Abs(sample));
        }
        if (loudest <= 0f)
        {
            return;
        }
        var scale = peak / loudest;
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] *= scale;
        }
    }
}
