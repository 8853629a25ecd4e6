/*
 * Paints the pictures that projectiles carry, each on a new child at its parent's origin, and
 * returns the picture so the caller can move it. Arrow and VolleyArrow differ only in the length,
 * colours and name they pass to Dart, while Spear and Guts draw their own shapes. Shapes are
 * layered from back to front: a wide dark stroke or disc goes first, and the narrower coloured one
 * over it leaves a rim, so the order of the calls matters.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Projectiles;

/// <summary>
/// The looks of what flies: the archer's arrow, the volley's arrow, the Darurori's spears (one model per grade) and
/// the guts a zombie throws. Each is one picture on a new child, pointing along +x with its tip
/// <see cref="TIP"/> ahead of its object's position, for the projectile templates to carry.
/// </summary>
public static class ProjectileLooks
{
    /// <summary>
    /// Taken from the arrow's own constant, so the drawn points follow when that distance changes.
    /// An arrow then shifts as a whole, because its tail is measured back from the tip, but a spear
    /// grows or shrinks, because its tail is fixed.
    /// </summary>
    public const float TIP = Goldfront.Units.Arrow.TIP_DISTANCE;

    /// <summary>The spear models, plain to finest.</summary>
    public const int SPEAR_MODELS = 3;

    private static readonly Color Shaft = Color.FromHex("#a0743e");
    private static readonly Color ShaftDark = Color.FromHex("#5e4020");
    private static readonly Color Steel = Color.FromHex("#d6dce2");
    private static readonly Color SteelDark = Color.FromHex("#6e7882");
    private static readonly Color Feather = Color.FromHex("#f2efe6");

    public static VectorPicture Arrow(GameObject parent, string name = "Arrow") => Dart(parent, name, 0.75f, Feather, Color.FromHex("#c7463b"));

    /// <summary>The volley's arrow: a little longer, with dark fletching, so a sky full of them reads at a glance.</summary>
    public static VectorPicture VolleyArrow(GameObject parent, string name = "VolleyArrow") =>
        Dart(parent, name, 0.85f, Color.FromHex("#3a3430"), Color.FromHex("#e8b93a"));

    public static VectorPicture Spear(GameObject parent, int model, string name = "Spear")
    {
        // A grade outside the range takes the nearest model: -1 becomes 0 and 7 becomes 2. The
        // child's name uses the clamped number, so 7 gives "Spear2".
        model = Math.Clamp(model, 0, SPEAR_MODELS - 1);
        var p = ArtObjects.Picture(parent, name + model, Vector3.Zero);
        var tail = -1.15f;
        var headBase = TIP - 0.3f;
        // After the clamp the last arm only receives 2. If SPEAR_MODELS is raised without a new
        // arm, the added grades look like the finest one.
        var (wood, metal, metalDark, binding) = model switch
        {
            0 => (Shaft, Color.FromHex("#9aa0a6"), Color.FromHex("#5a6066"), Color.FromHex("#c9b27a")),
            1 => (Color.FromHex("#6a4a2a"), Steel, SteelDark, Color.FromHex("#b8322e")),
            _ => (Color.FromHex("#3a2a1e"), Color.FromHex("#ffd24a"), Color.FromHex("#a8781a"), Color.FromHex("#fff0a0")),
        };
        p.Stroke([new Vector2(tail, 0f), new Vector2(headBase, 0f)], 0.075f, ShaftDark);
        p.Stroke([new Vector2(tail, 0f), new Vector2(headBase, 0f)], 0.045f, wood);
        var width = model == 0 ? 0.07f : 0.09f;
        // The fourth corner lies 0.08 behind the head's widest part, exactly where the binding
        // drawn below ends, so head and binding meet without a gap.
        Vector2[] head = [new(headBase, width), new(TIP, 0f), new(headBase, -width), new(headBase - 0.08f, 0f)];
        p.Fill(head, metal);
        // Covers only the half below the centre line, which gives the blade a lit and a shaded
        // side.
        p.Fill([new Vector2(headBase, 0f), new Vector2(TIP, 0f), new Vector2(headBase, -width), new Vector2(headBase - 0.08f, 0f)], metalDark);
        p.Stroke(head, 0.02f, ShaftDark, closed: true);
        p.Rect(new Vector2(headBase - 0.16f, -0.035f), new Vector2(headBase - 0.08f, 0.035f), binding);
        // The two finer models get a metal butt spike, which reaches 0.05 behind the shaft's tail.
        if (model > 0)
            p.Fill([new Vector2(tail - 0.05f, 0f), new Vector2(tail + 0.06f, 0.05f), new Vector2(tail + 0.06f, -0.05f)], metal);
        return p;
    }

    /// <summary>A wet clump the thrower zombie hurls: green and red, with drips.</summary>
    public static VectorPicture Guts(GameObject parent, string name = "Guts")
    {
        var p = ArtObjects.Picture(parent, name, Vector3.Zero);
        var rot = Color.FromHex("#6a8a2a");
        var flesh = Color.FromHex("#a8323a");
        var edge = Color.FromHex("#2a1a10");
        p.Circle(new Vector2(0f, 0f), 0.17f, edge, 16);
        p.Circle(new Vector2(0f, 0f), 0.145f, rot, 16);
        p.Circle(new Vector2(0.06f, 0.04f), 0.08f, flesh, 12);
        p.Circle(new Vector2(-0.07f, -0.03f), 0.06f, Color.FromHex("#8fb43a"), 10);
        // Unlike the arrows and spears, the clump is centred on its object. Both drips start
        // within its 0.17 radius and trail towards -x, behind the flight, the longer one as far as
        // -0.34.
        p.Stroke([new Vector2(-0.12f, -0.08f), new Vector2(-0.25f, -0.06f), new Vector2(-0.34f, -0.12f)], 0.05f, 0.015f, rot, rot);
        p.Stroke([new Vector2(-0.1f, 0.08f), new Vector2(-0.24f, 0.12f)], 0.04f, 0.012f, flesh, flesh);
        p.Circle(new Vector2(0.04f, 0.1f), 0.02f, Color.FromHex("#f0f0d0") with { A = 0.7f }, 6);
        return p;
    }

    private static VectorPicture Dart(GameObject parent, string name, float length, Color feather, Color band)
    {
        var p = ArtObjects.Picture(parent, name, Vector3.Zero);
        // Length is measured back from the tip, so the 0.75 and 0.85 arrows share the same point
        // and the longer one only reaches 0.1 further back.
        var tail = TIP - length;
        p.Stroke([new Vector2(tail, 0f), new Vector2(TIP - 0.1f, 0f)], 0.05f, ShaftDark);
        p.Stroke([new Vector2(tail, 0f), new Vector2(TIP - 0.1f, 0f)], 0.028f, Shaft);
        // Here the fourth corner lies 0.03 ahead of the barbs, which notches the back of the head.
        Vector2[] head = [new(TIP - 0.12f, 0.045f), new(TIP, 0f), new(TIP - 0.12f, -0.045f), new(TIP - 0.09f, 0f)];
        p.Fill(head, Steel);
        p.Fill([new Vector2(TIP - 0.09f, 0f), new Vector2(TIP, 0f), new Vector2(TIP - 0.12f, -0.045f)], SteelDark);
        // The sign mirrors one vane across the shaft. Both end at tail + 0.2, where the coloured
        // band begins.
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            p.Fill([new Vector2(tail + 0.02f, 0f), new Vector2(tail + 0.2f, 0f), new Vector2(tail + 0.1f, 0.07f * side), new Vector2(tail - 0.04f, 0.075f * side)],
                feather);
        p.Rect(new Vector2(tail + 0.2f, -0.018f), new Vector2(tail + 0.24f, 0.018f), band);
        return p;
    }
}
