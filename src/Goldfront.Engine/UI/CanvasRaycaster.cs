using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>Finds the topmost graphic under a point: the reverse of the drawing order, so later siblings and children
/// are hit before what they cover. Groups that do not block let the point through; masks cut off what lies outside.</summary>
internal static class CanvasRaycaster
{
    public static Graphic? Raycast(Transform transform, Vector2 world, bool blocks)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy)
            return null;
        var group = obj.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true })
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        var mask = obj.GetComponent<RectMask>();
        if (mask is { IsActiveAndEnabled: true } && obj.GetComponent<RectTransform>() is { } rect
            && !rect.Rect.Contains(transform.InverseTransformPoint(world)))
            return null;

        var children = transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Raycast(children[i], world, blocks);
            if (hit != null)
                return hit;
        }
        if (!blocks)
            return null;
        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.ContainsWorldPoint(world))
                return graphic;
        return null;
    }
}
