using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.Presentation.Visuals;

/// <summary>Keeps its canvas seen through the current main camera, which a scene load may replace.</summary>
public sealed class SetCanvasCameraToMain : Component
{
    public Canvas? canvas;

    protected override void Start() => canvas ??= GetComponent<Canvas>();

    protected override void Update()
    {
        if (canvas != null)
            canvas.WorldCamera = Runtime.GetSystem<RenderWorld>()?.MainCamera;
    }
}
