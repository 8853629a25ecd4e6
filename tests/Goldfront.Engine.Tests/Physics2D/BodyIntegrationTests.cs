/*
 * Checks how the physics step turns forces, impulses, drag, gravity and spin into motion, and how
 * a body and its transform stay in agreement. Each test builds a PhysicsFixture, sets up bodies,
 * advances whole steps of Dt and compares the result with a closed formula or a value worked out
 * by hand. The formulas describe the discrete step rule, so they depend on velocity being updated
 * before position and on drag being applied implicitly.
 */
using System.Numerics;
using Goldfront.Engine.Physics2D;

namespace Goldfront.Engine.Tests.Physics2D;

public class BodyIntegrationTests
{
    private const float Dt = PhysicsFixture.Dt;

    [Theory]
    [InlineData(0.5f)]
    [InlineData(10f)]
    [InlineData(1e6f)]
    public void CoastingUnderDragDecaysAsTheImplicitRuleAndNeverOvershoots(float drag)
    {
        var physics = new PhysicsFixture();
        var body = physics.Body("Unit", Vector2.Zero, new Vector2(5f, 0f));
        body.Drag = drag;
        // Each step divides the velocity by 1 + drag · Dt. At drag 10 and a 0.02 s step that is
        // 1.2, or about 0.833 of the speed kept. The factor stays positive however large the drag,
        // whereas multiplying by 1 - drag · Dt would reverse the body at 1e6.
        var ratio = 1.0 / (1.0 + drag * Dt);
        var previousX = 0f;
        for (var n = 1; n <= 400; n++)
        {
            physics.Steps(1);
            var expected = 5.0 * Math.Pow(ratio, n);
            // The relative margin covers float rounding; the absolute 1e-9 is needed once the
            // expected speed is so small that the body's float may have reached zero.
            Assert.InRange(body.Velocity.X, expected * (1 - 1e-4) - 1e-9, expected * (1 + 1e-4) + 1e-9);
            Assert.True(body.Velocity.X >= 0f, $"velocity reversed at step {n}");
            Assert.True(body.Position.X >= previousX, $"moved back at step {n}");
            previousX = body.Position.X;
        }
        // The whole coast of the implicit rule is exactly v0 / drag; the body never passes it.
        Assert.True(body.Position.X <= 5f / drag * (1 + 1e-4));
        // At drag 0.5 the 400 steps still leave about 2% of the coast to go, so only the stronger
        // drags are held to the full distance.
        if (drag >= 10f)
            Assert.Equal(5f / drag, body.Position.X, 5f / drag * 1e-3f);
    }

    [Fact]
    public void ARunForceReachesTheTerminalSpeedAndStopsWhenItEnds()
    {
        var physics = new PhysicsFixture();
        var body = physics.Body("Runner", Vector2.Zero);
        body.Drag = 10f;
        body.Mass = 2f;
        for (var i = 0; i < 200; i++)
        {
            // A force acts for one step only, so a steady push has to be added again before each
            // one. The steady speed is 50 / (2 · 10) = 2.5.
            body.AddForce(new Vector2(50f, 0f));
            physics.Steps(1);
        }
        // Steady state of v = (v + F/m dt) / (1 + c dt) is F / (m c).
        Assert.Equal(2.5f, body.Velocity.X, 1e-3f);
        physics.Steps(200);
        Assert.InRange(body.Velocity.X, 0f, 1e-6f);
    }

    [Fact]
    public void AFreeBodyFollowsTheDocumentedBallisticArc()
    {
        var physics = new PhysicsFixture();
        var angle = MathF.PI / 4f;
        var v0 = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 15f;
        var body = physics.Body("Arrow", Vector2.Zero, v0, gravityScale: 1f);
        var g = PhysicsWorld.DefaultGravity;
        var landedX = float.NaN;
        // 150 steps are 3 s, longer than the flight of about 2.16 s, so the arc does pass below
        // the starting height.
        for (var n = 1; n <= 150; n++)
        {
            physics.Steps(1);
            var t = n * Dt;
            var exact = BodyIntegrator.BallisticPosition(Vector2.Zero, v0, g, Dt, n);
            Assert.Equal(exact.X, body.Position.X, 2e-3f);
            Assert.Equal(exact.Y, body.Position.Y, 2e-3f);
            // Against the continuous arc the step rule lags by g·dt·t/2.
            var continuous = v0 * t + g * (t * t / 2f);
            Assert.Equal(continuous.X, body.Position.X, 2e-3f);
            // The lag grows with time: at t = 3 it is 9.81 · 0.02 · 3 / 2, about 0.29.
            Assert.InRange(continuous.Y - body.Position.Y, 9.81f * Dt * t / 2f - 2e-3f, 9.81f * Dt * t / 2f + 2e-3f);
            // NaN stands for not landed yet, so only the first step below zero is kept.
            if (float.IsNaN(landedX) && body.Position.Y < 0f)
                landedX = body.Position.X;
        }
        // An archer's full-power shot at 45° lands about 22.9 away (v²/g), a step or so short of it.
        Assert.InRange(landedX, 22.94f - 0.4f, 22.94f);
    }

