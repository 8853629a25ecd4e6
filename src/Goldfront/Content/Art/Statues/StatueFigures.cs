/*
 * Paints each stone figure into a single VectorPicture and reports the points that other art
 * attaches to. StatueArt.Build first paints the pedestal, then calls one figure method, and uses
 * the returned Figure to place the turret, and for the king also the crowns and sashes. Within a
 * method, later shapes cover earlier ones, so the order of calls is the depth order: things behind
 * the figure, then the body, the head, the weapon, and usually the hands that hold it. Coordinates
 * are local to the statue, with y = 0 at its foot and P at the pedestal's top. Body supplies the
 * shared legs and torso for the king, archer, swordsman and spearman; the others paint their own.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Mathematics;
using static Goldfront.Content.Art.Statues.StonePainter;

namespace Goldfront.Content.Art.Statues;

/// <summary>
/// The carved figures on the statues, each facing right on its pedestal (the enemy's statue is mirrored to face the
/// other way): the crowned king with his sword planted before him, the archer drawing, the swordsman with raised blade
/// and shield, the crossed swords, the spearman behind his shield, the caster with his staff, the broken statue of no
/// man's land and the hunched giant with his club. Each returns where its head's top is and how tall it stands.
/// </summary>
public static class StatueFigures
{
    /// <summary>
    /// Heights written as P + n are measured from the pedestal's top; the plain heights in Ruin are
    /// measured from the ground.
    /// </summary>
    private const float P = PEDESTAL_TOP;
    private static readonly Color Steel = Color.FromHex("#c9d0d8");
    private static readonly Color SteelDark = Color.FromHex("#7d8690");

    /// <summary>
    /// HeadTop carries the turret on every statue and the crowns on the king, so it allows for
    /// headgear where there is some. Height is an absolute y that includes the pedestal. Shoulder
    /// and Hip are the sash's ends, which StatueArt reads only for the king, yet every figure has
    /// to fill them in.
    /// </summary>
    public readonly record struct Figure(Vector2 HeadTop, float Height, Vector2 Shoulder, Vector2 Hip);

    /// <summary>Legs, torso and neck of a standing figure; the head is left to the caller.</summary>
    private static void Body(VectorPicture p, StoneStyle s, float robeBottom = 0f)
    {
        // The legs come before the torso, which starts at P + 1.15 and so hides their upper ends
        // at P + 1.2. The second leg takes the Light tone to set the near side apart from the far
        // one.
        Limb(p, [new Vector2(-0.12f, P + 1.2f), new Vector2(-0.2f, P + 0.6f), new Vector2(-0.28f, P + 0.12f)], 0.24f, s);
        Limb(p, [new Vector2(0.12f, P + 1.2f), new Vector2(0.24f, P + 0.62f), new Vector2(0.3f, P + 0.12f)], 0.25f, s.Light, s.Edge);
        Shape(p, Outline.Rect(new Vector2(-0.46f, P), new Vector2(-0.1f, P + 0.14f)), s);
        Shape(p, Outline.Rect(new Vector2(0.16f, P), new Vector2(0.55f, P + 0.14f)), s);
        // robeBottom is an absolute height, not a distance above P. Zero, the default, means no
        // robe: the torso then ends at P + 1.15 with a half-width of 0.33, whereas a robe flares
        // to 0.48 and covers the legs down to its hem.
        var bottom = robeBottom > 0f ? robeBottom : P + 1.15f;
        var flare = robeBottom > 0f ? 0.48f : 0.33f;
        Shape(p, [new Vector2(-flare, bottom), new Vector2(flare, bottom), new Vector2(0.45f, P + 2.45f), new Vector2(-0.42f, P + 2.45f)], s);
        p.Fill(Outline.Rect(new Vector2(-0.36f, P + 1.2f), new Vector2(0.38f, P + 1.34f)), s.Carving);
        // The neck ends at P + 2.58, so a caller's head has to reach below that to leave no gap.
        // The king's does: centre P + 2.86 less radius 0.3 is P + 2.56.
        Shape(p, Outline.Rect(new Vector2(-0.09f, P + 2.42f), new Vector2(0.11f, P + 2.58f)), s);
    }

    public static Figure King(VectorPicture p, StoneStyle s)
    {
        // The cape falls behind him.
        Shape(p, [new Vector2(-0.5f, P + 2.45f), new Vector2(0.05f, P + 2.5f), new Vector2(-0.2f, P + 0.08f), new Vector2(-1f, P + 0.04f),
            new Vector2(-0.85f, P + 1.2f)], s.Mid, s.Shade, s.Edge, 0.5f);
        // The hem stroke below, at P + 0.56, is set by hand to lie just above this robe's lower
        // edge, and the buckle repeats the belt's heights from Body. Moving either in one place
        // means moving it in the other.
        Body(p, s, robeBottom: P + 0.5f);
        // The robe's gold hem and the belt's buckle.
        p.Stroke([new Vector2(-0.47f, P + 0.56f), new Vector2(0.47f, P + 0.56f)], 0.06f, s.Accent);
        p.Stroke([new Vector2(0.05f, P + 0.56f), new Vector2(0.16f, P + 2.42f)], 0.05f, s.Accent);
        p.Fill(Outline.Rect(new Vector2(-0.06f, P + 1.2f), new Vector2(0.1f, P + 1.34f)), s.Accent);
        var head = new Vector2(0.04f, P + 2.86f);
        Ball(p, head, 0.3f, s);
        // A full beard below the jaw.
        Shape(p, [head + new Vector2(-0.1f, -0.16f), head + new Vector2(0.3f, -0.1f), head + new Vector2(0.24f, -0.34f),
            head + new Vector2(0.08f, -0.52f), head + new Vector2(-0.06f, -0.36f)], s.Mid, s.Shade, s.Edge, 0.35f);
        // A shoulder plate on the near arm.
        Shape(p, Outline.Ellipse(new Vector2(0.38f, P + 2.35f), new Vector2(0.2f, 0.14f), 16), s.Mid, s.Shade, s.Edge, 0.4f);
        // The great sword planted before him, both hands on its pommel.
        var guard = new Vector2(0.78f, P + 1.78f);
        // The blade runs down from the guard to P + 0.02, so the sword seems to stand on the
        // pedestal. Grip, pommel and hands are all offsets from the guard and follow it when it
        // moves.
        Blade(p, guard, new Vector2(guard.X, P + 0.02f), 0.16f, Steel, SteelDark, s.Edge);
        Shape(p, Outline.Rect(guard + new Vector2(-0.34f, 0f), guard + new Vector2(0.34f, 0.1f)), s.Accent, s.AccentDark, s.Edge, 0.4f);
        Limb(p, [guard + new Vector2(0f, 0.1f), guard + new Vector2(0f, 0.4f)], 0.09f, s);
        Ball(p, guard + new Vector2(0f, 0.47f), 0.08f, s.Accent, s.AccentDark, s.Edge);
        // Both arms end about 0.3 above the guard, on the grip that spans 0.1 to 0.4. They are
        // painted after the sword so that the hands close over it.
        Limb(p, [new Vector2(-0.3f, P + 2.35f), new Vector2(0.15f, P + 1.95f), guard + new Vector2(-0.05f, 0.3f)], 0.17f, s);
        Limb(p, [new Vector2(0.36f, P + 2.3f), new Vector2(0.66f, P + 2.05f), guard + new Vector2(0.05f, 0.32f)], 0.17f, s.Light, s.Edge);
        // The head top is given 0.06 below the real top of the head, which has radius 0.3, so a
        // crown sits down on the head instead of balancing on its highest point.
        return new Figure(head + new Vector2(0f, 0.24f), P + 3.5f, new Vector2(0.36f, P + 2.35f), new Vector2(-0.3f, P + 1.28f));
    }

    public static Figure Archer(VectorPicture p, StoneStyle s)
    {
        // The quiver on his back, arrows showing.
        var quiver = Outline.Rotate(Outline.Rect(new Vector2(-0.62f, P + 1.55f), new Vector2(-0.36f, P + 2.45f)), -18f, new Vector2(-0.5f, P + 2f));
        Shape(p, quiver, s.Mid, s.Shade, s.Edge);
        for (var i = 0; i < 3; i++)
        {
            // Each arrow stands 0.08 further right and 0.04 higher than the one before, so that
            // all three fletchings show above the quiver.
            var tip = new Vector2(-0.5f + i * 0.08f, P + 2.62f + i * 0.04f);
            p.Fill([tip, tip + new Vector2(-0.08f, 0.16f), tip + new Vector2(0.04f, 0.18f)], s.Accent);
        }
        Body(p, s);
        var head = new Vector2(0.02f, P + 2.84f);
        Ball(p, head, 0.28f, s);
        // The hood falling to a point behind.
        Shape(p, [head + new Vector2(-0.3f, 0.08f), head + new Vector2(0.05f, 0.3f), head + new Vector2(0.2f, 0.22f), head + new Vector2(-0.55f, -0.3f)],
            s.Mid, s.Shade, s.Edge, 0.3f);
        // The bow, drawn: the string pulled back to the cheek.
        var grip = new Vector2(1.02f, P + 2.2f);
        // The string's ends are the bow's tips worked out by hand. The arc below ends at 72
        // degrees: x = -0.75 + 0.78 * cos 72 = -0.51 and y = sin 72 = 0.95 from the grip. A change
        // to the arc's radii or angles needs new numbers here, or the string comes loose.
        var top = grip + new Vector2(-0.51f, 0.95f);
        var bottom = grip + new Vector2(-0.51f, -0.95f);
        var bow = Outline.Arc(grip + new Vector2(-0.75f, 0f), new Vector2(0.78f, 1f), -72f, 72f, 18);
        // The wide dark stroke goes first, and the narrower one on top leaves 0.025 of it showing
        // as an outline on each side.
        p.Stroke(bow, 0.13f, s.Edge);
        p.Stroke(bow, 0.08f, s.Accent);
        var hand = new Vector2(0.12f, P + 2.28f);
        // The string bends at the hand, the arrow starts there, and the rear arm ends there, so
        // moving the hand redraws the whole pull.
        p.Stroke([top, hand, bottom], 0.025f, s.Edge);
        p.Stroke([hand, grip + new Vector2(0.18f, 0f)], 0.05f, s.Carving);
        p.Fill([grip + new Vector2(0.18f, 0.06f), grip + new Vector2(0.32f, 0f), grip + new Vector2(0.18f, -0.06f)], Steel);
        // The arms come last so that their ends cover the grip and the nock.
        Limb(p, [new Vector2(0.3f, P + 2.32f), new Vector2(0.62f, P + 2.25f), grip], 0.16f, s.Light, s.Edge);
        Limb(p, [new Vector2(-0.28f, P + 2.32f), new Vector2(-0.22f, P + 2.02f), hand], 0.16f, s);
        return new Figure(head + new Vector2(0f, 0.28f), P + 3.4f, new Vector2(0.36f, P + 2.35f), new Vector2(-0.3f, P + 1.28f));
    }

    public static Figure Swordsman(VectorPicture p, StoneStyle s)
    {
        Body(p, s);
        var head = new Vector2(0.04f, P + 2.86f);
        Ball(p, head, 0.29f, s);
        // The helmet with its crest.
        Shape(p, Outline.Arc(head + new Vector2(0f, 0.02f), new Vector2(0.33f, 0.32f), 0f, 180f, 14), s.Mid, s.Shade, s.Edge);
        Shape(p, [head + new Vector2(-0.36f, 0.26f), head + new Vector2(0.05f, 0.38f), head + new Vector2(-0.1f, 0.5f), head + new Vector2(-0.5f, 0.45f)],
            s.Accent, s.AccentDark, s.Edge, 0.35f);
        // The sword raised high behind the head.
        var hand = new Vector2(0.5f, P + 3.2f);
        // The tip is at P + 4.45, the highest point of this statue, and is returned as its height.
        var tip = hand + new Vector2(-0.85f, 1.25f);
        Limb(p, [new Vector2(-0.25f, P + 2.35f), new Vector2(0.15f, P + 2.85f), hand], 0.16f, s);
        var dir = Vector2.Normalize(tip - hand);
        // Perpendicular to the blade and 0.07 long; the guard multiplies it by 3.2, which makes it
        // 0.224 to each side whatever the sword's angle.
        var side = new Vector2(-dir.Y, dir.X) * 0.07f;
        Blade(p, hand + dir * 0.12f, tip, 0.14f, Steel, SteelDark, s.Edge);
        p.Stroke([hand + dir * 0.12f + side * 3.2f, hand + dir * 0.12f - side * 3.2f], 0.09f, s.Edge);
        p.Stroke([hand + dir * 0.12f + side * 3f, hand + dir * 0.12f - side * 3f], 0.05f, s.Accent);
        // The round shield on the near arm.
        var shield = new Vector2(0.42f, P + 1.9f);
        Limb(p, [new Vector2(0.34f, P + 2.35f), new Vector2(0.45f, P + 2.05f)], 0.16f, s.Light, s.Edge);
        // The discs are painted from largest to smallest, each leaving a ring of the one below:
        // 0.04 of edge and 0.1 of accent colour around the light field.
        p.Circle(shield, 0.5f, s.Edge, 32);
        p.Circle(shield, 0.46f, s.Accent, 32);
        p.Circle(shield, 0.36f, s.Light, 32);
        p.Fill(Outline.Star(shield, 0.26f, 0.1f), s.Accent);
        Ball(p, shield, 0.08f, Steel, SteelDark, s.Edge);
        // The dome of the helmet tops out at 0.02 + 0.32 = 0.34 above the head's centre, so the
        // head top is set at 0.35.
        return new Figure(head + new Vector2(0f, 0.35f), tip.Y, new Vector2(0.36f, P + 2.35f), new Vector2(-0.3f, P + 1.28f));
    }

    public static Figure CrossedSwords(VectorPicture p, StoneStyle s)
    {
        // A cairn of rough stones with three great swords driven into it and a shield leaned at its foot.
        Shape(p, [new Vector2(-1.05f, P), new Vector2(1.05f, P), new Vector2(0.8f, P + 0.45f), new Vector2(0.35f, P + 0.75f),
            new Vector2(-0.4f, P + 0.72f), new Vector2(-0.85f, P + 0.42f)], s.Mid, s.Shade, s.Edge, 0.35f);
        // The outer two swords mirror each other in position and angle, and the upright one is
        // longer and painted last, in front of them.
        ReadOnlySpan<(float X, float Angle, float Length)> swords = [(-0.25f, -24f, 2.6f), (0.25f, 24f, 2.6f), (0f, 0f, 3f)];
        foreach (var (x, angle, length) in swords)
        {
            var root = new Vector2(x, P + 0.55f);
            // Turns a unit vector pointing up by the sword's angle; Rotate works on lists of
            // points, hence the single element taken out. Everything else on the sword is measured
            // along dir and side, so it tilts as one piece.
            var dir = Outline.Rotate([new Vector2(0f, 1f)], angle)[0];
            var side = new Vector2(-dir.Y, dir.X) * 0.11f;
            // The guard sits at 78 % of the length. For the upright sword that is P + 0.55 + 2.34
            // = P + 2.89, and the pommel then ends at P + 3.49, which agrees with the height of P
            // + 3.5 returned below.
            var guard = root + dir * length * 0.78f;
            Blade(p, guard, root - dir * 0.2f, 0.22f, Steel, SteelDark, s.Edge);
            p.Stroke([guard + side * 3.5f, guard - side * 3.5f], 0.12f, s.Edge);
            p.Stroke([guard + side * 3.3f, guard - side * 3.3f], 0.08f, s.Accent);
            Limb(p, [guard + dir * 0.06f, guard + dir * 0.42f], 0.1f, s);
            Ball(p, guard + dir * 0.5f, 0.1f, s.Accent, s.AccentDark, s.Edge);
        }
        // The shield is painted after the swords and hides the tip of the upright one, which ends
        // at P + 0.35.
        var shield = new Vector2(0.05f, P + 0.75f);
        var outline = Outline.Symmetric([new Vector2(0.55f, 0.55f), new Vector2(0.55f, 0f), new Vector2(0.3f, -0.45f), new Vector2(0.02f, -0.62f)]);
        var placed = Outline.Move(outline, shield);
        Shape(p, placed, s.Accent, s.AccentDark, s.Edge, 0.4f);
        // The same outline shrunk to three quarters gives the inner field and leaves the accent
        // colour as a rim. It shrinks around a point 0.05 above the shield's centre.
        p.Fill(Outline.Scale(placed, new Vector2(0.75f, 0.75f), shield + new Vector2(0f, 0.05f)), s.Light);
        p.Fill(Outline.Star(shield + new Vector2(0f, 0.08f), 0.22f, 0.09f), s.Accent);
        return new Figure(new Vector2(0f, P + 3.5f), P + 3.5f, new Vector2(0.3f, P + 1.2f), new Vector2(-0.3f, P + 0.6f));
    }

    public static Figure Spearman(VectorPicture p, StoneStyle s)
    {
        // The spear stands upright behind him.
        var foot = new Vector2(-0.55f, P + 0.02f);
        // Here head is the spear's head; the man's own is called face.
        var head = new Vector2(-0.55f, P + 3.75f);
        // The spear is painted before the body so that it stands behind him, while the arm that
        // reaches it comes after the body and ends on the shaft at x = -0.55.
        Limb(p, [foot, head], 0.09f, s.Mid, s.Edge);
        Shape(p, [head, head + new Vector2(0.14f, 0.22f), head + new Vector2(0f, 0.62f), head + new Vector2(-0.14f, 0.22f)], Steel, SteelDark, s.Edge, 0.5f);
        p.Stroke([head + new Vector2(-0.1f, 0.02f), head + new Vector2(0.1f, 0.02f)], 0.06f, s.Accent);
        Body(p, s);
        Limb(p, [new Vector2(-0.28f, P + 2.35f), new Vector2(-0.5f, P + 2.05f), new Vector2(-0.55f, P + 2.35f)], 0.16f, s);
        var face = new Vector2(0.04f, P + 2.86f);
        Ball(p, face, 0.29f, s);
        // The helmet with a nose guard and a plume.
        Shape(p, [face + new Vector2(-0.34f, -0.02f), face + new Vector2(0.34f, -0.02f), face + new Vector2(0.3f, 0.22f), face + new Vector2(0f, 0.38f),
            face + new Vector2(-0.3f, 0.22f)], s.Accent, s.AccentDark, s.Edge, 0.4f);
        p.Fill(Outline.Rect(face + new Vector2(0.2f, -0.22f), face + new Vector2(0.26f, 0f)), s.AccentDark);
        Shape(p, [face + new Vector2(-0.05f, 0.36f), face + new Vector2(0.1f, 0.5f), face + new Vector2(-0.2f, 0.75f), face + new Vector2(-0.55f, 0.55f),
            face + new Vector2(-0.25f, 0.45f)], s.Mid, s.Shade, s.Edge, 0.4f);
        // The tall shield covering his body.
        var shield = new Vector2(0.42f, P + 1.65f);
        // The smaller ellipses below leave a rim of about 0.1 and a central ridge. The shield
        // spans P + 0.87 to P + 2.43 and covers most of the torso, so it has to come after Body.
        var outline = Outline.Ellipse(shield, new Vector2(0.48f, 0.78f), 32);
        Shape(p, outline, s.Accent, s.AccentDark, s.Edge, 0.35f);
        p.Fill(Outline.Ellipse(shield, new Vector2(0.38f, 0.66f), 32), s.Light);
        p.Fill(Outline.Ellipse(shield, new Vector2(0.06f, 0.6f), 16), s.Accent);
        Ball(p, shield, 0.11f, s.Accent, s.AccentDark, s.Edge);
        // The height is the spear's point, P + 3.75 + 0.62 = P + 4.37. The head top lies above the
        // helmet's peak at 0.38 but below the plume's at 0.75.
        return new Figure(face + new Vector2(0f, 0.45f), head.Y + 0.62f, new Vector2(0.36f, P + 2.35f), new Vector2(-0.3f, P + 1.28f));
    }

    public static Figure Caster(VectorPicture p, StoneStyle s, out Vector2 orb)
    {
        // The robe, wide at the hem, with long sleeves.
        Shape(p, [new Vector2(-0.62f, P), new Vector2(0.62f, P), new Vector2(0.42f, P + 2.45f), new Vector2(-0.4f, P + 2.45f)], s);
        p.Stroke([new Vector2(0.05f, P + 2.4f), new Vector2(0.12f, P)], 0.035f, s.Carving);
        p.Fill(Outline.Rect(new Vector2(-0.45f, P + 1.45f), new Vector2(0.47f, P + 1.6f)), s.Accent);
        var head = new Vector2(0.06f, P + 2.82f);
        Ball(p, head, 0.28f, s);
        // A long beard and the tall bent hat.
        Shape(p, [head + new Vector2(-0.05f, -0.08f), head + new Vector2(0.3f, -0.1f), head + new Vector2(0.18f, -0.85f), head + new Vector2(0.04f, -0.6f)], s, 0.4f);
        Shape(p, Outline.Ellipse(head + new Vector2(0f, 0.16f), new Vector2(0.55f, 0.1f), 20), s.Mid, s.Shade, s.Edge, 0.4f);
        Shape(p, [head + new Vector2(-0.3f, 0.2f), head + new Vector2(0.32f, 0.2f), head + new Vector2(0.1f, 0.85f), head + new Vector2(-0.35f, 1.15f),
            head + new Vector2(-0.12f, 0.8f)], s.Accent, s.AccentDark, s.Edge, 0.45f);
        // The staff held out before him, crowned with an orb.
        var staffTop = new Vector2(0.88f, P + 3.25f);
        Limb(p, [new Vector2(0.88f, P + 0.02f), staffTop], 0.09f, s.Mid, s.Edge);
        // Two bent strokes part at the staff's top and meet again 0.3 above it, forming a cradle
        // around the orb, which is painted afterwards.
        p.Stroke([staffTop, staffTop + new Vector2(-0.12f, 0.16f), staffTop + new Vector2(0f, 0.3f)], 0.05f, s.Edge);
        p.Stroke([staffTop, staffTop + new Vector2(0.12f, 0.16f), staffTop + new Vector2(0f, 0.3f)], 0.05f, s.Edge);
        // Returned to the caller as well as painted: StatueArt centres its glow sprite on this
        // point, so the light follows when the staff moves.
        orb = staffTop + new Vector2(0f, 0.2f);
        Ball(p, orb, 0.13f, s.Accent, s.AccentDark, s.Edge);
        Limb(p, [new Vector2(0.32f, P + 2.35f), new Vector2(0.6f, P + 1.95f), new Vector2(0.86f, P + 2.2f)], 0.2f, s.Light, s.Edge);
        // The other hand raised, a spark above the palm.
        Limb(p, [new Vector2(-0.3f, P + 2.35f), new Vector2(-0.62f, P + 2.55f), new Vector2(-0.7f, P + 2.95f)], 0.2f, s);
        p.Fill(Outline.Star(new Vector2(-0.72f, P + 3.25f), 0.16f, 0.05f, 4), s.Accent);
        // The head top is near the tip of the hat, 1.1 above the head's centre, and not at the
        // scalp, so that the turret placed from it clears the hat.
        return new Figure(head + new Vector2(0f, 1.1f), P + 3.95f, new Vector2(0.36f, P + 2.35f), new Vector2(-0.3f, P + 1.28f));
    }

    public static Figure Ruin(VectorPicture p, StoneStyle s, Color moss)
    {
        // What is left of a figure: legs broken off at the hips, rubble and moss; its head lies on the ground.
        Limb(p, [new Vector2(-0.12f, P + 1.05f), new Vector2(-0.2f, P + 0.6f), new Vector2(-0.28f, P + 0.12f)], 0.24f, s);
        Limb(p, [new Vector2(0.14f, P + 0.85f), new Vector2(0.24f, P + 0.55f), new Vector2(0.3f, P + 0.12f)], 0.25f, s.Light, s.Edge);
        Shape(p, [new Vector2(-0.34f, P + 0.95f), new Vector2(0.34f, P + 0.8f), new Vector2(0.3f, P + 1.1f), new Vector2(0.1f, P + 1f),
            new Vector2(-0.05f, P + 1.3f), new Vector2(-0.22f, P + 1.08f)], s, 0.4f);
        Shape(p, Outline.Rect(new Vector2(-0.46f, P), new Vector2(-0.1f, P + 0.14f)), s);
        Shape(p, Outline.Rect(new Vector2(0.16f, P), new Vector2(0.55f, P + 0.14f)), s);
        // A chunk broken from the pedestal, the crack, and the fallen head.
        p.Fill([new Vector2(0.75f, P), new Vector2(1.16f, P), new Vector2(1.16f, 0.7f), new Vector2(0.95f, 0.9f)], s.Edge);
        p.Stroke([new Vector2(-0.3f, 1.06f), new Vector2(-0.12f, 0.8f), new Vector2(-0.2f, 0.55f), new Vector2(0.02f, 0.33f)], 0.04f, s.Carving);
        // The centre's height equals the radius, 0.3, so the fallen head touches the ground at y =
        // 0.
        Ball(p, new Vector2(1.55f, 0.3f), 0.3f, s);
        Shape(p, [new Vector2(1.25f, 0f), new Vector2(1.6f, 0f), new Vector2(1.45f, 0.18f)], s.Mid, s.Shade, s.Edge, 0.4f);
        // Each stone's centre lies at 0.7 of its radius, for example 0.126 for a radius of 0.18,
        // so it looks sunk into the ground. Turning it by x * 40 degrees keeps the pentagons from
        // looking alike.
        foreach (var (x, r) in (ReadOnlySpan<(float, float)>)[(-1.45f, 0.18f), (-1.2f, 0.12f), (1.95f, 0.14f)])
            Shape(p, Outline.Regular(new Vector2(x, r * 0.7f), r, 5, x * 40f), s.Mid, s.Shade, s.Edge, 0.4f);
        // A tattered flag left standing in the rubble.
        var pole = new Vector2(-0.8f, P);
        p.Stroke([pole, pole + new Vector2(0.08f, 2.2f)], 0.06f, s.Edge);
        p.Fill([pole + new Vector2(0.08f, 2.2f), pole + new Vector2(0.78f, 2.05f), pole + new Vector2(0.55f, 1.85f), pole + new Vector2(0.72f, 1.65f),
            pole + new Vector2(0.07f, 1.62f)], s.Accent * new Color(0.8f, 0.8f, 0.8f));
        // The moss goes on last, over stone and pedestal alike. The first patch is placed from P,
        // the other two by plain heights measured from the ground.
        foreach (var (x, y, rx) in (ReadOnlySpan<(float, float, float)>)[(-0.6f, P + 0.05f, 0.3f), (0.55f, 1.1f, 0.22f), (-0.9f, 0.33f, 0.25f)])
            p.Ellipse(new Vector2(x, y), new Vector2(rx, 0.07f), moss, 14);
        // The head top is the highest jag of the broken torso, and the height is the top of the
        // flag pole, 2.2 above the pedestal.
        return new Figure(new Vector2(0f, P + 1.3f), P + 2.2f, new Vector2(0.3f, P + 1f), new Vector2(-0.3f, P + 0.9f));
    }

    public static Figure Giant(VectorPicture p, StoneStyle s)
    {
        // Thick legs, a great belly and hunched shoulders, the club resting on his shoulder.
        Limb(p, [new Vector2(-0.3f, P + 1.3f), new Vector2(-0.42f, P + 0.7f), new Vector2(-0.5f, P + 0.2f)], 0.5f, s);
        Limb(p, [new Vector2(0.3f, P + 1.3f), new Vector2(0.45f, P + 0.7f), new Vector2(0.5f, P + 0.2f)], 0.52f, s.Light, s.Edge);
        Shape(p, Outline.Rect(new Vector2(-0.85f, P), new Vector2(-0.2f, P + 0.22f)), s);
        Shape(p, Outline.Rect(new Vector2(0.2f, P), new Vector2(0.9f, P + 0.22f)), s);
        Shape(p, [new Vector2(-0.75f, P + 1.1f), new Vector2(0.8f, P + 1.1f), new Vector2(1.0f, P + 2.1f), new Vector2(0.7f, P + 3.05f),
            new Vector2(-0.2f, P + 3.25f), new Vector2(-0.9f, P + 2.7f), new Vector2(-1.0f, P + 1.8f)], s);
        p.Fill(Outline.Rect(new Vector2(-0.78f, P + 1.15f), new Vector2(0.82f, P + 1.38f)), s.Carving);
        p.Ellipse(new Vector2(0.25f, P + 1.85f), new Vector2(0.45f, 0.35f), s.Light with { A = 0.6f }, 20);
        // The club raised in his near hand, the far arm hanging heavy.
        Limb(p, [new Vector2(-0.6f, P + 2.9f), new Vector2(-0.85f, P + 2.1f), new Vector2(-0.8f, P + 1.4f)], 0.36f, s.Mid, s.Edge);
        Ball(p, new Vector2(-0.8f, P + 1.3f), 0.22f, s.Mid, s.Shade, s.Edge);
        var grip = new Vector2(1.2f, P + 2.35f);
        var clubEnd = grip + new Vector2(0.35f, 1.75f);
        var dir = Vector2.Normalize(clubEnd - grip);
        var side = new Vector2(-dir.Y, dir.X);
        // The club widens from 0.09 to 0.3 on each side of its axis, and the point 0.22 beyond the
        // end rounds off the top.
        Shape(p, [grip + side * 0.09f, clubEnd + side * 0.3f, clubEnd + dir * 0.22f, clubEnd - side * 0.3f, grip - side * 0.09f],
            s.Mid, s.Shade, s.Edge, 0.4f);
        // Spikes sit 0.2, 0.5 and 0.8 back from the club's end, on alternating sides, each turned
        // 30 degrees further.
        for (var i = 0; i < 3; i++)
            p.Fill(Outline.Star(clubEnd - dir * (0.2f + i * 0.3f) + side * (i % 2 == 0 ? 0.2f : -0.2f), 0.12f, 0.04f, 3, 30f * i), s.Edge);
        // The arm and fist come after the club so that the hand wraps around its handle.
        Limb(p, [new Vector2(0.72f, P + 2.85f), new Vector2(1.15f, P + 2.75f), grip], 0.38f, s.Light, s.Edge);
        Ball(p, grip, 0.23f, s);
        // With a radius of 0.34 the head reaches down to P + 2.96, below the line of the
        // shoulders, and that overlap makes him look hunched.
        var head = new Vector2(0.45f, P + 3.3f);
        Ball(p, head, 0.34f, s);
        p.Stroke([head + new Vector2(0.05f, 0.05f), head + new Vector2(0.28f, 0.02f)], 0.07f, s.Edge);
        p.Fill([head + new Vector2(-0.3f, 0.18f), head + new Vector2(0.3f, 0.28f), head + new Vector2(0.05f, 0.42f)], s.Accent);
        // The club sets the height: its end is at P + 4.1, and the added 0.4 takes in the tip and
        // a small margin, giving P + 4.5.
        return new Figure(head + new Vector2(0f, 0.35f), clubEnd.Y + 0.4f, new Vector2(0.7f, P + 3f), new Vector2(-0.6f, P + 1.3f));
    }
}
