namespace Engine.Tweening;

/// <summary>
/// The standard easing curves, by the names configuration files use ("OutQuad", "InOutBack"); parse them with
/// <see cref="Enum.Parse{TEnum}(string, bool)"/> or, more leniently, with <see cref="Easing.Parse"/>.
/// </summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Sine, slow start.</summary>
    InSine,

    /// <summary>Sine, slow end.</summary>
    OutSine,

    /// <summary>Sine, slow start and end.</summary>
    InOutSine,

    /// <summary>Quadratic, slow start.</summary>
    InQuad,

    /// <summary>Quadratic, slow end.</summary>
    OutQuad,

    /// <summary>Quadratic, slow start and end.</summary>
    InOutQuad,

    /// <summary>Cubic, slow start.</summary>
    InCubic,

    /// <summary>Cubic, slow end.</summary>
    OutCubic,

    /// <summary>Cubic, slow start and end.</summary>
    InOutCubic,

    /// <summary>Quartic, slow start.</summary>
    InQuart,

    /// <summary>Quartic, slow end.</summary>
    OutQuart,

    /// <summary>Quartic, slow start and end.</summary>
    InOutQuart,

    /// <summary>Quintic, slow start.</summary>
    InQuint,

    /// <summary>Quintic, slow end.</summary>
    OutQuint,

    /// <summary>Quintic, slow start and end.</summary>
    InOutQuint,

    /// <summary>Exponential, slow start.</summary>
    InExpo,

    /// <summary>Exponential, slow end.</summary>
    OutExpo,

    /// <summary>Exponential, slow start and end.</summary>
    InOutExpo,

    /// <summary>Circular, slow start.</summary>
    InCirc,

    /// <summary>Circular, slow end.</summary>
    OutCirc,

    /// <summary>Circular, slow start and end.</summary>
    InOutCirc,

    /// <summary>Springs away from the end before arriving; amplitude and period adjustable.</summary>
    InElastic,

    /// <summary>Overshoots and springs around the end; amplitude and period adjustable.</summary>
    OutElastic,

    /// <summary>Springs at both ends; amplitude and period adjustable.</summary>
    InOutElastic,

    /// <summary>Backs up before moving; overshoot adjustable.</summary>
    InBack,

    /// <summary>Overshoots the end and settles; overshoot adjustable.</summary>
    OutBack,

    /// <summary>Backs up at the start and overshoots at the end; overshoot adjustable.</summary>
    InOutBack,

    /// <summary>Bounces at the start.</summary>
    InBounce,

    /// <summary>Bounces against the end.</summary>
    OutBounce,

    /// <summary>Bounces at both ends.</summary>
    InOutBounce,

    /// <summary>Flashes between start and end at constant speed; the overshoot is the number of arrivals.</summary>
    Flash,

    /// <summary>Flashes with each swing starting slowly.</summary>
    InFlash,

    /// <summary>Flashes with each swing ending slowly.</summary>
    OutFlash,

    /// <summary>Flashes with each swing starting and ending slowly.</summary>
    InOutFlash,
}