    [Fact]
    public void KinematicBodiesIgnoreForcesGravityAndDragButKeepTheirVelocity()
    {
        var physics = new PhysicsFixture();
        var body = physics.Body("Lift", Vector2.Zero, new Vector2(1f, 0f), gravityScale: 1f);
        body.IsKinematic = true;
        body.Drag = 100f;
        body.AddForce(new Vector2(0f, 1000f));
        body.AddForce(new Vector2(0f, 1000f), ForceMode2D.Impulse);
        physics.Steps(50);
        Assert.Equal(new Vector2(1f, 0f), body.Velocity);
        // Fifty steps of 0.02 s at speed 1 cover exactly one unit, so neither the drag of 100 nor
        // the pushes had any effect.
        Assert.Equal(1f, body.Position.X, 1e-4f);
        Assert.Equal(0f, body.Position.Y);
    }

    [Fact]
    public void ForcesLastOneStepAndImpulsesChangeTheVelocityAtOnce()
    {
        var physics = new PhysicsFixture();
        var body = physics.Body("Unit", Vector2.Zero);
        body.Mass = 4f;
        body.AddForce(new Vector2(8f, 0f), ForceMode2D.Impulse);
        // Read before any step: the impulse gives 8 / 4 = 2 straight away.
        Assert.Equal(2f, body.Velocity.X);
        body.AddForce(new Vector2(400f, 0f));
        physics.Steps(1);
        // The force adds 400 / 4 · 0.02 = 2, making 4. The second step must leave it at 4, since
        // the force was used up by the first.
        Assert.Equal(2f + 400f / 4f * Dt, body.Velocity.X, 1e-4f);
        physics.Steps(1);
        Assert.Equal(2f + 400f / 4f * Dt, body.Velocity.X, 1e-4f);
    }

    [Fact]
    public void AHardBlowIsCutToTheWorldsTopSpeed()
    {
        var physics = new PhysicsFixture();
        var body = physics.Body("Unit", Vector2.Zero);
        body.AddForce(new Vector2(40000f, 0f));
        physics.Steps(1);
        Assert.Equal(physics.World.MaxSpeed, body.Velocity.Length(), 1e-3f);
        // The cut comes before the move, so the position also advances by no more than MaxSpeed ·
        // Dt.
        Assert.Equal(physics.World.MaxSpeed * Dt, body.Position.X, 1e-4f);
    }

    [Fact]
    public void BodyAndTransformFollowEachOtherAndDepthIsKept()
    {
        var physics = new PhysicsFixture();
        var body = physics.Body("Unit", new Vector2(1f, 2f), new Vector2(1f, 0f));
        // The body knows only X and Y; the depth of 7 lives in the transform and must survive
        // writes from either side.
        body.Transform.Position = new Vector3(1f, 2f, 7f);
        physics.Steps(1);
        Assert.Equal(new Vector3(1.02f, 2f, 7f), body.Transform.Position);

        // Code moves the transform: the body jumps there and carries on from it.
        body.Transform.Position = new Vector3(10f, -3f, 7f);
        Assert.Equal(new Vector2(10f, -3f), body.Position);
        physics.Steps(1);
        Assert.Equal(10.02f, body.Transform.Position.X, 1e-5f);
        Assert.Equal(-3f, body.Transform.Position.Y);

        // Code moves the body: the transform follows at once.
        body.Position = new Vector2(0f, 0f);
        Assert.Equal(new Vector3(0f, 0f, 7f), body.Transform.Position);
    }

    [Fact]
    public void RotationFollowsAngularVelocityUnlessFrozen()
    {
        var physics = new PhysicsFixture();
        var spinning = physics.Body("Spinning", Vector2.Zero);
        // Without this, angular drag could keep the spin short of the full 90 degrees in one
        // second.
        spinning.AngularDrag = 0f;
        spinning.AngularVelocity = 90f;
        var frozen = physics.Body("Frozen", Vector2.Zero);
        frozen.AngularVelocity = 90f;
        frozen.FreezeRotation = true;
        physics.Steps(50);
        Assert.Equal(90f, spinning.Transform.Rotation, 1e-2f);
        Assert.Equal(0f, frozen.Transform.Rotation);
        // Freezing stops the step from turning the body, but a rotation set by code still applies
        // and reaches the transform at once.
        frozen.Rotation = 30f;
        Assert.Equal(30f, frozen.Transform.Rotation);
    }
}
