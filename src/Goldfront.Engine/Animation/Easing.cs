/*
 * Turns linear progress into eased progress without keeping any state. Evaluate clamps its input
 * and picks a formula by Ease value. Out curves are in-curves turned end for end, as 1 - f(1 - t),
 * and InOut curves join a half-size copy of both. Bounce goes the other way: OutBounce is the base
 * and the in-curve is derived from it.
 */
namespace Goldfront.Engine.Animation;

/// <summary>The easing curves: each maps progress t in [0, 1] to 0 at t = 0 and 1 at t = 1 (Back, Elastic and Spring
/// pass beyond on the way).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Past 1 the Circ curves would take the root of a negative number.
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOut(t, static u => u == 0f ? 0f : MathF.Pow(2f, 10f * u - 10f)),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (1f - t) * (1f - t)),
            Ease.InOutCirc => InOut(t, static u => 1f - MathF.Sqrt(1f - u * u)),
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => InOut(t, InBack),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1f - InElastic(1f - t),
            Ease.InOutElastic => InOut(t, InElastic),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => InOut(t, static u => 1f - OutBounce(1f - u)),
            Ease.Spring => 1f - MathF.Cos(4.5f * MathF.PI * t) * MathF.Exp(-6f * t),
            _ => t,
        };
    }

    /// <summary>
    /// At t = 0.5 and power 2 this gives 1 - 0.25 = 0.75, where the in-curve gives 0.25.
    /// </summary>
    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    private static float InOutPower(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f * t, power) / 2f : 1f - MathF.Pow(2f - 2f * t, power) / 2f;

    /// <summary>The first half runs the in-curve on double time, the second half its mirror.</summary>
    private static float InOut(float t, Func<float, float> curveIn) =>
        t < 0.5f ? curveIn(2f * t) / 2f : 1f - curveIn(2f - 2f * t) / 2f;

    /// <summary>
    /// Dips below zero before it rises: t = 0.5 gives 0.25 * (1.35 - 1.70), about -0.09.
    /// </summary>
    private static float InBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    /// <summary>
    /// The formula gives about -0.0005 at t = 0, so both ends are returned as they are.
    /// </summary>
    private static float InElastic(float t) =>
        t is 0f or 1f ? t : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * (MathF.Tau / 3f));

    /// <summary>
    /// Four parabolas that meet at 1, with low points at 0, 0.75, 0.9375 and 0.984375.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        // The assignment is evaluated first, so both factors use the shifted t and form its
        // square.
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
