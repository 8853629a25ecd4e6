/*
 * Checks collider geometry: the bounds of boxes and circles under offset, scale and rotation, the
 * point and circle queries of the world, and the Bounds2D helpers. Bounds are read directly after
 * a transform changes, with no step between, while the trigger and world query tests run steps
 * first because they depend on what the step recorded. Positions are picked close to an edge, so a
 * wrong size or angle changes the result.
 */
using System.Numerics;
using Goldfront.Engine.Physics2D;

namespace Goldfront.Engine.Tests.Physics2D;

public class ColliderShapeTests
{
    [Fact]
    public void BoxBoundsFollowOffsetScaleRotationAndMirroring()
    {
        var physics = new PhysicsFixture();
        var obj = physics.Runtime.CreateObject("Unit").At(new Vector3(10f, 1f, 0f));
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 2f);
        box.Offset = new Vector2(0.5f, 1f);

        var b = box.Bounds;
        // The offset is added to the object's position: (10, 1) + (0.5, 1) = (10.5, 2).
        Assert.Equal(new Vector2(10.5f, 2f), b.Center);
        Assert.Equal(new Vector2(1f, 2f), b.Size);
        Assert.Equal(new Vector2(0.5f, 1f), b.Extents);
        Assert.Equal(new Vector2(10f, 1f), b.Min);
        Assert.Equal(new Vector2(11f, 3f), b.Max);

        // Mirroring flips the offset but not the size: the centre is 10 - 2 · 0.5 = 9, and the
        // width is 1 · 2 = 2, still positive.
        obj.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
        b = box.Bounds;
        Assert.Equal(9f, b.Center.X, 1e-5f);
        Assert.Equal(2f, b.Size.X, 1e-5f);
        Assert.Equal(2f, b.Size.Y, 1e-5f);

        obj.Transform.LocalScale = Vector3.One;
        // A quarter turn takes the offset (0.5, 1) to (-1, 0.5), so the centre is (9, 1.5), and
        // width and height change places.
        obj.Transform.Rotation = 90f;
        b = box.Bounds;
        Assert.Equal(9f, b.Center.X, 1e-5f);
        Assert.Equal(1.5f, b.Center.Y, 1e-5f);
        Assert.Equal(2f, b.Size.X, 1e-5f);
        Assert.Equal(1f, b.Size.Y, 1e-5f);
    }

    [Fact]
    public void ABarThatTurnsAfterOnlyMovingIsMetAtItsNewAngle()
    {
        // Steps that only move a collider keep its axis and size; a turn or a new scale must still be taken up.
        var physics = new PhysicsFixture();
        var bar = physics.Body("Bar", Vector2.Zero, new Vector2(0.5f, 0f));
        var shape = bar.GameObject.AddComponent<BoxCollider2D>();
        shape.Size = new Vector2(2f, 0.1f);
        shape.IsTrigger = true;
        var recorder = bar.GameObject.AddComponent<TriggerRecorder>();
        var above = physics.Wall(new Vector2(0.05f, 0.8f), new Vector2(0.2f, 0.2f));
        // Five steps at 0.5 move the bar to X 0.05, right below the wall. Lying flat it reaches
        // only Y 0.05, well short of the wall's lower edge at 0.7.
        physics.Steps(5);
        Assert.Empty(recorder.Events);

        // Upright, the bar reaches Y 1 and so overlaps the wall. An axis kept from the earlier
        // steps would miss it.
        bar.Rotation = 90f;
        physics.Steps(1);
        Assert.Same(above.Collider, Assert.Single(recorder.Events).Other);
        Assert.Equal(0.1f, shape.Bounds.Size.X, 1e-5f);

        bar.Rotation = 0f;
        // Level again, but 0.1 · 20 = 2 high, so it still reaches the wall. The overlap must carry
        // on as the same contact, with no exit and no second enter.
        bar.Transform.LocalScale = new Vector3(1f, 20f, 1f);
        physics.Steps(1);
        Assert.Equal(1, recorder.Enters);
        Assert.Equal(0, recorder.Exits);
        Assert.Equal(2f, shape.Bounds.Size.Y, 1e-5f);
    }

    [Fact]
    public void CircleBoundsGrowWithTheLargerScale()
    {
        var physics = new PhysicsFixture();
        var obj = physics.Runtime.CreateObject("Ball").At(new Vector3(0f, 0f, 0f));
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = 0.25f;
        // The larger scale applies to the whole circle: the radius becomes 0.25 · 3 = 0.75 and the
        // bounds 1.5 each way.
        obj.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        Assert.Equal(new Vector2(1.5f, 1.5f), circle.Bounds.Size);
        Assert.True(circle.OverlapPoint(new Vector2(0f, 0.7f)));
        // This point is inside the bounds but about 0.85 from the centre, so the test must use the
        // circle and not its box.
        Assert.False(circle.OverlapPoint(new Vector2(0.6f, 0.6f)));
    }

    [Fact]
    public void WorldQueriesFindCollidersWhereTheLastStepLeftThem()
    {
        var physics = new PhysicsFixture();
        var wall = physics.Wall(new Vector2(2f, 0f), new Vector2(1f, 1f));
        var ball = physics.Runtime.CreateObject("Ball").At(new Vector3(5f, 0f, 0f)).AddComponent<CircleCollider2D>();
        physics.Steps(1);
        var found = new List<Collider2D>();

        Assert.Same(wall.Collider, physics.World.OverlapPoint(new Vector2(2.4f, 0.4f)));
        // The gap between the wall, which ends at X 2.5, and the ball holds nothing, so the query
        // gives null.
        Assert.Null(physics.World.OverlapPoint(new Vector2(3.6f, 0f)));
        Assert.Equal(1, physics.World.OverlapPointAll(new Vector2(5.2f, 0.2f), found));
        Assert.Same(ball, found[0]);

        Assert.Equal(2, physics.World.OverlapCircle(new Vector2(3.75f, 0f), 1.3f, found));
        Assert.Equal(0, physics.World.OverlapCircle(new Vector2(3.75f, 0f), 0.2f, found));
        // The wall's top is at Y 0.5. From 0.9 the gap is 0.4, more than the radius of 0.35; from
        // 0.8 it is 0.3, so the next query finds it.
        Assert.Equal(0, physics.World.OverlapCircle(new Vector2(2f, 0.9f), 0.35f, found));
        Assert.Equal(1, physics.World.OverlapCircle(new Vector2(2f, 0.8f), 0.35f, found));
    }

    [Fact]
    public void BoundsHelpersContainAndIntersect()
    {
        var a = Bounds2D.FromMinMax(new Vector2(0f, 0f), new Vector2(2f, 1f));
        Assert.Equal(new Vector2(1f, 0.5f), a.Center);
        // The far corner itself counts as inside.
        Assert.True(a.Contains(new Vector2(2f, 1f)));
        Assert.False(a.Contains(new Vector2(2.1f, 0.5f)));
        Assert.True(a.Intersects(new Bounds2D(new Vector2(2.5f, 0.5f), Vector2.One)));
        Assert.False(a.Intersects(new Bounds2D(new Vector2(3.1f, 0.5f), Vector2.One)));
    }
}
