using System.Numerics;
using Goldfront.Engine.Physics2D;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Economy;

/// <summary>The launch angle of an arrow for a distance, checked against the physics step that will carry it.</summary>
public sealed class AimAngleTests
{
    private const float G = -9.81f;
    private const float DT = 0.02f;
    private const float V = ArcherAi.ARROW_SPEED;

    private static float Angle(float distance, out bool able, float v = V, float g = G)
    {
        able = false;
        return ArcherAi.AimAngle(distance, ref able, v, g, DT);
    }

    /// <summary>Where a body launched at the angle comes back down through its launch height, stepped as the physics
    /// steps it (the crossing found between the last step above and the first below).</summary>
    private static float LandingDistance(float degrees, float v)
    {
        var radians = degrees * MathF.PI / 180f;
        var position = Vector2.Zero;
        var velocity = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * v;
        while (true)
        {
            var before = position;
            BodyIntegrator.Step(ref position, ref velocity, new Vector2(0f, G), 0f, DT);
            if (position.Y < 0f && velocity.Y < 0f)
                return before.X + (position.X - before.X) * before.Y / (before.Y - position.Y);
        }
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(8f)]
    [InlineData(15f)]
    [InlineData(22f)]
    [InlineData(22.6f)]
    public void AnArrowLaunchedAtTheAngleComesDownAtTheDistance(float distance)
    {
        var angle = Angle(distance, out var able);

        Assert.True(able);
        Assert.InRange(angle, -45.5f, 0f);
        // The sampled points lie on the aimed arc; reading the crossing off a straight line between two of them is
        // good to a centimetre.
        Assert.InRange(LandingDistance(-angle, V), distance - 0.02f, distance + 0.02f);
    }

    [Theory]
    [InlineData(8f, 10.2f)]
    [InlineData(15f, 20.4f)]
    public void TheAngleIsTheFlatterOfTheTwoArcsCloseToTheTextbookAngle(float distance, float textbook)
    {
        var angle = -Angle(distance, out _);
        var exact = 0.5 * Math.Asin(-G * distance / (V * V)) * 180 / Math.PI;

        Assert.Equal(textbook, exact, 1);
        Assert.InRange(angle, exact, exact + 1.5);
    }

    [Theory]
    [InlineData(0f, true, 0f)]
    [InlineData(23f, false, 0f)]
    [InlineData(100f, false, 0f)]
    public void ATargetAtTheBowOrOutOfReachIsNotAimedAt(float distance, bool expectedAble, float expectedAngle)
    {
        var angle = Angle(distance, out var able);

        Assert.Equal(expectedAble, able);
        Assert.Equal(expectedAngle, angle);
    }

    [Fact]
    public void NothingBeyondTheTextbookReachOfSpeedSquaredOverGravityIsReachable()
    {
        var reach = V * V / -G;

        Angle(reach + 0.01f, out var beyond);
        Angle(reach - 0.5f, out var within);

        Assert.False(beyond);
        Assert.True(within);
    }

    [Fact]
    public void TheAngleFollowsTheSignOfTheDistanceAndOfTheGravity()
    {
        var ahead = Angle(10f, out _);

        Assert.True(ahead < 0f);
        Assert.Equal(-ahead, Angle(-10f, out _));
        Assert.Equal(-ahead, Angle(10f, out _, g: -G));
    }

    /// <summary>
    /// The quick aim answers for the search only where both round to the same float, so every aim comes out to the
    /// last bit as the search alone gives it, over the whole reach and for other speeds, pulls and steps.
    /// </summary>
    [Theory]
    [InlineData(V, -G, DT)]
    [InlineData(12f, -G, DT)]
    [InlineData(V, 20f, DT)]
    [InlineData(V, -G, 0.01f)]
    public void TheQuickAimGivesTheSearchsAngleToTheLastBit(float v, float pull, float dt)
    {
        var reach = ArcherAi.Reach.For(v, pull, dt);
        var greatest = v * v / pull;
        var random = new Random(3);
        var quick = 0;
        var aims = 0;
        for (var i = 0; i < 40_000; i++)
        {
            // Evenly over the reach, then crowded at its far end and near the bow.
            var distance = i % 4 switch
            {
                0 or 1 => (float)(random.NextDouble() * greatest),
                2 => (float)(greatest * (1 - 0.02 * random.NextDouble())),
                _ => (float)(1e-3 * random.NextDouble()),
            };
            var arc = new ArcherAi.Arc(v, pull, dt, distance);
            if (arc.FallsShort(reach))
                continue;
            aims++;
            var searched = (float)(arc.FlatterAngle(reach.FarthestAngle) * 57.29578);
            if (arc.TryQuickFlatterDegrees(reach, out var degrees))
            {
                quick++;
                Assert.Equal(searched, degrees);
            }
            Assert.Equal(searched, arc.FlatterDegrees(reach));
        }
        // The search is the exception, or aiming would cost what it did before.
        Assert.InRange(quick, aims * 9 / 10, aims);
    }

    [Fact]
    public void AThrowerAtTwelveReachesLessFar()
    {
        Angle(14f, out var able);
        Assert.True(able);
        Angle(15f, out able, v: 12f);
        Assert.False(able);
    }
}
