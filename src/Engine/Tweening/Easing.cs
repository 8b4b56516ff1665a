namespace Engine.Tweening;

/// <summary>
/// The easing formulas: each maps progress in [0, 1] to eased progress, 0 at 0 and exactly 1 at 1
/// (back and elastic curves leave [0, 1] in between).
/// </summary>
public static class Easing
{
    /// <summary>Overshoot of the back curves when none is given.</summary>
    public const float DEFAULT_BACK_OVERSHOOT = 1.70158f;

    /// <summary>Amplitude of the elastic curves when none is given.</summary>
    public const float DEFAULT_ELASTIC_AMPLITUDE = 1f;

    /// <summary>Period of the in and out elastic curves when none is given.</summary>
    public const float DEFAULT_ELASTIC_PERIOD = 0.3f;

    /// <summary>Period of the in-out elastic curve when none is given.</summary>
    public const float DEFAULT_IN_OUT_ELASTIC_PERIOD = 0.45f;

    /// <summary>Number of arrivals at the end of the flash curves when none is given.</summary>
    public const float DEFAULT_FLASHES = 2f;

    private const float HALF_PI = MathF.PI / 2f;
    private const float BOUNCE_N = 7.5625f;
    private const float BOUNCE_D = 2.75f;

    /// <summary>The eased progress of an ease with its default parameters.</summary>
    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, DefaultOvershoot(ease), DefaultPeriod(ease));

    /// <summary>
    /// The eased progress. <paramref name="overshootOrAmplitude"/> is the overshoot of the back curves, the
    /// amplitude of the elastic curves and the number of arrivals of the flash curves; <paramref name="period"/>
    /// is the period of the elastic curves.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HALF_PI),
            Ease.OutSine => MathF.Sin(t * HALF_PI),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2f, (20f * t) - 10f) / 2f
                : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                : (MathF.Sqrt(1f - (((-2f * t) + 2f) * ((-2f * t) + 2f))) + 1f) / 2f,
            Ease.InElastic => InElastic(t, overshootOrAmplitude, period),
            Ease.OutElastic => OutElastic(t, overshootOrAmplitude, period),
            Ease.InOutElastic => InOutElastic(t, overshootOrAmplitude, period),
            Ease.InBack => InBack(t, overshootOrAmplitude),
            Ease.OutBack => 1f - InBack(1f - t, overshootOrAmplitude),
            Ease.InOutBack => InOutBack(t, overshootOrAmplitude),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash => Flash(ease, t, overshootOrAmplitude),
            _ => t,
        };
    }

    /// <summary>The overshoot, amplitude or flash count an ease uses when none is given.</summary>
    public static float DefaultOvershoot(Ease ease) => ease switch
    {
        Ease.InElastic or Ease.OutElastic or Ease.InOutElastic => DEFAULT_ELASTIC_AMPLITUDE,
        Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash => DEFAULT_FLASHES,
        _ => DEFAULT_BACK_OVERSHOOT,
    };

    /// <summary>The period an ease uses when none is given.</summary>
    public static float DefaultPeriod(Ease ease) =>
        ease == Ease.InOutElastic ? DEFAULT_IN_OUT_ELASTIC_PERIOD : DEFAULT_ELASTIC_PERIOD;

    /// <summary>
    /// Reads an ease name as configuration files may write it: "OutQuad", "outQuad", "out-quad", "ease-out-quad"
    /// or "Out_Quad". Throws <see cref="FormatException"/> for an unknown name.
    /// </summary>
    public static Ease Parse(string text) =>
        TryParse(text, out var ease) ? ease : throw new FormatException($"'{text}' is not the name of an ease.");

    /// <summary>Reads an ease name leniently (see <see cref="Parse"/>); false for an unknown name.</summary>
    public static bool TryParse(string? text, out Ease ease)
    {
        ease = Ease.Linear;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        var compact = new string(text.Where(char.IsLetter).ToArray());
        if (compact.StartsWith("ease", StringComparison.OrdinalIgnoreCase) && compact.Length > 4)
        {
            compact = compact[4..];
        }
        return !int.TryParse(text, out _)
            && Enum.TryParse(compact, ignoreCase: true, out ease)
            && Enum.IsDefined(ease);
    }

    private static float In(float t, int power) => Pow(t, power);

    private static float Out(float t, int power) => 1f - Pow(1f - t, power);

    private static float InOut(float t, int power) => t < 0.5f
        ? Pow(2f, power - 1) * Pow(t, power)
        : 1f - (Pow((-2f * t) + 2f, power) / 2f);

    private static float Pow(float x, int power)
    {
        var result = x;
        for (var i = 1; i < power; i++)
        {
            result *= x;
        }
        return result;
    }

    private static float InBack(float t, float overshoot) => ((overshoot + 1f) * t * t * t) - (overshoot * t * t);

    private static float InOutBack(float t, float overshoot)
    {
        var s = overshoot * 1.525f;
        var u = 2f * t;
        return u < 1f
            ? u * u * (((s + 1f) * u) - s) / 2f
            : (((u - 2f) * (u - 2f) * (((s + 1f) * (u - 2f)) + s)) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        if (t < 1f / BOUNCE_D)
        {
            return BOUNCE_N * t * t;
        }
        if (t < 2f / BOUNCE_D)
        {
            t -= 1.5f / BOUNCE_D;
            return (BOUNCE_N * t * t) + 0.75f;
        }
        if (t < 2.5f / BOUNCE_D)
        {
            t -= 2.25f / BOUNCE_D;
            return (BOUNCE_N * t * t) + 0.9375f;
        }
        t -= 2.625f / BOUNCE_D;
        return (BOUNCE_N * t * t) + 0.984375f;
    }

    // Elastic curves in amplitude-period form: amplitudes below 1 would not reach the end, so they count as 1.
    private static float ElasticPhase(float amplitude, float period) =>
        amplitude <= 1f ? period / 4f : period / (2f * MathF.PI) * MathF.Asin(1f / amplitude);

    private static float InElastic(float t, float amplitude, float period)
    {
        period = period > 0f ? period : DEFAULT_ELASTIC_PERIOD;
        var s = ElasticPhase(amplitude, period);
        var a = MathF.Max(amplitude, 1f);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * 2f * MathF.PI / period));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        period = period > 0f ? period : DEFAULT_ELASTIC_PERIOD;
        var s = ElasticPhase(amplitude, period);
        var a = MathF.Max(amplitude, 1f);
        return (a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * 2f * MathF.PI / period)) + 1f;
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        period = period > 0f ? period : DEFAULT_IN_OUT_ELASTIC_PERIOD;
        var s = ElasticPhase(amplitude, period);
        var a = MathF.Max(amplitude, 1f);
        var u = (2f * t) - 1f;
        var wave = MathF.Sin((u - s) * 2f * MathF.PI / period);
        return u < 0f
            ? -0.5f * a * MathF.Pow(2f, 10f * u) * wave
            : (0.5f * a * MathF.Pow(2f, -10f * u) * wave) + 1f;
    }

    // Swings between 0 and 1, arriving at 1 'flashes' times and returning to 0 in between; each swing is shaped by
    // the in, out or in-out quadratic.
    private static float Flash(Ease ease, float t, float flashes)
    {
        var arrivals = Math.Max(1, (int)MathF.Round(flashes));
        var swings = (2 * arrivals) - 1;
        var phase = t * swings;
        var swing = (int)phase;
        var f = phase - swing;
        var shaped = ease switch
        {
            Ease.InFlash => In(f, 2),
            Ease.OutFlash => Out(f, 2),
            Ease.InOutFlash => InOut(f, 2),
            _ => f,
        };
        return swing % 2 == 0 ? shaped : 1f - shaped;
    }
}
