/*
 * Registers two floating gold texts whose builders share Build and differ only in name and colour.
 * Build makes a root that carries the hide timer and a child that carries the text, so hiding the
 * root takes the text with it.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Resources;
using Goldfront.Presentation.Effects;
using Goldfront.Units;

namespace Goldfront.Content.Effects;

/// <summary>The floating gold texts over the player's statue, "Effects/GoldIncome" and "Effects/GoldIncomeSash".</summary>
public static class GoldIncomeEffects
{
    private const string FOLDER = "Effects/";
    private const float SHOW_TIME = 1.5f;

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(FOLDER + Statue.GOLD_INCOME_EFFECT, runtime => Build(runtime, Statue.GOLD_INCOME_EFFECT, Gold));
        resources.Register(FOLDER + MainStatue.GOLD_INCOME_SASH_EFFECT, runtime => Build(runtime, MainStatue.GOLD_INCOME_SASH_EFFECT, SashGold));
    }

    /// <summary>A bold gold number with a shadow, in front of the battlefield, that hides itself after a while.</summary>
    private static GameObject Build(Runtime runtime, string name, Color colour)
    {
        var obj = runtime.CreateObject(name);
        var child = runtime.CreateObject("Text", obj.Transform);
        // A smaller z is nearer to the viewer, so -5 lifts the text in front of the battlefield
        // while the root keeps its own depth.
        child.Transform.LocalPosition = new Vector3(0f, 0f, -5f);
        // Only the look is set here; the string itself is left for whoever shows the effect.
        var text = child.AddComponent<WorldText>();
        text.SortingLayerName = "Stage";
        text.Size = 0.45f;
        text.Bold = true;
        text.Color = colour;
        text.ShadowOffset = new Vector2(0.03f, -0.03f);
        obj.AddComponent<SetInActiveAfterTime>().time = SHOW_TIME;
        return obj;
    }

    private static readonly Color Gold = Color.FromHex("#f5c842");
    private static readonly Color SashGold = Color.FromHex("#ffe08a");
}
