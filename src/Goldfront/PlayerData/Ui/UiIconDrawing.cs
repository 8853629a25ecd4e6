/*
 * Turns a UiIcon into calls on a VectorPen, with Draw picking the shape and a private method
 * building each of the larger ones. Shapes are painted back to front, so the order of calls
 * decides what covers what, and outlines often come from a dark shape under a slightly smaller
 * light one. The caller must have begun the pen and set a space in which -1..1 fits the target, as
 * PushUnitBox does. The pen multiplies each colour by its own, so white parts take the tint fully
 * while coloured icons need a white one to keep their look.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.PlayerData.Ui;

/// <summary>The shapes of each <see cref="UiIcon"/>, drawn in the unit box (-1..1, y up).</summary>
public static class UiIconDrawing
{
    private static readonly Color GemLight = new(0.7f, 0.95f, 1f);
    private static readonly Color Glow = new(1f, 0.85f, 0.4f, 0.22f);
    private static readonly Color Ray = new(1f, 0.9f, 0.5f, 0.6f);
    /// <summary>
    /// Translucent black for grooves and keyholes in the white icons. Black stays black under any
    /// tint, so these marks darken the body whatever its colour.
    /// </summary>
    private static readonly Color Slot = new(0f, 0f, 0f, 0.3f);
    private static readonly Color ChestWood = new(0.6f, 0.36f, 0.17f);
    private static readonly Color ChestWoodDark = new(0.34f, 0.19f, 0.08f);
    private static readonly Color ChestInside = new(0.18f, 0.1f, 0.05f);

    /// <summary>
    /// None, and any value without a case, draws nothing. A new UiIcon member therefore stays
    /// invisible until it gets a case here.
    /// </summary>
    public static void Draw(VectorPen pen, UiIcon icon)
    {
        switch (icon)
        {
            case UiIcon.Chest: Chest(pen, open: false); break;
            case UiIcon.ChestOpen: Chest(pen, open: true); break;
            case UiIcon.Gem: Gem(pen); break;
            case UiIcon.Clock: Clock(pen); break;
            case UiIcon.Hourglass: Hourglass(pen); break;
            case UiIcon.Trophy: Trophy(pen, UiPalette.GoldBright, UiPalette.Gold); break;
            case UiIcon.Check: pen.Polyline([new(-0.62f, 0.02f), new(-0.2f, -0.45f), new(0.66f, 0.52f)], 0.26f, Color.White); break;
            case UiIcon.Cross:
                pen.Line(new Vector2(-0.55f, -0.55f), new Vector2(0.55f, 0.55f), 0.26f, Color.White);
                pen.Line(new Vector2(-0.55f, 0.55f), new Vector2(0.55f, -0.55f), 0.26f, Color.White);
                break;
            case UiIcon.Lock: Lock(pen, Color.White, Slot); break;
            case UiIcon.Trash: Trash(pen); break;
            case UiIcon.BackArrow:
                // The head ends at x -0.08 and the shaft starts at -0.16, so they overlap and no
                // seam shows between them.
                pen.Polygon([new(-0.78f, 0f), new(-0.08f, -0.62f), new(-0.08f, 0.62f)], Color.White);
                pen.Rect(new Vector2(-0.16f, -0.22f), new Vector2(0.72f, 0.22f), Color.White);
                break;
            case UiIcon.Plus:
                pen.Rect(new Vector2(-0.14f, -0.7f), new Vector2(0.14f, 0.7f), Color.White);
                pen.Rect(new Vector2(-0.7f, -0.14f), new Vector2(0.7f, 0.14f), Color.White);
                break;
        }
    }

    /// <summary>A wooden chest with brass bands and a lock plate; an open one glows and shows its gold.</summary>
    private static void Chest(VectorPen pen, bool open)
    {
        // The ground shadow comes first so that the chest covers its upper part.
        pen.Ellipse(new Vector2(0f, -0.8f), 0.86f, 0.12f, UiPalette.Shadow);
        if (open)
        {
            var centre = new Vector2(0f, 0.35f);
            pen.Circle(centre, 0.75f, Glow);
            for (var i = 0; i < 9; i++)
            {
                // Nine rays fan from 9 to 171 degrees, 20.25 degrees apart; i = 4 gives 90
                // degrees, straight up. That ray ends at y 0.35 + 0.98 = 1.33, above the unit box.
                var a = MathF.PI * (0.05f + 0.9f * i / 8f);
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // The ray's direction turned by a quarter, used as half the width of its base.
                var side = new Vector2(-d.Y, d.X) * 0.06f;
                pen.Polygon([centre + d * 0.3f - side, centre + d * 0.98f, centre + d * 0.3f + side], Ray);
            }
            pen.Polygon([new(-0.8f, 0.15f), new(0.8f, 0.15f), new(0.66f, 0.82f), new(-0.66f, 0.82f)], ChestInside);
            pen.Polygon([new(-0.7f, 0.2f), new(0.7f, 0.2f), new(0.6f, 0.74f), new(-0.6f, 0.74f)], ChestWoodDark);
            pen.Rect(new Vector2(-0.7f, 0.66f), new Vector2(0.7f, 0.8f), UiPalette.GoldDark);
            // Coins of radius 0.17 every 0.25 overlap into a heap, with odd ones raised by 0.07
            // and darker. Their lower edges are hidden by the body, which must be drawn after
            // them.
            for (var i = 0; i < 5; i++)
                pen.Circle(new Vector2(-0.5f + i * 0.25f, 0.18f + (i % 2) * 0.07f), 0.17f, i % 2 == 0 ? UiPalette.GoldBright : UiPalette.Gold);
        }
        // The dark box shows 0.08 beyond the lighter one at the sides and bottom, which makes the
        // outline.
        pen.RoundedRect(new Vector2(-0.82f, -0.78f), new Vector2(0.82f, 0.16f), 0.08f, ChestWoodDark);
        pen.RoundedRect(new Vector2(-0.74f, -0.7f), new Vector2(0.74f, 0.1f), 0.05f, ChestWood);
        pen.Rect(new Vector2(-0.74f, -0.32f), new Vector2(0.74f, -0.27f), ChestWoodDark);
        if (!open)
        {
            // The closed lid uses the same trick with two half ellipses, and its bands share their
            // x range with the body's bands below so that they read as one strap.
            pen.HalfEllipse(new Vector2(0f, 0.14f), 0.82f, 0.58f, ChestWoodDark);
            pen.HalfEllipse(new Vector2(0f, 0.18f), 0.74f, 0.5f, ChestWood);
            pen.Rect(new Vector2(-0.55f, 0.14f), new Vector2(-0.42f, 0.6f), UiPalette.Gold);
            pen.Rect(new Vector2(0.42f, 0.14f), new Vector2(0.55f, 0.6f), UiPalette.Gold);
        }
        pen.Rect(new Vector2(-0.55f, -0.78f), new Vector2(-0.42f, 0.16f), UiPalette.Gold);
        pen.Rect(new Vector2(0.42f, -0.78f), new Vector2(0.55f, 0.16f), UiPalette.Gold);
        // The rim from 0.08 to 0.22 hides the joint where the lid's flat side and the body's top
        // edge meet, so it has to follow both.
        pen.Rect(new Vector2(-0.86f, 0.08f), new Vector2(0.86f, 0.22f), UiPalette.GoldDark);
        pen.Rect(new Vector2(-0.86f, 0.12f), new Vector2(0.86f, 0.2f), UiPalette.Gold);
        pen.RoundedRect(new Vector2(-0.17f, -0.3f), new Vector2(0.17f, 0.18f), 0.06f, UiPalette.GoldDark);
        pen.RoundedRect(new Vector2(-0.13f, -0.26f), new Vector2(0.13f, 0.14f), 0.05f, UiPalette.GoldBright);
        pen.Circle(new Vector2(0f, -0.02f), 0.05f, UiPalette.Ink);
        pen.Rect(new Vector2(-0.02f, -0.16f), new Vector2(0.02f, -0.02f), UiPalette.Ink);
    }

    /// <summary>
    /// The widest line is at y 0.25, with the crown above and the point at -0.82 below. Three
    /// translucent facets over the two base colours give the shading, dark on the left and light on
    /// the right. The outline goes last to cover the facet edges.
    /// </summary>
    private static void Gem(VectorPen pen)
    {
        pen.Polygon([new(-0.78f, 0.25f), new(-0.42f, 0.66f), new(0.42f, 0.66f), new(0.78f, 0.25f)], GemLight);
        pen.Polygon([new(-0.78f, 0.25f), new(0.78f, 0.25f), new(0f, -0.82f)], UiPalette.Gem);
        pen.Polygon([new(-0.78f, 0.25f), new(-0.26f, 0.25f), new(0f, -0.82f)], UiPalette.GemDark with { A = 0.6f });
        pen.Polygon([new(0.26f, 0.25f), new(0.78f, 0.25f), new(0f, -0.82f)], Color.White with { A = 0.25f });
        pen.Polygon([new(-0.42f, 0.66f), new(0.42f, 0.66f), new(0.26f, 0.25f), new(-0.26f, 0.25f)], Color.White with { A = 0.55f });
        pen.Polyline([new(-0.78f, 0.25f), new(-0.42f, 0.66f), new(0.42f, 0.66f), new(0.78f, 0.25f), new(0f, -0.82f)], 0.07f,
            UiPalette.GemDark, closed: true);
    }

    private static void Clock(VectorPen pen)
    {
        pen.Circle(new Vector2(0.04f, -0.06f), 0.9f, UiPalette.Shadow);
        // Discs of radius 0.9, 0.8 and 0.7 leave two rims, each 0.1 wide, around the face.
        pen.Circle(Vector2.Zero, 0.9f, UiPalette.GoldDark);
        pen.Circle(Vector2.Zero, 0.8f, UiPalette.Gold);
        pen.Circle(Vector2.Zero, 0.7f, UiPalette.Parchment);
        for (var i = 0; i < 12; i++)
        {
            // Marks are 30 degrees apart, starting at the right. Every third one falls on 3, 12, 9
            // or 6 o'clock and is longer and thicker.
            var a = MathF.Tau * i / 12f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pen.Line(d * 0.52f, d * (i % 3 == 0 ? 0.66f : 0.62f), i % 3 == 0 ? 0.08f : 0.04f, UiPalette.Ink);
        }
        // The long hand ends at 0.5, just short of the marks, which begin at 0.52. The red hub is
        // drawn last, over the inner ends of both hands.
        pen.Line(Vector2.Zero, new Vector2(0f, 0.5f), 0.09f, UiPalette.Ink);
        pen.Line(Vector2.Zero, new Vector2(0.34f, -0.12f), 0.09f, UiPalette.Ink);
        pen.Circle(Vector2.Zero, 0.08f, UiPalette.Red);
    }

    /// <summary>
    /// Glass, sand, posts and caps are painted in that order. The caps begin at 0.68 and the posts
    /// reach 0.72, so the caps hide the post ends as well as the rims of the glass.
    /// </summary>
    private static void Hourglass(VectorPen pen)
    {
        var glass = new Color(0.85f, 0.93f, 1f, 0.45f);
        pen.Polygon([new(-0.46f, 0.7f), new(0.46f, 0.7f), new(0.04f, 0.02f), new(-0.04f, 0.02f)], glass);
        pen.Polygon([new(-0.04f, -0.02f), new(0.04f, -0.02f), new(0.46f, -0.7f), new(-0.46f, -0.7f)], glass);
        pen.Polygon([new(-0.24f, 0.36f), new(0.24f, 0.36f), new(0.03f, 0.04f), new(-0.03f, 0.04f)], UiPalette.GoldBright);
        pen.Polygon([new(-0.42f, -0.7f), new(0.42f, -0.7f), new(0f, -0.34f)], UiPalette.Gold);
        pen.Line(new Vector2(0f, 0.04f), new Vector2(0f, -0.5f), 0.04f, UiPalette.GoldBright);
        pen.Line(new Vector2(-0.54f, -0.72f), new Vector2(-0.54f, 0.72f), 0.1f, UiPalette.WoodDark);
        pen.Line(new Vector2(0.54f, -0.72f), new Vector2(0.54f, 0.72f), 0.1f, UiPalette.WoodDark);
        pen.RoundedRect(new Vector2(-0.68f, 0.68f), new Vector2(0.68f, 0.88f), 0.06f, UiPalette.Wood);
        pen.RoundedRect(new Vector2(-0.68f, -0.88f), new Vector2(0.68f, -0.68f), 0.06f, UiPalette.Wood);
    }

    /// <summary>
    /// Public and given its two colours, so a caller can draw the cup in other metals; Draw uses
    /// the gold pair.
    /// </summary>
    public static void Trophy(VectorPen pen, Color light, Color dark)
    {
        // The handles mirror each other: the left arc runs from 90 to 279 degrees, the right one
        // from -99 to 90. They precede the cup, which covers them where they meet.
        pen.Arc(new Vector2(-0.5f, 0.32f), 0.24f, MathF.PI * 0.5f, MathF.PI * 1.55f, 0.11f, dark);
        pen.Arc(new Vector2(0.5f, 0.32f), 0.24f, MathF.PI * -0.55f, MathF.PI * 0.5f, 0.11f, dark);
        pen.Polygon([new(-0.56f, 0.66f), new(0.56f, 0.66f), new(0.5f, 0.28f), new(0.28f, 0.02f), new(-0.28f, 0.02f), new(-0.5f, 0.28f)], dark);
        // Inset at the sides and bottom but level with the dark cup at y 0.66, so no dark edge
        // runs along the top.
        pen.Polygon([new(-0.48f, 0.66f), new(0.48f, 0.66f), new(0.43f, 0.3f), new(0.24f, 0.08f), new(-0.24f, 0.08f), new(-0.43f, 0.3f)], light);
        pen.Polygon([new(-0.36f, 0.62f), new(-0.2f, 0.62f), new(-0.14f, 0.14f), new(-0.22f, 0.16f)], Color.White with { A = 0.45f });
        pen.Rect(new Vector2(-0.09f, -0.34f), new Vector2(0.09f, 0.04f), dark);
        pen.RoundedRect(new Vector2(-0.38f, -0.62f), new Vector2(0.38f, -0.32f), 0.06f, dark);
        pen.RoundedRect(new Vector2(-0.3f, -0.56f), new Vector2(0.3f, -0.38f), 0.04f, light);
    }

    private static void Lock(VectorPen pen, Color body, Color keyhole)
    {
        // A half circle with two short legs. The legs end at y 0.02, below the body's top edge at
        // 0.1, so the body drawn next joins them without a gap.
        pen.Arc(new Vector2(0f, 0.18f), 0.36f, 0f, MathF.PI, 0.17f, body);
        pen.Line(new Vector2(-0.36f, 0.18f), new Vector2(-0.36f, 0.02f), 0.17f, body);
        pen.Line(new Vector2(0.36f, 0.18f), new Vector2(0.36f, 0.02f), 0.17f, body);
        pen.RoundedRect(new Vector2(-0.58f, -0.74f), new Vector2(0.58f, 0.1f), 0.12f, body);
        pen.Circle(new Vector2(0f, -0.24f), 0.11f, keyhole);
        pen.Polygon([new(-0.05f, -0.26f), new(0.05f, -0.26f), new(0.08f, -0.52f), new(-0.08f, -0.52f)], keyhole);
    }

    /// <summary>
    /// Lid and bin are both white, so the gap between y 0.4 and 0.32 is what separates them.
    /// </summary>
    private static void Trash(VectorPen pen)
    {
        pen.Rect(new Vector2(-0.2f, 0.56f), new Vector2(0.2f, 0.72f), Color.White);
        pen.RoundedRect(new Vector2(-0.64f, 0.4f), new Vector2(0.64f, 0.58f), 0.05f, Color.White);
        pen.Polygon([new(-0.52f, 0.32f), new(0.52f, 0.32f), new(0.42f, -0.72f), new(-0.42f, -0.72f)], Color.White);
        // The outer grooves move in from 0.2 to 0.17 on their way down, following the bin's taper,
        // while the middle one stays upright.
        for (var i = -1; i <= 1; i++)
            pen.Line(new Vector2(i * 0.2f, 0.18f), new Vector2(i * 0.17f, -0.56f), 0.08f, Slot);
    }
}
