using Goldfront.Engine.Core;
using Goldfront.Engine.Particles;

namespace Goldfront.Presentation.Visuals;

/// <summary>The part of the giant's slam effect that the giant moves to where the blow lands, with its dust.</summary>
public sealed class GroundSlam : Component
{
    public static GroundSlam? instance;

    public ParticleEmitter? particleSystem;

    protected override void Awake()
    {
        particleSystem ??= GetComponent<ParticleEmitter>();
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
