/*
 * Checks the easing curves and the parsing of their names. Each Ease value is evaluated at both
 * ends of its range, compared with known values in between, and parsed back from its own name.
 * AllEases feeds the tests that cover the whole enum, while the inline rows fix single curves and
 * spellings.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>
/// In the formula rows an Out curve mirrors its In curve, Out(t) = 1 - In(1 - t): InQuad gives 0.25
/// at the midpoint and OutQuad 0.75. Every InOut curve passes through 0.5 there, so only the rows
/// at 0.25 or 0.75 tell them apart, for example InOutQuad with 2 * 0.25^2 = 0.125. Back and Elastic
/// may leave the range from 0 to 1, as InBack does with -0.0876975.
/// </summary>
public sealed class EasingTests
{
    private const float TOLERANCE = 1e-5f;

    /// <summary>
    /// Reads the values from the enum itself, so a newly added ease is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }
        return data;
    }

    /// <summary>
    /// The comparison has no tolerance: a tween has to land exactly on its end value, and a curve
    /// that ends at 0.999999 would leave it slightly off.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsExactlyAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    // Expected values from the standard closed forms (easings.net), worked out by hand.
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86602540f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.06698730f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutElastic, 0.25f, 0.91161165f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.01196944f)]
    [InlineData(Ease.InOutElastic, 0.75f, 0.98803056f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.09968184f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.Flash, 0.5f, 0.5f)]
    [InlineData(Ease.InFlash, 0.5f, 0.75f)]
    [InlineData(Ease.OutFlash, 0.5f, 0.25f)]
    [InlineData(Ease.InOutFlash, 0.5f, 0.5f)]
    public void EaseMatchesTheStandardFormula(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), TOLERANCE);

    /// <summary>
    /// The last two arguments tune the curve: overshoot or amplitude, then period. With overshoot 3
    /// at the midpoint, OutBack gives 1 + 4 * (-0.125) + 3 * 0.25 = 1.25. For OutElastic the decay
    /// factor 2^(-10 * 0.5) is 1/32, and with the sine at -1 the result is 1 - 1/32.
    /// </summary>
    [Fact]
    public void BackOvershootAndElasticPeriodAreAdjustable()
    {
        // OutBack with overshoot s: 1 + (s + 1)(t - 1)^3 + s(t - 1)^2.
        Assert.Equal(1.25f, Easing.Evaluate(Ease.OutBack, 0.5f, 3f, Easing.DEFAULT_ELASTIC_PERIOD), TOLERANCE);
        // A period of 0.5 puts OutElastic at t = 0.5 on sin((0.5 - 0.125) * 4 pi) = sin(1.5 pi) = -1.
        Assert.Equal(1f - (1f / 32f), Easing.Evaluate(Ease.OutElastic, 0.5f, 1f, 0.5f), TOLERANCE);
    }

    [Fact]
    public void FlashArrivesAtTheEndAsOftenAsAsked()
    {
        // Three arrivals: up, down, up, down, up in five equal swings.
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 0.2f, 3f, 0f), TOLERANCE);
        // Each swing takes 0.2 of the range, so 0.4 closes the second swing, back at the start
        // value, and 0.6 closes the third. An odd number of swings is what makes the curve finish
        // at 1.
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 0.4f, 3f, 0f), TOLERANCE);
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 0.6f, 3f, 0f), TOLERANCE);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseNameParsesBack(Ease ease)
    {
        Assert.Equal(ease, Enum.Parse<Ease>(ease.ToString()));
        Assert.Equal(ease, Easing.Parse(ease.ToString()));
    }

    /// <summary>
    /// Case, surrounding spaces, hyphens, underscores and a leading "ease" make no difference to
    /// the match.
    /// </summary>
    [Theory]
    [InlineData("outQuad", Ease.OutQuad)]
    [InlineData("ease-out-back", Ease.OutBack)]
    [InlineData("in-out-sine", Ease.InOutSine)]
    [InlineData("In_Out_Bounce", Ease.InOutBounce)]
    [InlineData(" Linear ", Ease.Linear)]
    public void LenientNamesParse(string text, Ease expected) => Assert.Equal(expected, Easing.Parse(text));

    /// <summary>
    /// "ease" alone is a prefix with no curve behind it. "3" matters because Enum.Parse accepts
    /// numbers, which Easing must not.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ease")]
    [InlineData("OutWobble")]
    [InlineData("3")]
    [InlineData(null)]
    public void UnknownNamesAreRefused(string? text)
    {
        Assert.False(Easing.TryParse(text, out _));
        // The null row goes to Parse as an empty string; only TryParse receives the null itself.
        Assert.Throws<FormatException>(() => Easing.Parse(text ?? string.Empty));
    }
}
