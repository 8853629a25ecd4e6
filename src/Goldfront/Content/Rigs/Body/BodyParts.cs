/*
 * Turns a figure's proportions and an outfit into vector shapes and hangs them on the rig's named
 * slots. Add is the entry point; it calls one private builder per part, and each builder draws
 * into a fresh Sketch and returns the built attachment. Parts that may show army cloth or trim go
 * through AttachTeam with a function of the army, and the rest are attached once from the outfit
 * alone. Limbs run from their joint at the origin down to minus their length, and +x is the way
 * the figure faces. Within a sketch, later shapes cover earlier ones, so the order of calls
 * matters.
 */
using System.Numerics;
using Goldfront.Content.Rigs.Drawing;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Rigs.Body;

/// <summary>Draws a figure's body from its proportions and outfit: limbs, torso, head, shadow and selection stars.</summary>
internal static class BodyParts
{
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.24f);
    private static readonly Color EyeWhite = new(0.97f, 0.95f, 0.9f);

    public static void Add(FigureRig rig, Outfit outfit)
    {
        var f = rig.Figure;
        rig.Attach("shadow", ShadowOf(rig));
        // Both stars share one slot under different names, and only the player's has a drop
        // shadow.
        rig.Attach(RigNames.StarSlot, Star(rig, RigNames.PlayerStar, ArmyColours.Player.Star, dropShadow: true));
        rig.Attach(RigNames.StarSlot, Star(rig, RigNames.EnemyStar, ArmyColours.Enemy.Star, dropShadow: false));
        // TeamCape wins when both are set, giving the army's cloth. Otherwise the test has already
        // shown that outfit.Cape has a value. The function reads outfit.Cape again because the
        // pattern variable is not assigned when TeamCape alone passes the test.
        if (outfit.Cape is { } cape || outfit.TeamCape)
            rig.AttachTeam("cape", army => Cape(rig, outfit, outfit.TeamCape ? army.Cloth : outfit.Cape!.Value));
        foreach (var side in new[] { Side.Far, Side.Near })
        {
            // The suffix completes slot names such as "upperarmNear", so it must match the rig's
            // slots. Both locals are declared inside the loop, so each function passed to
            // AttachTeam keeps its own side's values.
            var suffix = side == Side.Near ? "Near" : "Far";
            var far = side == Side.Far;
            rig.AttachTeam("upperarm" + suffix, army => UpperArm(rig, outfit, army, far, "upperarm" + suffix));
            rig.Attach("forearm" + suffix, Forearm(rig, outfit, far, "forearm" + suffix));
            rig.Attach("hand" + suffix, Hand(rig, outfit, far, "hand" + suffix));
            rig.AttachTeam("thigh" + suffix, army => Thigh(rig, outfit, army, far, "thigh" + suffix));
            rig.Attach("shin" + suffix, Shin(rig, outfit, far, "shin" + suffix));
            rig.Attach("foot" + suffix, Foot(rig, outfit, far, "foot" + suffix));
        }
        rig.AttachTeam("torso", army => Torso(rig, outfit, army));
        rig.Attach("head", Head(rig, outfit, f));
    }

    /// <summary>The cloth a piece wears: the outfit's own when it has one, else the army's.</summary>
    public static Tone ClothOf(Outfit outfit, ArmyColours army) => outfit.Cloth ?? army.Cloth;

    /// <summary>
    /// Builds an ellipse from 18 points, one every 20 degrees. Only its width follows Bulk: at Bulk
    /// 1 it is 0.6 wide and 0.11 high, at Bulk 2 it is 1.2 wide and no higher.
    /// </summary>
    private static ShapeAttachment ShadowOf(FigureRig rig)
    {
        var rx = 0.3f * rig.Figure.Bulk;
        var points = new Vector2[18];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.Tau / points.Length;
            points[i] = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * 0.055f);
        }
        return rig.Sketch().Flat(Shadow, points).Build("shadow");
    }

    /// <summary>A five-pointed star lying on the ground under the feet; concave, so drawn as a centre and five tips.</summary>
    private static ShapeAttachment Star(FigureRig rig, string name, Tone tone, bool dropShadow)
    {
        var sketch = rig.Sketch();
        // The star grows with heavy figures but never shrinks for slight ones: Bulk 0.8 gives
        // 0.26, Bulk 1.5 gives 0.39.
        var reach = 0.26f * MathF.Max(1f, rig.Figure.Bulk);
        if (dropShadow)
            StarPieces(sketch, tone: Tone.Flat(new Color(0f, 0f, 0f, 0.35f)), 0.03f, -0.03f, reach);
        StarPieces(sketch, tone, 0f, 0f, reach);
        return sketch.Build(name);
    }

    /// <summary>
    /// Draws one star around (dx, dy), with its height halved so that it seems to lie on the
    /// ground. Star calls it twice when a drop shadow is wanted, shadow first.
    /// </summary>
    private static void StarPieces(Sketch sketch, Tone tone, float dx, float dy, float reach)
    {
        const float squash = 0.5f;
        var inner = new Vector2[5];
        var outer = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            // Tips start straight up at 90 degrees and step by 72; each notch sits 36 degrees
            // further on, at 0.42 of the reach. The first tip is at 90, its notch at 126.
            var a = MathF.PI / 2f + i * MathF.Tau / 5f;
            var b = a + MathF.PI / 5f;
            outer[i] = new Vector2(dx + MathF.Cos(a) * reach, dy + MathF.Sin(a) * reach * squash);
            inner[i] = new Vector2(dx + MathF.Cos(b) * reach * 0.42f, dy + MathF.Sin(b) * reach * 0.42f * squash);
        }
        // Each tip is a triangle with the notches on either side. (i + 4) % 5 is i - 1 wrapped
        // round, so tip 0 at 90 degrees joins notches 0 and 4, at 126 and 54.
        for (var i = 0; i < 5; i++)
            sketch.Poly(tone, outer[i], inner[i], inner[(i + 4) % 5]);
        sketch.Flat(tone.Light, inner);
    }

    /// <summary>
    /// Hangs from shoulder height and sweeps back towards -x, with a second strip along the hem in
    /// another shade. Bulk scales only the widths, so the hem stays at the same height on every
    /// figure.
    /// </summary>
    private static ShapeAttachment Cape(FigureRig rig, Outfit outfit, Tone cloth)
    {
        var f = rig.Figure;
        var b = f.Bulk;
        var t = f.Torso;
        return rig.Sketch()
            .Poly(cloth.Far(0.85f), new(-0.05f * b, t - 0.02f), new(0.06f * b, t - 0.02f), new(-0.1f * b, -0.34f), new(-0.3f * b, -0.3f))
            .Flat(cloth.Far(0.7f).Light, new(-0.1f * b, -0.34f), new(-0.3f * b, -0.3f), new(-0.28f * b, -0.26f), new(-0.1f * b, -0.3f))
            .Build("cape");
    }

    /// <summary>
    /// Layers skin, sleeve, shoulder guard and scar, in that order. The sleeve covers the top 55
    /// percent and is wider than the arm there, 1.08 against about 1.02 limb widths at its lower
    /// end, so no skin shows beside it.
    /// </summary>
    private static ShapeAttachment UpperArm(FigureRig rig, Outfit outfit, ArmyColours army, bool far, string name)
    {
        var f = rig.Figure;
        var w = f.LimbWidth * f.Bulk;
        var skin = Toned(outfit.Skin, far);
        var sketch = rig.Sketch().Capsule(skin, 0f, 0f, w * 1.1f, 0f, -f.UpperArm, w * 0.95f);
        if (outfit.Sleeves)
            sketch.Capsule(Toned(ClothOf(outfit, army), far), 0f, 0.005f, w * 1.22f, 0f, -f.UpperArm * 0.55f, w * 1.08f);
        if (outfit.Pauldrons is { } guard)
            sketch.Blob(Toned(guard, far), new Vector3(0f, 0f, w * 1.5f), new Vector3(0.01f, -0.06f, w * 1.25f));
        if (outfit.Undead)
            sketch.Line(outfit.Skin.Dark, 0.008f, new Vector2(-w * 0.5f, -f.UpperArm * 0.7f), new Vector2(w * 0.5f, -f.UpperArm * 0.78f));
        return sketch.Build(name);
    }

    /// <summary>
    /// Starts at nearly the width where the upper arm ends, 0.98 against 0.95, so the elbow shows
    /// no step. A bracer spans 45 to 90 percent of the length and is drawn wider than the skin
    /// beneath.
    /// </summary>
    private static ShapeAttachment Forearm(FigureRig rig, Outfit outfit, bool far, string name)
    {
        var f = rig.Figure;
        var w = f.LimbWidth * f.Bulk;
        var sketch = rig.Sketch().Capsule(Toned(outfit.Skin, far), 0f, 0f, w * 0.98f, 0f, -f.Forearm, w * 0.82f);
        if (outfit.Bracers is { } bracer)
            sketch.Capsule(Toned(bracer, far), 0f, -f.Forearm * 0.45f, w * 1.05f, 0f, -f.Forearm * 0.9f, w * 0.95f);
        return sketch.Build(name);
    }

    /// <summary>
    /// Two overlapping circles, the smaller one forward and below for the fingers. Each Vector3
    /// holds x, y and a size.
    /// </summary>
    private static ShapeAttachment Hand(FigureRig rig, Outfit outfit, bool far, string name)
    {
        var w = rig.Figure.LimbWidth * rig.Figure.Bulk;
        return rig.Sketch().Blob(Toned(outfit.Skin, far), new Vector3(0f, -0.005f, w * 1.12f), new Vector3(w * 0.35f, -w * 0.55f, w * 0.8f))
            .Build(name);
    }

    /// <summary>
    /// The cut picks the colour: a robe shows cloth, a bare figure skin and any other cut the
    /// trousers. The robe case is why this part needs the army.
    /// </summary>
    private static ShapeAttachment Thigh(FigureRig rig, Outfit outfit, ArmyColours army, bool far, string name)
    {
        var f = rig.Figure;
        var w = f.LimbWidth * f.Bulk;
        var tone = outfit.Cut switch
        {
            TorsoCut.Robe => ClothOf(outfit, army),
            TorsoCut.Bare => outfit.Skin,
            _ => outfit.Pants,
        };
        return rig.Sketch().Capsule(Toned(tone, far), 0f, 0f, w * 1.35f, 0f, -f.Thigh, w * 1.08f).Build(name);
    }

    /// <summary>
    /// Only a bare figure shows skin here; a robed one wears trousers below the thigh. No army
    /// cloth is used, so one attachment serves both armies. The boot begins 42 percent down and is
    /// drawn second and wider, so it covers the leg.
    /// </summary>
    private static ShapeAttachment Shin(FigureRig rig, Outfit outfit, bool far, string name)
    {
        var f = rig.Figure;
        var w = f.LimbWidth * f.Bulk;
        var legs = outfit.Cut == TorsoCut.Bare ? outfit.Skin : outfit.Pants;
        return rig.Sketch()
            .Capsule(Toned(legs, far), 0f, 0f, w * 1.08f, 0f, -f.Shin, w * 0.9f)
            .Capsule(Toned(outfit.Boots, far), 0f, -f.Shin * 0.42f, w * 1.12f, 0f, -f.Shin, w * 1.02f)
            .Build(name);
    }

    /// <summary>
    /// The outline starts just above the ankle joint, overlapping the shin, and its sole lies at
    /// minus the ankle height. The toe reaches further than the heel: a limb width of 0.05 gives
    /// 0.135 forward and 0.0525 back.
    /// </summary>
    private static ShapeAttachment Foot(FigureRig rig, Outfit outfit, bool far, string name)
    {
        var f = rig.Figure;
        var w = f.LimbWidth * f.Bulk;
        var a = f.Ankle;
        var boot = Toned(outfit.Boots, far);
        return rig.Sketch()
            .Poly(boot, new(-w * 1.05f, 0.02f), new(w * 0.95f, 0.02f), new(w * 1.1f + 0.07f, -a + 0.035f),
                new(w + 0.085f, -a), new(-w * 1.05f, -a))
            .Build(name);
    }

    /// <summary>
    /// Works upwards from the hips at y = 0 to the shoulders at t. The neck comes first so that the
    /// body overlaps its base, then the clothes for the cut, then any armour, and last the belt and
    /// buckle, which stay on top of everything.
    /// </summary>
    private static ShapeAttachment Torso(FigureRig rig, Outfit outfit, ArmyColours army)
    {
        var f = rig.Figure;
        var b = f.Bulk;
        var t = f.Torso;
        var waist = f.Waist * b;
        var chest = f.Chest * b;
        var cloth = ClothOf(outfit, army);
        var trim = outfit.Trim ?? army.Trim;
        var skin = outfit.Skin;
        var sketch = rig.Sketch();
        sketch.Capsule(skin, 0.01f, t - 0.06f, 0.045f * b, 0.015f, t + 0.02f, 0.042f * b);
        switch (outfit.Cut)
        {
            case TorsoCut.Robe:
                // The hem follows the leg length, so the robe suits tall and short figures alike:
                // a thigh of 0.4 puts it at -0.3.
                var hem = -f.Thigh * 0.75f;
                sketch.Poly(cloth, new(-waist - 0.01f, 0.1f), new(waist + 0.02f, 0.1f), new(waist + 0.08f * b, hem), new(-waist - 0.07f * b, hem));
                sketch.Flat(trim.Light, new(waist + 0.08f * b, hem), new(-waist - 0.07f * b, hem),
                    new(-waist - 0.066f * b, hem + 0.03f), new(waist + 0.076f * b, hem + 0.03f));
                sketch.Blob(cloth, new Vector3(0f, 0.06f, waist), new Vector3(0.012f, t - 0.13f, chest), new Vector3(0.005f, t - 0.07f, chest * 0.8f));
                sketch.Flat(trim.Light, new(0.04f * b, t - 0.02f), new(0.08f * b, t - 0.05f), new(0.05f * b, 0.07f), new(0.02f * b, 0.07f));
                break;
            case TorsoCut.Bare:
                sketch.Blob(skin, new Vector3(0f, 0.06f, waist), new Vector3(0.015f, t - 0.13f, chest), new Vector3(0.005f, t - 0.07f, chest * 0.8f));
                sketch.Line(skin.Dark, 0.01f, new Vector2(chest * 0.4f, t - 0.2f), new Vector2(chest * 0.95f, t - 0.18f));
                // Drawn after the body so that the loincloth covers the skin at the waist.
                sketch.Poly(cloth, new(-waist - 0.01f, 0.06f), new(waist + 0.015f, 0.06f), new(waist + 0.03f, -0.1f), new(-waist - 0.02f, -0.1f));
                break;
            // Rags and every cut without its own case share this tunic; the tests on Rags inside
            // choose between tatters and a neat trimmed hem.
            default:
                sketch.Poly(cloth, new(-waist - 0.005f, 0.06f), new(waist + 0.015f, 0.06f), new(waist + 0.045f * b, -0.14f), new(-waist - 0.035f * b, -0.14f));
                if (outfit.Cut == TorsoCut.Rags)
                    for (var i = 0; i < 4; i++)
                    {
                        // Spreads four tatters evenly across the skirt: a waist of 0.12 gives x =
                        // -0.14, -0.0675, 0.005 and 0.0775.
                        var x = -waist - 0.02f + i * (2f * waist + 0.05f) / 4f;
                        // i % 2 alternates the points between -0.2 and -0.22, which makes the edge
                        // uneven.
                        sketch.Poly(cloth, new(x, -0.13f), new(x + 0.06f * b, -0.13f), new(x + 0.02f * b, -0.2f - 0.02f * (i % 2)));
                    }
                else
                    sketch.Flat(trim.Light, new(waist + 0.045f * b, -0.14f), new(-waist - 0.035f * b, -0.14f),
                        new(-waist - 0.032f * b, -0.115f), new(waist + 0.042f * b, -0.115f));
                sketch.Blob(cloth, new Vector3(0f, 0.06f, waist), new Vector3(0.012f, t - 0.13f, chest), new Vector3(0.005f, t - 0.07f, chest * 0.8f));
                if (outfit.Cut == TorsoCut.Rags)
                {
                    sketch.Line(cloth.Dark, 0.012f, new Vector2(-0.02f, t - 0.1f), new Vector2(0.03f, t - 0.2f), new Vector2(0.0f, t - 0.26f));
                    sketch.Line(skin.Dark, 0.01f, new Vector2(chest * 0.3f, t - 0.14f), new Vector2(chest * 0.85f, t - 0.12f));
                    sketch.Line(skin.Dark, 0.01f, new Vector2(chest * 0.3f, t - 0.19f), new Vector2(chest * 0.85f, t - 0.17f));
                }
                else
                    sketch.Flat(trim.Light, new(-0.03f * b, t - 0.01f), new(0.07f * b, t - 0.01f), new(0.07f * b, t - 0.045f), new(-0.03f * b, t - 0.04f));
                break;
        }
        // The plate goes over whichever cut was drawn and is slightly narrower than the body, so a
        // rim of cloth or skin remains visible.
        if (outfit.Armour is { } plate)
        {
            sketch.Blob(plate, new Vector3(0.015f, t - 0.15f, chest * 0.95f), new Vector3(0.005f, 0.14f, waist * 0.98f));
            sketch.Line(plate.Dark, 0.012f, new Vector2(chest * 0.2f, t - 0.05f), new Vector2(chest * 0.45f, 0.1f));
        }
        sketch.Flat(outfit.Belt.Light, new(-waist - 0.004f, 0.015f), new(waist + 0.008f, 0.015f), new(waist + 0.006f, 0.065f), new(-waist - 0.002f, 0.065f));
        sketch.Dot(new Color(0.85f, 0.7f, 0.3f), waist * 0.55f, 0.04f, 0.018f);
        return sketch.Build("torso");
    }

    /// <summary>
    /// Draws from back to front: long hair, skull and jaw, nose, ear, face, then hair cap and
    /// beard. All offsets are multiples of the radius r, so the face keeps its layout at any head
    /// size; only line thicknesses and the small forward shift are fixed.
    /// </summary>
    private static ShapeAttachment Head(FigureRig rig, Outfit outfit, Figure f)
    {
        var r = f.HeadRadius;
        var cx = 0.02f;
        // Raises the centre by almost one radius, so the bottom of the skull meets the neck joint
        // at the origin.
        var cy = r * 0.98f;
        var skin = outfit.Skin;
        var sketch = rig.Sketch();
        // Comes before the skull so that the falling hair lies behind the head; the cap on top is
        // added with the short style below.
        if (outfit.Hair == HairStyle.Long)
            sketch.Capsule(outfit.HairTone.Far(0.9f), cx - 0.55f * r, cy, 0.5f * r, cx - 0.75f * r, cy - 1.05f * r, 0.35f * r);
        sketch.Blob(skin, new Vector3(cx, cy, r), new Vector3(cx + 0.32f * r, cy - 0.42f * r, 0.6f * r));
        sketch.Poly(skin, new(cx + 0.78f * r, cy + 0.2f * r), new(cx + 1.2f * r, cy - 0.18f * r), new(cx + 0.86f * r, cy - 0.3f * r));
        sketch.Dot(skin.Dark, cx - 0.18f * r, cy - 0.06f * r, 0.26f * r);
        if (outfit.Undead)
        {
            sketch.Dot(new Color(0.12f, 0.1f, 0.1f), cx + 0.5f * r, cy + 0.08f * r, 0.22f * r);
            sketch.Dot(outfit.EyeTone.Light, cx + 0.54f * r, cy + 0.08f * r, 0.12f * r);
            sketch.Line(skin.Dark, 0.012f, new Vector2(cx + 0.45f * r, cy - 0.55f * r), new Vector2(cx + 0.85f * r, cy - 0.48f * r));
            // This scar lies on the scalp and is drawn before the hair, so a hair cap hides it.
            sketch.Line(Sketch.Ink, 0.008f, new Vector2(cx - 0.5f * r, cy + 0.55f * r), new Vector2(cx - 0.1f * r, cy + 0.8f * r));
        }
        else
        {
            sketch.Dot(EyeWhite, cx + 0.55f * r, cy + 0.08f * r, 0.15f * r);
            // The iris sits 0.07 r ahead of the white's centre, so the eye looks the way the
            // figure faces.
            sketch.Dot(outfit.EyeTone.Light, cx + 0.62f * r, cy + 0.07f * r, 0.09f * r);
            sketch.Line(outfit.HairTone.Dark, 0.014f, new Vector2(cx + 0.38f * r, cy + 0.32f * r), new Vector2(cx + 0.78f * r, cy + 0.3f * r));
            sketch.Line(skin.Dark, 0.01f, new Vector2(cx + 0.6f * r, cy - 0.52f * r), new Vector2(cx + 0.85f * r, cy - 0.5f * r));
        }
        // There is no default case: any other style leaves the head bare.
        switch (outfit.Hair)
        {
            case HairStyle.Short:
            case HairStyle.Long:
                // The arc runs from 38 degrees at the forehead over the crown to 212 at the nape,
                // at 1.07 r so that it stands just proud of the skull.
                sketch.Poly(outfit.HairTone, Geometry.Arc(new Vector2(cx - 0.02f * r, cy + 0.02f * r), r * 1.07f, 38f, 212f, 12));
                break;
            case HairStyle.Wild:
                sketch.Poly(outfit.HairTone, Geometry.Arc(new Vector2(cx - 0.02f * r, cy + 0.02f * r), r * 1.07f, 38f, 212f, 12));
                for (var i = 0; i < 4; i++)
                {
                    // Four spikes at 70, 108, 146 and 184 degrees. Each starts at 0.85 r, inside
                    // the cap so that no gap shows, and ends at 1.4 r.
                    var a = (70f + i * 38f) * MathF.PI / 180f;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    var side = new Vector2(-dir.Y, dir.X) * 0.3f * r;
                    var at = new Vector2(cx, cy) + dir * r * 0.85f;
                    sketch.Poly(outfit.HairTone, at + side, at - side, at + dir * r * 0.55f);
                }
                break;
        }
        // Tested apart from the hair style, so a bald head can have a beard. The arc follows the
        // jaw from back to front, and the two added points close the outline through the chin tip
        // at 1.3 r below centre.
        if (outfit.Beard)
            sketch.Poly(outfit.HairTone, [.. Geometry.Arc(new Vector2(cx + 0.1f * r, cy - 0.1f * r), r * 0.98f, 215f, 330f, 8),
                new(cx + 1.0f * r, cy - 0.45f * r), new(cx + 0.6f * r, cy - 1.3f * r)]);
        return sketch.Build("head");
    }

    /// <summary>
    /// Shades the far limbs so that they stand apart from the near ones; near parts keep their tone
    /// unchanged.
    /// </summary>
    private static Tone Toned(Tone tone, bool far) => far ? tone.Far() : tone;
}
