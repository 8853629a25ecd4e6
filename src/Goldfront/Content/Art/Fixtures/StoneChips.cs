using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Presentation.Effects;

namespace Goldfront.Content.Art.Fixtures;

/// <summary>
/// The battle scene's stone-chip emitter, "StoneParticleSystem": struck statues and barricades move it to the hit and
/// throw a chip or two of stone and splinters that tumble to the ground.
/// </summary>
public static class StoneChips
{
    public const string NAME = "StoneParticleSystem";

    public static GameObject Build(Runtime runtime)
    {
        var obj = runtime.CreateObject(NAME);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = ArtObjects.STAGE;
        emitter.PlayOnEnable = false;
        emitter.Capacity = 160;
        emitter.LifetimeMin = 0.45f;
        emitter.LifetimeMax = 0.9f;
        emitter.SpeedMin = 2f;
        emitter.SpeedMax = 5f;
        emitter.Direction = 90f;
        emitter.Spread = 150f;
        emitter.EmitRadius = 0.25f;
        emitter.Gravity = new System.Numerics.Vector2(0f, -12f);
        emitter.StartSizeMin = 0.06f;
        emitter.StartSizeMax = 0.14f;
        emitter.EndSizeFactor = 0.7f;
        emitter.Shape = ParticleShape.Square;
        emitter.SpinMin = -500f;
        emitter.SpinMax = 500f;
        emitter.StartColor = Color.FromHex("#b3aea6");
        emitter.EndColor = Color.FromHex("#77726b");
        obj.AddComponent<StoneParticleSystem>();
        return obj;
    }
}
