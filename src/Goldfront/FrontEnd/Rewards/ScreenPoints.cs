using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;

namespace Goldfront.FrontEnd.Rewards;

/// <summary>Where objects are on the screen, in pixels from the bottom left, as the reward effects place their icons.</summary>
public static class ScreenPoints
{
    /// <summary>An interface object's pivot, or a world object seen through the main camera.</summary>
    public static Vector3 Of(GameObject obj)
    {
        var rect = obj.GetComponent<RectTransform>();
        if (rect != null)
            return new Vector3(rect.ScreenPosition, 0f);
        var position = obj.Transform.Position;
        var world = new Vector2(position.X, position.Y);
        return new Vector3(Game.MainCamera?.WorldToScreen(world) ?? world, 0f);
    }

    /// <summary>The screen point of the active object with the tag, or the lower-left corner when there is none.</summary>
    public static Vector3 OfTag(Runtime runtime, string tag) =>
        runtime.FindWithTag(tag) is { } obj ? Of(obj) : Vector3.Zero;

    /// <summary>A random direction: a point drawn inside the unit circle, made unit length.</summary>
    public static Vector3 RandomDirection(Runtime runtime)
    {
        var v = runtime.Random.InsideUnitCircle();
        var length = v.Length();
        v = length > 1e-6f ? v / length : Vector2.UnitX;
        return new Vector3(v, 0f);
    }
}
