using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Resources;
using Goldfront.Engine.UI;

namespace Goldfront.Presentation.Visuals;

/// <summary>The resource "FadeOutIn": a clear black screen over everything, which <see cref="FadeOutIn"/> darkens and clears.</summary>
public static class FadeOutInTemplate
{
    /// <summary>Above every other screen, the loading overlay included.</summary>
    public const int SORTING_ORDER = 30000;

    public static void Register(ResourceRegistry resources) => resources.Register(FadeOutIn.TEMPLATE, Build);

    private static GameObject Build(Runtime runtime)
    {
        var canvas = UiObjects.CreateCanvas(runtime, FadeOutIn.TEMPLATE, sortingOrder: SORTING_ORDER);
        canvas.GameObject.Tag = FadeOutIn.TAG;
        canvas.ReceivesPointer = false;
        var screen = UiObjects.CreateImage(canvas.RectTransform, "Screen", Color.Black);
        screen.RaycastTarget = false;
        screen.RectTransform.Stretch();
        screen.GameObject.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false, Interactable = false });
        canvas.GameObject.AddComponent<FadeOutIn>();
        return canvas.GameObject;
    }
}
