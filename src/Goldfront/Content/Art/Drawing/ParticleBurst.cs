using Goldfront.Engine.Core;
using Goldfront.Engine.Particles;

namespace Goldfront.Content.Art.Drawing;

/// <summary>
/// Starts the emitter on its object each time the object is shown: throws <see cref="Count"/> particles at once and,
/// with <see cref="Play"/>, starts its steady emission too. It waits for the end of the frame in which the object was
/// shown (plus <see cref="Delay"/> seconds of game time), so whoever took the effect from its pool has placed it
/// first: particles fly in the world and would otherwise leave from where the effect last stood.
/// </summary>
public sealed class ParticleBurst : Component
{
    public int Count { get; set; } = 12;

    public float Delay { get; set; }

    public bool Play { get; set; }

    private ParticleEmitter? emitter;
    private float waited;
    private bool pending;
    private bool shownThisFrame;

    protected override void Awake()
    {
        emitter = GetComponent<ParticleEmitter>();
        if (emitter != null)
            emitter.PlayOnEnable = false;
    }

    protected override void OnEnable()
    {
        waited = 0f;
        pending = true;
        shownThisFrame = true;
    }

    protected override void LateUpdate()
    {
        if (!pending)
            return;
        if (shownThisFrame)
            shownThisFrame = false;
        else
            waited += Runtime.Time.DeltaTime;
        if (waited < Delay)
            return;
        pending = false;
        if (emitter == null)
            return;
        if (Play)
            emitter.Play();
        emitter.Emit(Count);
    }
}
