using System.Numerics;

namespace Goldfront.Engine.Physics2D;

/// <summary>
/// The one integration rule of every simulated body, public so that aiming code predicts exactly what a body does.
/// Per fixed step of length dt, with a the acceleration (gravity × gravity scale + force / mass) and c the linear drag:
/// <code>
/// v ← (v + a·dt) / (1 + c·dt)      then, if |v| exceeds the world's MaxSpeed (100 units/s), v ← v · MaxSpeed / |v|
/// p ← p + v·dt
/// </code>
/// This is semi-implicit Euler with implicit damping: the velocity is updated first and the position moves with the
/// new velocity, and damping never reverses a velocity however large c is (at c = 10^6 a body simply stops).
/// Without drag, after n steps from p0 with velocity v0: p = p0 + v0·n·dt + a·dt²·n(n+1)/2, which is the continuous
/// arc p0 + v0·t + a·t²/2 shifted by a·dt·t/2 (0.098·t under the world gravity at 50 Hz).
/// <para>The collision library's own damping is v·clamp(1 − c·dt, 0, 1): it brakes harder than this at drag 10
/// (0.8 of the speed kept per step instead of 0.833) and stops a body dead in one step from drag 50 up, so bodies are
/// integrated here and the library only answers where shapes meet.</para>
/// </summary>
public static class BodyIntegrator
{
    /// <summary>One step; a velocity above <paramref name="maxSpeed"/> is scaled down to it before the body moves.</summary>
    public static void Step(ref Vector2 position, ref Vector2 velocity, Vector2 acceleration, float drag, float dt,
        float maxSpeed = float.PositiveInfinity)
    {
        velocity = (velocity + acceleration * dt) / (1f + MathF.Max(drag, 0f) * dt);
        var speed = velocity.Length();
        if (speed > maxSpeed)
            velocity *= maxSpeed / speed;
        position += velocity * dt;
    }

    /// <summary>Where a body without drag stands after <paramref name="steps"/> steps (the closed form of <see cref="Step"/>).</summary>
    public static Vector2 BallisticPosition(Vector2 start, Vector2 velocity, Vector2 acceleration, float dt, int steps) =>
        start + velocity * (steps * dt) + acceleration * (dt * dt * steps * (steps + 1) * 0.5f);

    /// <summary>The velocity of a body without drag after <paramref name="steps"/> steps.</summary>
    public static Vector2 BallisticVelocity(Vector2 velocity, Vector2 acceleration, float dt, int steps) =>
        velocity + acceleration * (steps * dt);
}
