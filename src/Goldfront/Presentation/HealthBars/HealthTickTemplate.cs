/*
 * Assembles one floating-number object: a shadow text and a main text as children, a HealthTick on
 * the root that moves and colours them, and a timer that hides the root. HealthTick restores size,
 * boldness and shadow colour from here at each use.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Presentation.HealthBars;

/// <summary>The pooled effect "HealthTick": a bold number over a dark copy of itself, hidden again after its life.</summary>
public static class HealthTickTemplate
{
    public const string NAME = "HealthTick";
    public const string STAGE = "Stage";

    /// <summary>Ticks draw over the battlefield's units and bars.</summary>
    public const int SORTING_ORDER = 600;

    /// <summary>The rise suits the size of the battlefield's units.</summary>
    public const float UP_SPEED = 3.5f;

    public const float FONT_POINTS = 30f;
    /// <summary>
    /// Right and down by 0.03, and slightly farther from the viewer, since HealthTick comes nearer
    /// by subtracting Z.
    /// </summary>
    private static readonly Vector3 ShadowOffset = new(0.03f, -0.03f, 0.01f);
    private static readonly Color Healing = Color.FromHex("#66e04f");
    private static readonly Color Shadow = new(0.08f, 0.05f, 0.03f, 0.85f);

    public static GameObject Build(Runtime runtime)
    {
        var obj = runtime.CreateObject(NAME);
        var shadow = Text(runtime, obj, "Shadow", ShadowOffset);
        shadow.Color = Shadow;
        var text = Text(runtime, obj, "Text", Vector3.Zero);
        var tick = obj.AddComponent<HealthTick>();
        tick.text = text;
        tick.shadowTexts = [shadow];
        tick.initialUpSpeed = UP_SPEED;
        tick.healingColor = Healing;
        // Uses the tick's own lifetime, so fade and hiding agree: with 0.7 s, fading starts at
        // 0.56 s and leaves 0.14 s. The value is copied here, so a later change to lifeTime does
        // not move the hiding.
        obj.AddComponent<SetInActiveAfterTime>().secondsToWait = tick.lifeTime;
        return obj;
    }

    private static WorldText Text(Runtime runtime, GameObject parent, string name, Vector3 offset)
    {
        var child = runtime.CreateObject(name, parent.Transform);
        child.Transform.LocalPosition = offset;
        var text = child.AddComponent<WorldText>();
        text.SortingLayerName = STAGE;
        text.SortingOrder = SORTING_ORDER;
        text.Size = FONT_POINTS * HealthTick.WORLD_UNITS_PER_POINT;
        text.Bold = true;
        return text;
    }
}
