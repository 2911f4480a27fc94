namespace Quibra.Engine;

/// <summary>How a tween's progress is spread over its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    public const float DEFAULT_OVERSHOOT = 1.70158f;

    /// <summary>The progress at time <paramref name="t"/>: exactly 0 at 0 and exactly 1 at 1.</summary>
    public static float At(this Ease ease, float t, float overshoot = DEFAULT_OVERSHOOT) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.OutSine => float.SinPi(t / 2),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.OutExpo => 1 - float.Exp2(-10 * t),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t, overshoot),
        _ => t,
    };
}
