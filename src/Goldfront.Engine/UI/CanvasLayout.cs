using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>
/// Lays out a tree: first every size fitter, children before parents (a fitted list grows with its fitted items), then
/// from the top down every layout group places its children and every rectangle writes its transform.
/// </summary>
internal static class CanvasLayout
{
    public static void Run(Transform root)
    {
        Fit(root);
        Arrange(root);
    }

    private static void Fit(Transform transform)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy)
            return;
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            Fit(children[i]);
        if (obj.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter && obj.GetComponent<RectTransform>() is { } rect)
            fitter.Fit(rect);
    }

    private static void Arrange(Transform transform)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy)
            return;
        if (obj.GetComponent<RectTransform>() is { } rect)
        {
            rect.Sync();
            if (obj.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
                group.Arrange(rect);
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            Arrange(children[i]);
    }
}
