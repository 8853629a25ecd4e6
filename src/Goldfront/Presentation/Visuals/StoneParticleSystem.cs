using Goldfront.Engine.Core;
using Goldfront.Engine.Particles;

namespace Goldfront.Presentation.Visuals;

/// <summary>The battle's one emitter of stone chips, moved to each struck statue or barricade.</summary>
public sealed class StoneParticleSystem : Component
{
    public static StoneParticleSystem? instance;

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
