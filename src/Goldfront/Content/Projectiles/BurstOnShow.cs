using Goldfront.Engine.Core;
using Goldfront.Engine.Particles;

namespace Goldfront.Content.Projectiles;

/// <summary>
/// Throws a handful of particles once each time a pooled effect is shown, from where it was put: the spawner places
/// the effect only after taking it from the pool, so the burst waits for the first frame.
/// </summary>
public sealed class BurstOnShow : Component
{
    public ParticleEmitter? emitter;
    public int count = 8;

    private bool pending;

    protected override void OnEnable() => pending = true;

    protected override void Update()
    {
        if (!pending || emitter == null)
            return;
        pending = false;
        emitter.Emit(count);
    }
}
