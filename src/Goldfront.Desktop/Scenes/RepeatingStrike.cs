using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Effects;

namespace Goldfront.Desktop.Scenes;

/// <summary>Strikes the lightning bolt on its object between two points at once and then every <see cref="Period"/>
/// seconds.</summary>
public sealed class RepeatingStrike : Component
{
    private LightningBolt bolt = null!;
    private float untilNext;

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    public float Period { get; set; } = 0.5f;

    protected override void Awake() => bolt = GetComponent<LightningBolt>()!;

    protected override void Update()
    {
        untilNext -= Runtime.Time.DeltaTime;
        if (untilNext > 0f)
            return;
        untilNext = Period;
        bolt.Strike(From, To);
    }
}
