/*
 * Checks how ParticleEmitter emits, ages, moves and draws its particles. Make builds a runtime
 * with one emitter, seeds both and applies the test's settings; the test then calls Emit for a
 * burst or relies on Rate for a steady flow, advances time in frames of 0.02 s and reads the
 * particles or a DrawList. Lifetimes, speeds and rates are chosen so that the expected counts and
 * positions can be worked out by hand.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// Run lengths are whole multiples of this 0.02 s: 0.38 s is 19 frames and 0.14 s is 7.
    /// </summary>
    private const double Frame = 1.0 / 50.0;

    private static (Runtime Runtime, ParticleEmitter Emitter) Make(Action<ParticleEmitter>? setup = null)
    {
        var runtime = new Runtime(seed: 3);
        var emitter = runtime.CreateObject("Chips").AddComponent<ParticleEmitter>();
        // A fixed seed gives the emitter the same random draws on each run, so a failure can be
        // repeated.
        emitter.Seed(11);
        setup?.Invoke(emitter);
        return (runtime, emitter);
    }

    [Fact]
    public void ABurstLivesItsLifetimeAndThenIsGone()
    {
        var (runtime, emitter) = Make(e =>
        {
            e.LifetimeMin = 0.4f;
            e.LifetimeMax = 0.5f;
        });
        emitter.Emit(30);
        Assert.Equal(30, emitter.ParticleCount);
        // 0.38 s is just short of the shortest lifetime, 0.4 s. The next run brings the total to
        // 0.52 s, past the longest, 0.5 s.
        runtime.Run(0.38, Frame);
        Assert.Equal(30, emitter.ParticleCount);
        runtime.Run(0.14, Frame);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.True(emitter.IsPlaying);
        // With no particles left, the emitter counts as alive because it is still playing.
        Assert.True(emitter.IsAlive);
    }

    [Fact]
    public void ContinuousEmissionFollowsTheRateUntilStopped()
    {
        var (runtime, emitter) = Make(e =>
        {
            e.Rate = 40f;
            e.LifetimeMin = e.LifetimeMax = 10f;
        });
        runtime.Run(1.0, Frame);
        // 40 per second is 0.8 of a particle per frame, so fractions must carry over between
        // frames; the range allows one particle either way.
        Assert.InRange(emitter.ParticleCount, 39, 41);
        // Stopping ends emission but leaves the particles, which live 10 s. They alone keep
        // IsAlive true once IsPlaying is false.
        emitter.Stop();
        runtime.Run(1.0, Frame);
        Assert.InRange(emitter.ParticleCount, 39, 41);
        Assert.False(emitter.IsPlaying);
        Assert.True(emitter.IsAlive);
    }

    [Fact]
    public void AnEmitterLeftIdleSimulatesALaterBurstAndPlaysFromWhereItNowStands()
    {
        var (runtime, emitter) = Make(e =>
        {
            e.PlayOnEnable = false;
            e.SpeedMin = e.SpeedMax = 0f;
            e.Gravity = new Vector2(0f, -10f);
            e.LifetimeMin = e.LifetimeMax = 0.5f;
        });
        runtime.Run(1.0, Frame);
        emitter.Emit(4);
        runtime.Run(0.2, Frame);
        Assert.Equal(4, emitter.ParticleCount);
        // Ten frames of 0.02 s at -10 give about -2; the bound leaves room for rounding.
        Assert.True(emitter.Particles[0].Velocity.Y < -1.9f);
        runtime.Run(0.4, Frame);
        Assert.Equal(0, emitter.ParticleCount);

        // Moved while idle: the first frame of playing spreads its particles from here, not from where it stood.
        runtime.Run(1.0, Frame);
        emitter.Transform.Position = new Vector3(7f, 0f, 0f);
        emitter.Gravity = Vector2.Zero;
        emitter.Rate = 200f;
        emitter.Play();
        runtime.Tick(Frame);
        // 200 per second over one 0.02 s frame makes 4. Speed and gravity are zero, so a particle
        // placed anywhere on the way from the old position would show an X below 7.
        Assert.Equal(4, emitter.ParticleCount);
        foreach (var p in emitter.Particles)
            Assert.Equal(7f, p.Position.X);
    }

    [Fact]
    public void AFullEmitterDropsNewParticlesAndDisablingClearsIt()
    {
        var (_, emitter) = Make(e => e.Capacity = 5);
        emitter.Emit(8);
        Assert.Equal(5, emitter.ParticleCount);
        // Disabling takes effect at once, with no tick in between, and enabling again starts play
        // without a call to Play.
        emitter.Enabled = false;
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
        emitter.Enabled = true;
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void ParticlesLeaveFromTheObjectAndThenFlyOnTheirOwnUnderGravity()
    {
        var (runtime, emitter) = Make(e =>
        {
            e.SpeedMin = e.SpeedMax = 0f;
            e.Gravity = new Vector2(0f, -10f);
            e.LifetimeMin = e.LifetimeMax = 5f;
        });
        emitter.Transform.Position = new Vector3(3f, 4f, 0f);
        emitter.Emit(1);
        Assert.Equal(new Vector2(3f, 4f), emitter.Particles[0].Position);
        // The object moves away after the burst. X must stay at 3, which shows that living
        // particles do not follow their emitter.
        emitter.Transform.Position = new Vector3(-20f, 0f, 0f);
        runtime.Run(1.0, Frame);
        var p = emitter.Particles[0];
        Assert.Equal(3f, p.Position.X, 1e-4f);
        Assert.Equal(-10f, p.Velocity.Y, 1e-3f);
        // Semi-implicit steps of 1/50 s: y = 4 - 10 · 0.02² · 50 · 51 / 2.
        Assert.Equal(4f - 5.1f, p.Position.Y, 1e-3f);
    }

    [Fact]
    public void DirectionAndSpreadBoundWhereParticlesGo()
    {
        // Spread is the full width of the fan, centred on Direction: 90 ± 30 gives 60 to 120
        // degrees.
        var (_, emitter) = Make(e =>
        {
            e.Direction = 90f;
            e.Spread = 60f;
            e.SpeedMin = 1f;
            e.SpeedMax = 3f;
        });
        emitter.Emit(200);
        foreach (var p in emitter.Particles)
        {
            var angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * Mathf.Rad2Deg;
            Assert.InRange(angle, 60f - 1e-3f, 120f + 1e-3f);
            Assert.InRange(p.Velocity.Length(), 1f - 1e-4f, 3f + 1e-4f);
        }
    }

    [Fact]
    public void DrawingShowsEachParticleWithItsColourAndSizeOverLife()
    {
        var (runtime, emitter) = Make(e =>
        {
            e.SpeedMin = e.SpeedMax = 0f;
            e.LifetimeMin = e.LifetimeMax = 1f;
            e.StartSizeMin = e.StartSizeMax = 0.2f;
            e.EndSizeFactor = 0f;
            e.StartColor = new Color(1f, 0f, 0f, 1f);
            e.EndColor = new Color(1f, 0f, 0f, 0f);
            e.Shape = ParticleShape.Square;
        });
        emitter.Emit(3);
        // 25 frames make 0.5 s, half of the 1 s lifetime, so alpha and size should both be half
        // way to zero.
        runtime.Run(0.5, Frame);
        var list = new DrawList();
        emitter.Draw(list);
        // Three squares of four vertices each.
        Assert.Equal(12, list.VertexCount);
        // Alpha sits in the top byte of the packed colour. The tolerance of 0.02 equals one
        // frame's fade and also covers rounding to 8 bits.
        var alpha = (list.Vertices[0].Color >> 24) / 255f;
        Assert.Equal(0.5f, alpha, 0.02f);
        // Its length is measured from the world origin, which is the square's centre only because
        // the emitter stands there and the particle has no speed.
        var corner = list.Vertices[0].Position;
        // Half way through its life a 0.2 square has shrunk to 0.1: its corners stand 0.05·√2 from its centre.
        Assert.Equal(0.05f * MathF.Sqrt(2f), corner.Length(), 1e-3f);
    }
}
