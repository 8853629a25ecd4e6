namespace Goldfront.Engine.UI;

/// <summary>Canvases lay themselves out at the start of each frame and before they are drawn, when something in them
/// changed; this lays a tree out now, so that code can read the sizes and places of what it has just built or changed.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuild(RectTransform rect)
    {
        if (rect.GetComponent<Canvas>() is { IsNested: false } canvas)
            canvas.UpdateLayout();
        else
            CanvasLayout.Run(rect.Transform);
    }
}
