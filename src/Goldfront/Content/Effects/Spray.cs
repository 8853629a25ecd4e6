/*
 * Holds the settings of a particle emitter as an immutable record with defaults, so that an effect
 * names only what differs, and copies them to an emitter in ApplyTo.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;

namespace Goldfront.Content.Effects;

/// <summary>How an effect's emitter throws its particles; applied to an emitter when the template is built.</summary>
public sealed record Spray
{
    /// <summary>
    /// ApplyTo passes on neither this nor Delay; the effects that call it directly, for flames and
    /// smoke, set a Rate instead.
    /// </summary>
    public int Burst { get; init; }
    public float Rate { get; init; }
    public float Delay { get; init; }
    public int Capacity { get; init; } = 64;
    public float LifeMin { get; init; } = 0.4f;
    public float LifeMax { get; init; } = 0.8f;
    public float SpeedMin { get; init; } = 1f;
    public float SpeedMax { get; init; } = 2f;
    public float Direction { get; init; } = 90f;
    public float Spread { get; init; } = 360f;
    public float Radius { get; init; }
    public Vector2 Gravity { get; init; }
    public float Damping { get; init; }
    public float SizeMin { get; init; } = 0.08f;
    public float SizeMax { get; init; } = 0.12f;
    /// <summary>
    /// A factor on the starting size, not a size: a particle of 0.2 with 0.3 here ends at 0.06.
    /// </summary>
    public float EndSize { get; init; } = 1f;
    public Color Start { get; init; } = Color.White;
    /// <summary>
    /// Transparent white, so a spray that sets only Start drifts towards white as it fades.
    /// </summary>
    public Color End { get; init; } = Color.White with { A = 0f };
    public ParticleShape Shape { get; init; } = ParticleShape.Circle;
    public float Spin { get; init; }

    public void ApplyTo(ParticleEmitter emitter)
    {
        emitter.Capacity = Capacity;
        emitter.Rate = Rate;
        emitter.LifetimeMin = LifeMin;
        emitter.LifetimeMax = LifeMax;
        emitter.SpeedMin = SpeedMin;
        emitter.SpeedMax = SpeedMax;
        emitter.Direction = Direction;
        emitter.Spread = Spread;
        emitter.EmitRadius = Radius;
        emitter.Gravity = Gravity;
        emitter.Damping = Damping;
        emitter.StartSizeMin = SizeMin;
        emitter.StartSizeMax = SizeMax;
        emitter.EndSizeFactor = EndSize;
        emitter.StartColor = Start;
        emitter.EndColor = End;
        emitter.Shape = Shape;
        // One figure gives a range to both sides: 300 lets particles spin anywhere from -300 to
        // 300, and the default 0 gives no spin.
        emitter.SpinMin = -Spin;
        emitter.SpinMax = Spin;
    }
}
