using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>Finds the topmost graphic under a point: the reverse of the drawing order, so later siblings and children
/// are hit before what they cover. Groups that do not block let the point through; masks cut off what lies outside.
/// Each transform the point is tested against is noted in <c>measured</c> (when given): with the tree unchanged and
/// those transforms where they were, the same point hits the same graphic.</summary>
internal static class CanvasRaycaster
{
    public static Graphic? Raycast(Transform transform, Vector2 world, bool blocks, List<MeasuredTransform>? measured)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy)
            return null;
        // The pointer is tested against the whole interface every frame: one pass over the object's components finds
        // its group, mask, rectangle and whether it has a target at all, where separate look-ups would pass several times.
        var components = obj.ComponentList;
        CanvasGroup? group = null;
        RectMask? mask = null;
        RectTransform? rect = null;
        var hasTarget = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Destroyed)
                continue;
            switch (component)
            {
                case RectTransform r:
                    rect ??= r;
                    break;
                case CanvasGroup g:
                    group ??= g;
                    break;
                case Graphic { IsActiveAndEnabled: true, RaycastTarget: true }:
                    hasTarget = true;
                    break;
                case RectMask m:
                    mask ??= m;
                    break;
            }
        }
        if (group is { IsActiveAndEnabled: true })
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        if (mask is { IsActiveAndEnabled: true } && rect != null)
        {
            measured?.Add(new MeasuredTransform(transform, transform.LocalToWorld));
            if (!rect.Rect.Contains(transform.InverseTransformPoint(world)))
                return null;
        }

        var children = transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Raycast(children[i], world, blocks, measured);
            if (hit != null)
                return hit;
        }
        if (!blocks || !hasTarget)
            return null;
        measured?.Add(new MeasuredTransform(transform, transform.LocalToWorld));
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.ContainsWorldPoint(world))
                return graphic;
        return null;
    }
}
