using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Content.Effects.Preview;

/// <summary>Swings its object to and fro along <see cref="Offset"/> about <see cref="Origin"/>, on game time.</summary>
public sealed class PreviewSwing : Component
{
    public Vector3 Origin { get; set; }

    public Vector3 Offset { get; set; } = new(1f, 0f, 0f);

    public float Period { get; set; } = 1.6f;

    private float time;

    protected override void OnEnable() => time = 0f;

    protected override void Update()
    {
        time += Runtime.Time.DeltaTime;
        Transform.Position = Origin + Offset * MathF.Sin(time * MathF.Tau / Period);
    }
}
