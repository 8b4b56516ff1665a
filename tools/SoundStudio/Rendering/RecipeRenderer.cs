/*
 * Reads a recipe file, lets its extension choose between the music and the effect path, and
 * encodes the rendered samples at the sample rate the recipe gives.
 */
using SoundStudio.Recipes;

namespace SoundStudio.Rendering;

/// <summary>Turns a recipe file into the bytes of its WAV file: ".sound" recipes are effects, ".music" ones loops.</summary>
internal static class RecipeRenderer
{
    public const string EFFECT_EXTENSION = ".sound";
    public const string MUSIC_EXTENSION = ".music";

    public static bool IsRecipe(string path) =>
        Path.GetExtension(path) is EFFECT_EXTENSION or MUSIC_EXTENSION;

    public static byte[] Render(string path)
    {
        var text = File.ReadAllText(path);
        var source = Path.GetFileName(path);
        // Any other extension is parsed as an effect, so IsRecipe is the test for foreign files;
        // both compare case-sensitively.
        if (Path.GetExtension(path) == MUSIC_EXTENSION)
        {
            var music = RecipeParser.ParseMusic(source, text);
            return WavWriter.Encode(MusicRenderer.Render(music), music.SampleRate);
        }
        var effect = RecipeParser.ParseEffect(source, text);
        return WavWriter.Encode(EffectRenderer.Render(effect), effect.SampleRate);
    }

    public static string OutputPath(string recipePath) => Path.ChangeExtension(recipePath, ".wav");
}
