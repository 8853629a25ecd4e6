using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>The part of the blast effect that the caster moves to the point of the blast: the scorched ground.</summary>
public sealed class ExplosionScorch : Component
{
    public static ExplosionScorch? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
