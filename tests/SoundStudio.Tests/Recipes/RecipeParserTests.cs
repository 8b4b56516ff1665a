/*
 * Pins down what RecipeParser accepts and how it words a refusal, for effect recipes and for music
 * recipes. The fault tests feed short texts to ParseEffect or ParseMusic and compare the whole
 * exception message, so a change of wording or line counting breaks them. The other tests read a
 * valid loop and single note names and compare the resulting beats, seconds and frequencies.
 */
using SoundStudio.Recipes;

namespace SoundStudio.Tests.Recipes;

public sealed class RecipeParserTests
{
    /// <summary>
    /// Lines count from 1 and the message leads with the file name and line. A recipe without a
    /// layer has no line to blame, so its message carries the file name alone.
    /// </summary>
    [Theory]
    [InlineData("layer sine\n  gian 0.5\n", "click.sound:2: unknown layer setting 'gian'")]
    [InlineData("peak loud\nlayer sine\n", "click.sound:1: 'loud' is not a number")]
    [InlineData("layer sine\n  envelope 0.1 0.2\n", "click.sound:2: 'envelope' takes 3 to 4 values, not 2")]
    [InlineData("layer drum\n", "click.sound:1: unknown wave 'drum' (sine, triangle, square, saw, noise)")]
    [InlineData("layer sine\n  lowpass 90000\n", "click.sound:2: 'lowpass' value 90000 is outside 10 to 20000")]
    [InlineData("peak 0.5\n", "click.sound: no layer")]
    public void AnEffectRecipeAtFaultIsNamedWithItsLine(string text, string message)
    {
        var error = Assert.Throws<RecipeException>(() => RecipeParser.ParseEffect("click.sound", text));

        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// In the first case 3 + 2 = 5 beats, and 5 does not go into 8 a whole number of times.
    /// </summary>
    [Theory]
    [InlineData("beats 8\npart lead sine\n  notes C4:3 E4:2\n", "loop.music: part 'lead' has 5 beats, which do not fill the loop of 8 beats")]
    [InlineData("beats 8\npart lead sine\n  notes H4:8\n", "loop.music:3: 'H4' in 'H4:8' is not a note name")]
    [InlineData("beats 8\npart lead sine\n  notes C4\n", "loop.music:3: 'C4' is not NOTE:BEATS")]
    [InlineData("beats 8\npart lead sine\n  notes C4:8@3\n", "loop.music:3: 'C4:8@3' has no loudness from 0 to 2 after '@'")]
    public void AMusicRecipeAtFaultIsNamedWithItsLine(string text, string message)
    {
        var error = Assert.Throws<RecipeException>(() => RecipeParser.ParseMusic("loop.music", text));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void APartShorterThanTheLoopRepeatsAndChordsRestsAndLoudnessAreRead()
    {
        var recipe = RecipeParser.ParseMusic("loop.music", """
            tempo 120   # two beats a second
            beats 8
            part pad triangle
              notes C3+E3+G3:2 -:1 A4:1@0.5
            """);

        var part = Assert.Single(recipe.Parts);
        // The rest counts towards the length: 2 + 1 + 1 = 4 beats, which fill the 8-beat loop
        // twice. The loop lasts 8 * 60 / 120 = 4 seconds.
        Assert.Equal(4f, part.WrittenBeats);
        Assert.Equal(4f, recipe.LoopSeconds);
        // A rest yields no note but moves the next one on, so A4 starts at beat 2 + 1 = 3.
        Assert.Equal([0f, 3f], part.Notes.Select(n => n.StartBeat));
        Assert.Equal(3, part.Notes[0].Frequencies.Length);
        Assert.Equal(440f, part.Notes[1].Frequencies.Single(), 2);
        Assert.Equal(0.5f, part.Notes[1].Velocity);
    }

    /// <summary>
    /// Each semitone is a factor of 2^(1/12): C4 lies nine below A4, 440 * 2^(-9/12) = 261.63, and
    /// Bb2 one above A2, 110 * 2^(1/12) = 116.54.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Bb2", 116.54f)]
    public void NoteNamesAreEqualTemperedFromA440(string name, float hertz)
    {
        Assert.True(NoteNames.TryParse(name, out var frequency));
        Assert.Equal(hertz, frequency, 1);
    }
}
