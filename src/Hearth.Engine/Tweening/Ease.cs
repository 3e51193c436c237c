namespace Hearth.Engine.Tweening;

/// <summary>The curve a tween follows from its start value (0) to its end value (1).</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,

    /// <summary>Decelerating quadratic: −t(t−2). The default.</summary>
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,

    /// <summary>Pulls back below the start before leaving (overshoot 1.70158).</summary>
    InBack,

    /// <summary>Overshoots the end and settles back (overshoot 1.70158).</summary>
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Jumps between the start and the end value, showing the end value for the last stretch.</summary>
    Flash,
}
