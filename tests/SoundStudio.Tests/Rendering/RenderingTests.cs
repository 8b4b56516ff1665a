/*
 * Renders recipes to samples and WAV bytes and checks length, peak, loop seam and repeatability.
 * The first tests parse a recipe written in the test and measure what MusicRenderer,
 * EffectRenderer and WavWriter make of it. The last one walks the recipes in content/sounds,
 * renders each again and compares it with the sound file kept beside it, so editing a recipe or
 * the synthesis without rendering again makes it fail.
 */
using System.Buffers.Binary;
using SoundStudio.Recipes;
using SoundStudio.Rendering;

namespace SoundStudio.Tests.Rendering;

public sealed class RenderingTests
{
    [Fact]
    public void AMusicLoopIsExactlyItsBeatsLongAndJoinsItsOwnStartWithoutAJump()
    {
        var recipe = RecipeParser.ParseMusic("loop.music", """
            tempo 90
            beats 8
            rate 16000
            echo 0.3 0.4 0.3
            reverb 0.3 0.5
            part pad saw
              lowpass 1200
              envelope 0.3 note 1.2
              notes C3+G3:4 A2+E3:4
            part bell sine
              fm 3 2 0
              envelope 0.002 0 1.0
              notes E5:1 G5:1 -:1 C6:1
            """);

        var loop = MusicRenderer.Render(recipe);

        // 8 beats at 90 a minute are 5.333 s, or 85333 samples at 16000 a second. Echo, reverb and
        // note tails must not make the loop any longer.
        Assert.Equal((int)Math.Round(8 * 60.0 / 90 * 16000), loop.Length);
        // The wrap from the last sample to the first is no bigger a step than the sound takes anywhere inside it.
        var largestStep = Enumerable.Range(1, loop.Length - 1).Max(i => MathF.Abs(loop[i] - loop[i - 1]));
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= largestStep, $"seam step {MathF.Abs(loop[0] - loop[^1])}, largest inside {largestStep}");
        Assert.Equal(recipe.Peak, loop.Max(MathF.Abs), 3);
    }

    [Fact]
    public void AnEffectLastsUntilItsLastRepeatAndRoomHaveDiedAwayAndEndsInSilence()
    {
        var recipe = RecipeParser.ParseEffect("coins.sound", """
            peak 0.6
            layer sine
              pitch B6
              envelope 0.001 0 0.3
              repeat 3 0.1 5
            """);

        var samples = EffectRenderer.Render(recipe);

        // The third repeat starts at 2 * 0.1 = 0.2 s and its envelope lasts 0.001 + 0 + 0.3 =
        // 0.301 s. The sum is rounded up to a whole sample, so the tail is not cut.
        Assert.Equal((int)MathF.Ceiling((0.2f + 0.301f) * 44100), samples.Length);
        Assert.Equal(0.6f, samples.Max(MathF.Abs), 3);
        Assert.Equal(0f, samples[^1]);
    }

    [Fact]
    public void ARecipeRendersTheSameFileEveryTime()
    {
        var recipe = """
            layer noise
              bandpass 3000 2000 1
              grains 800 0.003
              envelope 0.05 0.2 0.2
            """;

        // The text is parsed anew for each rendering, so the two share no recipe object. Noise and
        // grains must therefore come out the same from the recipe alone.
        var first = WavWriter.Encode(EffectRenderer.Render(RecipeParser.ParseEffect("sand.sound", recipe)), 44100);
        var second = WavWriter.Encode(EffectRenderer.Render(RecipeParser.ParseEffect("sand.sound", recipe)), 44100);

        Assert.Equal(first, second);
        Assert.Equal("RIFF"u8.ToArray(), first[..4]);
        // Bytes 24 to 27 of the WAV header hold the sample rate, low byte first.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(first.AsSpan(24)));
    }

    /// <summary>
    /// Gives bare file names in a fixed order, so test cases are named by recipe and not by a
    /// machine's folders; the test joins the folder on again.
    /// </summary>
    public static TheoryData<string> ShippedRecipes() =>
        [.. Directory.EnumerateFiles(SoundsFolder()).Where(RecipeRenderer.IsRecipe).Select(p => Path.GetFileName(p)).Order()];

    [Theory]
    [MemberData(nameof(ShippedRecipes))]
    public void EveryShippedSoundIsWhatItsRecipeRenders(string recipe)
    {
        var path = Path.Combine(SoundsFolder(), recipe);
        var rendered = RecipeRenderer.Render(path);
        var shipped = File.ReadAllBytes(RecipeRenderer.OutputPath(path));

        Assert.Equal(rendered.Length, shipped.Length);
        // A sample or two may round the other way where floating point differs between machines.
        var worst = 0;
        // Samples start after the 44-byte header and take two bytes each. The lengths were found
        // equal above, so one index serves both arrays, and the subtraction is done in int, where
        // two 16-bit values cannot overflow.
        for (var i = 44; i < shipped.Length; i += 2)
        {
            worst = Math.Max(worst, Math.Abs(BinaryPrimitives.ReadInt16LittleEndian(shipped.AsSpan(i)) - BinaryPrimitives.ReadInt16LittleEndian(rendered.AsSpan(i))));
        }
        Assert.True(worst <= 2, $"{recipe} differs from its shipped sound by up to {worst}: render it again with SoundStudio");
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds the solution file, so it does not
    /// depend on the working directory. Past the root the folder becomes null and the exception is
    /// thrown.
    /// </summary>
    private static string SoundsFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Sandbelt.sln")))
        {
            folder = folder.Parent;
        }
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("no Sandbelt.sln above the tests"), "content", "sounds");
    }
}
