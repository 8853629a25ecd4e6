/*
 * Checks the easing curves as plain functions of time: their ends, some points that can be worked
 * out by hand, and the overshoot of the springy ones.
 */
using Goldfront.Engine.Animation;

namespace Goldfront.Engine.Tests.Animation;

public class EasingTests
{
    /// <summary>
    /// Taken from the enum, so a newly added Ease is covered without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-4f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-4f);
        // Time beyond 1 is held at the end value.
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 1e-4f);
    }

    /// <summary>
    /// For example, InOutQuad at 0.25 is 2 * 0.25² = 0.125, and OutSine at a third is sin(30°) =
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void CurvesPassThroughKnownPoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-4f);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.Spring)]
    public void SpringyCurvesOvershootTheEnd(Ease ease)
    {
        var highest = 0f;
        for (var i = 0; i <= 100; i++)
            highest = MathF.Max(highest, Easing.Evaluate(ease, i / 100f));
        Assert.True(highest > 1.01f);
    }
}
