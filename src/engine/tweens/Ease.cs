/*
 * Turns a tween's linear progress into an eased share of the way. The sine, quad, cubic and back
 * families have one formula each, for the In curve, from which Out and InOut derive the rest by
 * calling At again. Back and elastic curves leave the range 0 to 1 on the way.
 */
namespace Engine;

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
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42 before it rises to 1.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>The eased share of the way at <paramref name="t"/>, from 0 to 1.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
            Ease.OutSine => Out(Ease.InSine, t),
            Ease.OutQuad => Out(Ease.InQuad, t),
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.OutBack => Out(Ease.InBack, t),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InOutBack => InOut(Ease.InBack, t),
            Ease.OutElastic => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t) * MathF.Cos(t * MathF.Tau / 0.3f),
            Ease.OutBounce => Bounce(t * 2.75f),
            _ => t,
        };

    /// <summary>
    /// The In curve run backwards from the goal: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    static float Out(Ease inward, float t) => 1f - inward.At(1f - t);

    /// <summary>
    /// Each half is squeezed to half the time and height, so InOutQuad gives 0.125 at 0.25 and
    /// 0.875 at 0.75.
    /// </summary>
    static float InOut(Ease inward, float t) => t < 0.5f ? inward.At(2f * t) / 2f : 1f - inward.At(2f - 2f * t) / 2f;

    // A drop and three hops, each a quarter as high as the one before.
    static float Bounce(float x)
    {
        // Neighbouring parabolas meet at 1: at x = 2 the second gives 0.75 + 0.25, the third
        // 0.9375 + 0.0625.
        var (top, height) = x switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 1f / 4f),
            < 2.5f => (2.25f, 1f / 16f),
            _ => (2.625f, 1f / 64f),
        };
        return 1f - height + (x - top) * (x - top);
    }
}
