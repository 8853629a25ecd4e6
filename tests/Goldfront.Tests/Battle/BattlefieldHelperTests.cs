/*
 * Checks three static helpers of Game that turn a height into a scale, a height into a drawing
 * order, and seconds into clock text. They depend only on their arguments, so no battle is loaded
 * and the class stays outside the battle collection.
 */
using System.Numerics;
using Goldfront.Battle;

namespace Goldfront.Tests.Battle;

public sealed class BattlefieldHelperTests
{
    /// <summary>
    /// The scale grows by 0.38 over the field's depth. One more depth past the far edge gives 0.76
    /// - 0.38 = 0.38, and past the near edge 1.14 + 0.38 = 1.52, so nothing is clamped.
    /// </summary>
    [Theory]
    [InlineData(Game.BATTLEFIELD_TOP, 0.76f)]
    [InlineData(Game.BATTLEFIELD_BOTTOM, 1.14f)]
    [InlineData((Game.BATTLEFIELD_TOP + Game.BATTLEFIELD_BOTTOM) / 2f, 0.95f)]
    [InlineData(Game.BATTLEFIELD_TOP + (Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM), 0.38f)]
    [InlineData(Game.BATTLEFIELD_BOTTOM - (Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM), 1.52f)]
    public void BattlefieldScaleRunsLinearlyFromTheFarEdgeToTheNearEdgeUnclamped(float y, float scale) =>
        Assert.Equal(scale, Game.BattlefieldScale(y), 4);

    /// <summary>
    /// The case -3.125 gives 312.5 and comes out as 312, not 313.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, 250)]
    [InlineData(-2.2807f, 228)]
    [InlineData(-4.773f, 477)]
    [InlineData(-3.125f, 312)]
    [InlineData(0f, 0)]
    [InlineData(1.5f, -150)]
    public void LayerOrderIsMinusAHundredTimesTheDepthRounded(float y, int order) =>
        Assert.Equal(order, Game.layerOrder(y));

    /// <summary>
    /// Part seconds are dropped, not rounded (7.9 shows 07), and a negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(7.9f, "00:07")]
    [InlineData(65f, "01:05")]
    [InlineData(600f, "10:00")]
    [InlineData(-3f, "00:00")]
    public void FormatTimeWritesTwoDigitMinutesAndSeconds(float seconds, string text) =>
        Assert.Equal(text, Game.FormatTime(seconds));
}
