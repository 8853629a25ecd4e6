/*
 * Checks BoxSweep, which judges by direct sums whether two moving boxes meet during a step,
 * against ImpactSearch as the reference. Place writes sizes and start and end poses straight into
 * the colliders, so no physics step runs. Applies says whether a pair suits the sums at all; Judge
 * then returns a verdict and, for a touch, a bracket of times that must contain the time the
 * search finds.
 */
using System.Numerics;
using Goldfront.Engine.Physics2D;

namespace Goldfront.Engine.Tests.Physics2D;

public class BoxSweepTests
{
    [Fact]
    public void EveryVerdictAgreesWithTheLibrarysSearch()
    {
        // Thin turned tips sliding past and into unit-sized boxes across the field, many of them grazing: whatever the
        // sums decide must be what the search finds, and a touch must fall inside its bracket.
        var physics = new PhysicsFixture();
        var tip = physics.Wall(Vector2.Zero, Vector2.One).Collider;
        var box = physics.Wall(Vector2.Zero, Vector2.One).Collider;
        var search = new ImpactSearch();
        // The seed is fixed, so the case number in a failure message names the same sweep on the
        // next run.
        var random = new Random(3);
        // One count for each verdict, indexed by the enum's numeric value.
        var counts = new int[3];
        for (var i = 0; i < 20000; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            // About one box in three is turned; the others stay aligned with the axes.
            var boxAngle = random.Next(3) == 0 ? random.NextSingle() * MathF.Tau : 0f;
            var at = new Vector2(random.NextSingle() * 120f - 60f, -3.5f + random.NextSingle());
            var boxHalf = new Vector2(0.3f, 0.4f + random.NextSingle() * 0.6f);
            var boxMove = new Vector2(random.NextSingle() - 0.5f, 0f) * 0.1f;
            var tipHalf = new Vector2(0.05f + random.NextSingle() * 0.25f, 0.04f);
            // Aimed at a point near the box's edge, so that many sweeps only just reach or just miss it.
            var aim = at + new Vector2((random.NextSingle() * 2f - 1f) * (boxHalf.X + 0.3f), (random.NextSingle() * 2f - 1f) * (boxHalf.Y + 0.3f));
            var heading = new Vector2(MathF.Cos(random.NextSingle() * MathF.Tau), MathF.Sin(random.NextSingle() * MathF.Tau));
            var travel = 0.05f + random.NextSingle() * 1.5f;
            // Starting back from the aim by a random part of the travel puts the aimed point
            // somewhere on the tip's path, early in some cases and late in others.
            var tipStart = aim - heading * travel * random.NextSingle();
            Place(tip, tipHalf, new(tipStart, new(MathF.Cos(angle), MathF.Sin(angle))), tipStart + heading * travel);
            Place(box, boxHalf, new(at, new(MathF.Cos(boxAngle), MathF.Sin(boxAngle))), at + boxMove);
            // Only pairs that start apart are compared; one already in contact has no first touch
            // to find.
            if (StartContact.Touching(tip, box))
                continue;

            var verdict = BoxSweep.Judge(tip, box, out var earliest, out var latest);
            counts[(int)verdict]++;
            var touches = search.Touches(tip, box, out var time);
            // The remaining verdict claims nothing and leaves the pair to the search, so it is
            // counted but not checked.
            if (verdict == SweepVerdict.Apart)
                Assert.False(touches, $"case {i}: apart, but the search found a touch at {time}");
            if (verdict == SweepVerdict.Touch)
            {
                Assert.True(touches, $"case {i}: touching, but the search found none");
                Assert.InRange(time, earliest, latest);
            }
        }
        // Guards the test itself: if one verdict hardly came up, the checks above could pass
        // without having tested it.
        Assert.All(counts, count => Assert.True(count > 100, $"verdicts {string.Join(", ", counts)}"));
    }

    [Fact]
    public void TurningBoxesAndCirclesAreLeftToTheSearch()
    {
        var physics = new PhysicsFixture();
        var first = physics.Wall(Vector2.Zero, Vector2.One).Collider;
        var second = physics.Wall(new Vector2(3f, 0f), Vector2.One).Collider;
        var circle = physics.Dart(Vector2.Zero, Vector2.Zero).Collider;
        Assert.True(BoxSweep.Applies(first, second));
        Assert.False(BoxSweep.Applies(first, circle));
        // Only the end axis changes, from the wall's own to a quarter turn, while the centre stays
        // put; turning alone must rule the sums out.
        Place(second, second.HalfSize, second.StartPose, second.EndPose.Centre, new Vector2(0f, 1f));
        Assert.False(BoxSweep.Applies(first, second));
    }

    [Fact]
    public void ACornerRunningAtACornerTouchesWithinItsBracket()
    {
        // Corner to corner along the diagonal the gaps along the edges are the distance over the square root of two:
        // the widest the bracket must be.
        var physics = new PhysicsFixture();
        var tip = physics.Wall(Vector2.Zero, Vector2.One).Collider;
        var box = physics.Wall(Vector2.Zero, Vector2.One).Collider;
        // The tip's upper right corner runs from (-0.8, -0.96) to (0.2, 0.04). That end point is
        // the box's lower left corner, 0.5 - 0.3 and 0.54 - 0.5, so the corners meet only as the
        // step ends.
        Place(tip, new Vector2(0.2f, 0.04f), new(new Vector2(-1f, -1f), Vector2.UnitX), new Vector2(0f, 0f));
        Place(box, new Vector2(0.3f, 0.5f), new(new Vector2(0.5f, 0.54f), Vector2.UnitX), new Vector2(0.5f, 0.54f));
        Assert.Equal(SweepVerdict.Touch, BoxSweep.Judge(tip, box, out var earliest, out var latest));
        Assert.True(new ImpactSearch().Touches(tip, box, out var time));
        Assert.InRange(time, earliest, latest);
    }

    /// <summary>
    /// Puts a collider into a chosen sweep without a body or a step. The size is written to both
    /// HalfSize and the proxy so that the two agree, and without an end axis the collider keeps its
    /// start axis, meaning it moves but does not turn.
    /// </summary>
    private static void Place(Collider2D collider, Vector2 half, ColliderPose start, Vector2 end, Vector2? endAxis = null)
    {
        collider.HalfSize = half;
        collider.WriteProxy(half);
        collider.StartPose = start;
        collider.EndPose = new ColliderPose(end, endAxis ?? start.Axis);
    }
}
