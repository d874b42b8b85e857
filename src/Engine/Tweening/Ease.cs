/*
 * Bends a tween's linear progress: 0 and 1 skip the formulas so that the ends are exact, and
 * OutQuad, OutCubic and OutBack are their In curves run from the other end.
 */
namespace Zelvendo.Engine.Tweening;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    OutQuint,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
}

public static class Easing
{
    /// <summary>
    /// Overshoot takes the back curves outside 0 to 1: InBack at 0.5 gives 0.25 * (1.35079 -
    /// 1.70158), about -0.088, and OutBack 1.088.
    /// </summary>
    const float Overshoot = 1.70158f, ElasticPeriod = 0.3f;

    /// <summary>The eased progress for a linear progress <paramref name="t"/> from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => t is 0 or 1 ? t : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(MathF.Tau * t / ElasticPeriod),
        _ => t,
    };
}
