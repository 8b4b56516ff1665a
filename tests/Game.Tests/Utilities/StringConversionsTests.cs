/*
 * Fixes how StringConversions reads text into numbers and booleans without throwing. Text that
 * cannot be read, null included, gives zero or false, so a caller cannot tell a bad value from a
 * real zero.
 */
using Utilities;

namespace Game.Tests.Utilities;

public sealed class StringConversionsTests
{
    /// <summary>
    /// The fraction is cut off and not rounded, so -3.9 gives -3. Trailing letters spoil the whole
    /// text: 4x is 0, not 4. 2147483648 is one above the largest int and falls back to 0 instead of
    /// wrapping.
    /// </summary>
    [Theory]
    [InlineData("12.7", 12)]
    [InlineData("-", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("7", 7)]
    [InlineData(" 7 ", 7)]
    [InlineData("-3.9", -3)]
    [InlineData("abc", 0)]
    [InlineData(".5", 0)]
    [InlineData("4x", 0)]
    [InlineData("2147483648", 0)]
    public void ToIntReadsTheWholePartAndFallsBackToZero(string? text, int expected) =>
        Assert.Equal(expected, StringConversions.ToInt(text));

    [Theory]
    [InlineData("1.5", 1.5)]
    [InlineData("-0.25", -0.25)]
    [InlineData("1e3", 1000)]
    [InlineData("-", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("one", 0)]
    public void ToFloatAndToDoubleReadInvariantNumbersAndFallBackToZero(string? text, double expected)
    {
        // The expected double is narrowed first, so that both sides are rounded to float alike.
        Assert.Equal((float)expected, StringConversions.ToFloat(text));
        Assert.Equal(expected, StringConversions.ToDouble(text));
    }

    /// <summary>
    /// Case is not simply ignored: true, True and TRUE are accepted but tRue is not.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("TRUE", true)]
    [InlineData("1", true)]
    [InlineData("yes", false)]
    [InlineData("tRue", false)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ToBoolAcceptsOnlyTheTrueSpellings(string? text, bool expected) =>
        Assert.Equal(expected, StringConversions.ToBool(text));
}
