/*
 * Draws a canvas's tree depth first: an object's own graphics go into the list before its
 * children, so children and later siblings land on top. Alpha and clip bounds travel down as
 * by-value arguments, so what one branch changes never reaches its siblings. The list's clip is
 * shared state, so it is set anew for each object that gets as far as drawing.
 */
using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>Walks a canvas's tree in hierarchy order and lets every visible graphic add its shapes to the list.</summary>
internal static class CanvasDrawing
{
    public static void Draw(Transform transform, UiDrawContext context, in Matrix3x2 worldToList, float alpha,
        bool clipping, Vector2 clipMin, Vector2 clipMax)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy)
            return;
        var group = obj.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true })
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        // Skips the whole subtree, even a deeper group that ignores its parents.
        if (alpha <= 0f)
            return;

        var mask = obj.GetComponent<RectMask>();
        var rect = obj.GetComponent<RectTransform>();
        var masking = mask is { IsActiveAndEnabled: true } && rect != null;
        if (masking)
        {
            ClipBounds(rect!, worldToList, out var min, out var max);
            if (clipping)
            {
                // Nested masks intersect: 0..100 with 60..150 leaves 60..100. Masks that don't
                // overlap give max <= min, and the branch ends below.
                min = Vector2.Max(min, clipMin);
                max = Vector2.Min(max, clipMax);
            }
            if (max.X <= min.X || max.Y <= min.Y)
                return;
            clipping = true;
            clipMin = min;
            clipMax = max;
        }
        var list = context.List;
        if (clipping)
            list.SetClip(clipMin, clipMax);
        else
            list.ClearClip();

        // Hides only this object's graphics; its children are still drawn, inside the clip.
        var hideOwnGraphic = masking && mask is Mask { ShowMaskGraphic: false };
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic && !hideOwnGraphic)
                graphic.Draw(context, worldToList, alpha);

        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            Draw(children[i], context, worldToList, alpha, clipping, clipMin, clipMax);
    }

    private static void ClipBounds(RectTransform rect, in Matrix3x2 worldToList, out Vector2 min, out Vector2 max)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Starts inverted so the first corner replaces both. A rotated rectangle yields its
        // axis-aligned bounding box, which is larger than the rectangle itself.
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector2.Transform(corner, worldToList);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }
}
