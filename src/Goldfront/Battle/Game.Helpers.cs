using System.Globalization;
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation;

namespace Goldfront.Battle;

public partial class Game
{
    /// <summary>Sets the object's z to the depth y (nearer objects draw in front), keeping x and y.</summary>
    public static void SetRenderLayer(GameObject obj, float y)
    {
        var p = obj.Transform.Position;
        obj.Transform.Position = new Vector3(p.X, p.Y, y);
    }

    /// <summary>Sets the object's z to the reference's y, or to its own y without a reference.</summary>
    public static void SetRenderLayer(GameObject obj, GameObject? reference) =>
        SetRenderLayer(obj, (reference ?? obj).Transform.Position.Y);

    /// <summary>The drawing order for a depth: -100 × y, rounded to the nearest integer.</summary>
    public static int layerOrder(float y) => Mathf.RoundToInt(-y * 100f);

    /// <summary>A unit's scale at depth y: 0.76 at the far edge, 1.14 at the near edge, linear and unclamped.</summary>
    public static float BattlefieldScale(float y) =>
        TOP_SCALE + (BOTTOM_SCALE - TOP_SCALE) * (BATTLEFIELD_TOP - y) / (BATTLEFIELD_TOP - BATTLEFIELD_BOTTOM);

    /// <summary>
    /// A pooled effect placed at the location on the given sorting layer; null, doing nothing, when the location is
    /// off screen or there is no such effect. The sorting order is not used.
    /// </summary>
    public static GameObject? SpawnEffect(string effectName, float sortingOrder, Vector3 location, string layer)
    {
        if (!IsOnScreen(location))
            return null;
        var effect = AssetCache.GetEffect(effectName);
        if (effect == null)
            return null;
        var renderer = effect.GetComponentInChildren<Renderer>();
        if (renderer != null)
            renderer.SortingLayerName = layer;
        effect.Transform.Position = location;
        return effect;
    }

    /// <summary>Seconds as two-digit minutes and seconds, as in "03:07".</summary>
    public static string FormatTime(float seconds)
    {
        var whole = Math.Max(0, (int)seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");
    }
}
