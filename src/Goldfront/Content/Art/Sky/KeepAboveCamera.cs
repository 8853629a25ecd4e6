using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;

namespace Goldfront.Content.Art.Sky;

/// <summary>Keeps its object above the camera's centre as the camera pans, at its own height and depth.</summary>
public sealed class KeepAboveCamera : Component
{
    protected override void LateUpdate()
    {
        var camera = Runtime.GetSystem<RenderWorld>()?.MainCamera;
        if (camera == null)
            return;
        var p = Transform.Position;
        Transform.Position = new Vector3(camera.Transform.Position.X, p.Y, p.Z);
    }
}
