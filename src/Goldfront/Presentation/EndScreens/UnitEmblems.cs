/*
 * Draws a round medallion for each unit kind out of plain vector shapes, without image files.
 * Medallion picks a callback for the kind and gives it to RewardIcons.Icon; when the graphic is
 * drawn, Draw fits a square into its rectangle, paints the ring and then calls the emblem's
 * method. Emblems place their points as fractions of that square, with y growing upwards, and pass
 * them to the small shape helpers at the end. Later shapes cover earlier ones, so the order of
 * calls is part of each picture.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;

namespace Goldfront.Presentation.EndScreens;

/// <summary>
/// The medallions of the unit-unlocked popup: a gold ring around the emblem of each kind (a bow, a wall tower, a
/// sword, spear and shield, a caster's hat, a giant's club), drawn as vector shapes in the medallion's square.
/// </summary>
public static class UnitEmblems
{
    /// <summary>
    /// These colours are multiplied by the graphic's tint when drawn, so a tint affects ring and
    /// emblem alike.
    /// </summary>
    private static readonly Color Wood = Color.FromHex("#7a4a22");
    /// <summary>
    /// Inside this class the plain name String means this colour, not the System type.
    /// </summary>
    private static readonly Color String = Color.FromHex("#f3ead2");
    private static readonly Color Steel = Color.FromHex("#c9d3dc");
    private static readonly Color SteelDark = Color.FromHex("#7d8b97");
    private static readonly Color StoneLight = Color.FromHex("#a9a196");
    private static readonly Color StoneDark = Color.FromHex("#6e665c");
    private static readonly Color ShieldRed = Color.FromHex("#b0382b");
    private static readonly Color Violet = Color.FromHex("#6a3d9a");
    private static readonly Color VioletLight = Color.FromHex("#9566c9");

    /// <summary>
    /// GIANT has no arm of its own: it takes the default, as would any value outside the enum, and
    /// gets the club.
    /// </summary>
    public static UiCustomGraphic Medallion(RectTransform parent, string name, float size, UnitUnlocked.UnitType kind)
    {
        // Static lambdas cannot capture kind or size, so each arm names its emblem and reads the
        // size from the rectangle at draw time.
        UiCustomGraphic.DrawCallback draw = kind switch
        {
            UnitUnlocked.UnitType.ARCHER => static (l, m, r, c) => Draw(l, m, r, c, DrawBow),
            UnitUnlocked.UnitType.CASTLE_ARCHER => static (l, m, r, c) => Draw(l, m, r, c, DrawTower),
            UnitUnlocked.UnitType.ZEDOVIDADE => static (l, m, r, c) => Draw(l, m, r, c, DrawSword),
            UnitUnlocked.UnitType.DARURORI => static (l, m, r, c) => Draw(l, m, r, c, DrawShieldAndSpear),
            UnitUnlocked.UnitType.ZUZEZEDI => static (l, m, r, c) => Draw(l, m, r, c, DrawHat),
            _ => static (l, m, r, c) => Draw(l, m, r, c, DrawClub),
        };
        return RewardIcons.Icon(parent, name, size, draw);
    }

    /// <summary>
    /// Here o is the lower-left corner of the medallion's square and s its side, both before m is
    /// applied; a point at fractions (x, y) is o + (x, y) * s.
    /// </summary>
    private delegate void Emblem(DrawList list, Matrix3x2 m, Vector2 o, float s, Color tint);

    private static void Draw(DrawList list, Matrix3x2 m, Rect rect, Color tint, Emblem emblem)
    {
        // The shorter side sets the square, centred in the rectangle: 200 by 150 gives a side of
        // 150 that starts 25 in from the left.
        var side = MathF.Min(rect.Width, rect.Height);
        var o = rect.Center - new Vector2(side * 0.5f);
        var centre = rect.Center;
        // Each smaller disc leaves a ring of the one beneath. With a side of 150 the radii are 75,
        // 69.75, 61.5 and 57.75, so the rings are 5.25, 8.25 and 3.75 wide around the parchment.
        Disc(list, m, tint * RewardIcons.StarDark, centre, side * 0.5f);
        Disc(list, m, tint * RewardIcons.StarMid, centre, side * 0.465f);
        Disc(list, m, tint * ScreenStyle.Frame, centre, side * 0.41f);
        Disc(list, m, tint * ScreenStyle.Parchment, centre, side * 0.385f);
        emblem(list, m, o, side, tint);
    }

    private static void DrawBow(DrawList list, Matrix3x2 m, Vector2 o, float s, Color tint)
    {
        // Thirteen points make twelve segments, enough to look curved.
        Span<Vector2> arc = stackalloc Vector2[13];
        for (var i = 0; i < arc.Length; i++)
        {
            // Runs from -1.1 to 1.1 radians. The middle point, i = 6, has a = 0 and lies at (0.56,
            // 0.5), so the bow bulges to the right.
            var a = -1.1f + 2.2f * i / (arc.Length - 1);
            // The sine of 1.1 is about 0.9, so dividing by 0.9 puts the ends close to 0.25 above
            // and below the middle, at x of about 0.45.
            arc[i] = o + new Vector2(0.36f + 0.2f * MathF.Cos(a), 0.5f + 0.25f * MathF.Sin(a) / 0.9f) * s;
        }
        var scale = Scale(m);
        // The points go through m, but the widths are scaled by hand here; equal widths and
        // colours keep the stave even.
        list.AddPolyline(arc, m, 0.05f * s * scale, 0.05f * s * scale, tint * Wood, tint * Wood);
        // The string drawn back to the nocked arrow.
        var tail = o + new Vector2(0.3f, 0.5f) * s;
        // Both halves of the string meet at x 0.3, left of the bow's ends, which gives the drawn V
        // shape.
        Line(list, m, arc[0], tail, 0.012f * s, tint * String);
        Line(list, m, tail, arc[^1], 0.012f * s, tint * String);
        var head = o + new Vector2(0.76f, 0.5f) * s;
        Line(list, m, tail, head, 0.022f * s, tint * Wood);
        // The base lies 0.02 behind the shaft's end, so no gap shows between shaft and head.
        Triangle(list, m, tint * SteelDark, head + new Vector2(0.08f, 0f) * s, head + new Vector2(-0.02f, 0.045f) * s,
            head + new Vector2(-0.02f, -0.045f) * s);
        // The two feathers mirror each other across the shaft.
        Triangle(list, m, tint * ShieldRed, tail, tail + new Vector2(-0.05f, 0.05f) * s, tail + new Vector2(0.03f, 0f) * s);
        Triangle(list, m, tint * ShieldRed, tail, tail + new Vector2(-0.05f, -0.05f) * s, tail + new Vector2(0.03f, 0f) * s);
    }

    private static void DrawTower(DrawList list, Matrix3x2 m, Vector2 o, float s, Color tint)
    {
        // The light wall is inset by 0.03 at the sides and top, leaving a dark edge there; both
        // share the base at 0.22.
        Box(list, m, tint * StoneDark, o, s, 0.32f, 0.22f, 0.68f, 0.66f);
        Box(list, m, tint * StoneLight, o, s, 0.35f, 0.22f, 0.65f, 0.63f);
        for (var i = 0; i < 3; i++)
        {
            // Battlements start at 0.3, 0.45 and 0.6, each 0.1 wide with gaps of 0.05, and end at
            // 0.7, so they overhang the wall by 0.02 on each side.
            var x = 0.3f + i * 0.15f;
            Box(list, m, tint * StoneDark, o, s, x, 0.63f, x + 0.1f, 0.76f);
            Box(list, m, tint * StoneLight, o, s, x + 0.015f, 0.63f, x + 0.085f, 0.74f);
        }
        Box(list, m, tint * ScreenStyle.Ink, o, s, 0.47f, 0.4f, 0.53f, 0.54f);
        Box(list, m, tint * Wood, o, s, 0.43f, 0.22f, 0.57f, 0.33f);
        // An arrow flying off the battlements.
        var from = o + new Vector2(0.56f, 0.7f) * s;
        var to = o + new Vector2(0.78f, 0.82f) * s;
        Line(list, m, from, to, 0.018f * s, tint * Wood);
        var along = Vector2.Normalize(to - from);
        // A quarter turn of the flight direction, used to spread the arrowhead's base evenly about
        // the shaft.
        var side = new Vector2(-along.Y, along.X);
        Triangle(list, m, tint * SteelDark, to + along * 0.06f * s, to + side * 0.035f * s, to - side * 0.035f * s);
    }

    private static void DrawSword(DrawList list, Matrix3x2 m, Vector2 o, float s, Color tint)
    {
        Span<Vector2> p = stackalloc Vector2[5];
        // The outline must be convex with its corners in order round the edge; the blade goes
        // anticlockwise, the shield below clockwise.
        p[0] = o + new Vector2(0.46f, 0.38f) * s;
        p[1] = o + new Vector2(0.54f, 0.38f) * s;
        p[2] = o + new Vector2(0.54f, 0.74f) * s;
        p[3] = o + new Vector2(0.5f, 0.82f) * s;
        p[4] = o + new Vector2(0.46f, 0.74f) * s;
        list.AddConvexPolygon(p, m, tint * Steel);
        Box(list, m, tint * SteelDark, o, s, 0.495f, 0.4f, 0.505f, 0.76f);
        // Drawn after the blade, the guard hides its lower end and meets the grip at 0.34.
        Box(list, m, tint * RewardIcons.StarDark, o, s, 0.34f, 0.34f, 0.66f, 0.39f);
        Box(list, m, tint * Wood, o, s, 0.475f, 0.2f, 0.525f, 0.34f);
        Disc(list, m, tint * RewardIcons.StarMid, o + new Vector2(0.5f, 0.18f) * s, 0.04f * s);
    }

    private static void DrawShieldAndSpear(DrawList list, Matrix3x2 m, Vector2 o, float s, Color tint)
    {
        var butt = o + new Vector2(0.3f, 0.2f) * s;
        var tip = o + new Vector2(0.72f, 0.8f) * s;
        // The spear is painted first so that the shield covers the middle of its shaft.
        Line(list, m, butt, tip, 0.03f * s, tint * Wood);
        var along = Vector2.Normalize(tip - butt);
        // For this spear, along is about (0.57, 0.82), which makes side about (-0.82, 0.57).
        var side = new Vector2(-along.Y, along.X);
        Triangle(list, m, tint * Steel, tip + along * 0.1f * s, tip + side * 0.045f * s, tip - side * 0.045f * s);
        Span<Vector2> shield = stackalloc Vector2[6];
        shield[0] = o + new Vector2(0.3f, 0.7f) * s;
        shield[1] = o + new Vector2(0.62f, 0.7f) * s;
        shield[2] = o + new Vector2(0.62f, 0.48f) * s;
        shield[3] = o + new Vector2(0.46f, 0.24f) * s;
        shield[4] = o + new Vector2(0.3f, 0.48f) * s;
        shield[5] = shield[0];
        list.AddConvexPolygon(shield[..5], m, tint * RewardIcons.StarDark);
        // Moves each corner 14% of the way to (0.46, 0.52), so (0.3, 0.7) becomes about (0.322,
        // 0.675) and a dark rim remains. The points are overwritten, so the full-size shield has
        // to be drawn before this.
        for (var i = 0; i < 5; i++)
            shield[i] = Vector2.Lerp(shield[i], o + new Vector2(0.46f, 0.52f) * s, 0.14f);
        list.AddConvexPolygon(shield[..5], m, tint * ShieldRed);
        Disc(list, m, tint * RewardIcons.StarMid, o + new Vector2(0.46f, 0.53f) * s, 0.045f * s);
    }

    private static void DrawHat(DrawList list, Matrix3x2 m, Vector2 o, float s, Color tint)
    {
        // The tip is at x 0.58 while the base centres on 0.5, so the hat leans right. The lighter
        // facet shares that tip.
        Triangle(list, m, tint * Violet, o + new Vector2(0.3f, 0.36f) * s, o + new Vector2(0.7f, 0.36f) * s,
            o + new Vector2(0.58f, 0.82f) * s);
        Triangle(list, m, tint * VioletLight, o + new Vector2(0.42f, 0.36f) * s, o + new Vector2(0.56f, 0.36f) * s,
            o + new Vector2(0.58f, 0.82f) * s);
        // The brim spans y 0.28 to 0.4 and hides the cone's base at 0.36; the band is laid over
        // both.
        Ellipse(list, m, tint * Violet, o + new Vector2(0.5f, 0.34f) * s, new Vector2(0.27f, 0.06f) * s);
        Box(list, m, tint * RewardIcons.StarMid, o, s, 0.33f, 0.37f, 0.67f, 0.42f);
        Spark(list, m, tint * RewardIcons.StarLight, o + new Vector2(0.3f, 0.7f) * s, 0.05f * s);
        Spark(list, m, tint * RewardIcons.StarLight, o + new Vector2(0.74f, 0.62f) * s, 0.035f * s);
    }

    private static void DrawClub(DrawList list, Matrix3x2 m, Vector2 o, float s, Color tint)
    {
        Span<Vector2> p = stackalloc Vector2[6];
        // Thin at the lower left and thick at the upper right, with corners given in order to keep
        // the shape convex.
        p[0] = o + new Vector2(0.3f, 0.22f) * s;
        p[1] = o + new Vector2(0.36f, 0.18f) * s;
        p[2] = o + new Vector2(0.74f, 0.66f) * s;
        p[3] = o + new Vector2(0.68f, 0.8f) * s;
        p[4] = o + new Vector2(0.54f, 0.78f) * s;
        p[5] = o + new Vector2(0.26f, 0.28f) * s;
        list.AddConvexPolygon(p, m, tint * Wood);
        Disc(list, m, tint * StoneDark, o + new Vector2(0.6f, 0.66f) * s, 0.03f * s);
        Disc(list, m, tint * StoneDark, o + new Vector2(0.67f, 0.58f) * s, 0.025f * s);
        Disc(list, m, tint * StoneDark, o + new Vector2(0.52f, 0.52f) * s, 0.025f * s);
        Box(list, m, tint * ScreenStyle.FrameLight, o, s, 0.27f, 0.2f, 0.37f, 0.27f);
    }

    /// <summary>
    /// Length of the x unit vector after m: a scale of 2 with a quarter turn gives (0, 2), so 2. It
    /// fits widths when m scales both axes equally.
    /// </summary>
    private static float Scale(Matrix3x2 m) => new Vector2(m.M11, m.M12).Length();

    /// <summary>
    /// AddLine is given no matrix, so the ends are transformed here and the width has to be scaled
    /// to match.
    /// </summary>
    private static void Line(DrawList list, Matrix3x2 m, Vector2 a, Vector2 b, float width, Color color) =>
        list.AddLine(Vector2.Transform(a, m), Vector2.Transform(b, m), width * Scale(m), color);

    /// <summary>
    /// Corners may run either way round; Spark passes both.
    /// </summary>
    private static void Triangle(DrawList list, Matrix3x2 m, Color color, Vector2 a, Vector2 b, Vector2 c)
    {
        Span<Vector2> p = stackalloc Vector2[3];
        p[0] = a;
        p[1] = b;
        p[2] = c;
        list.AddConvexPolygon(p, m, color);
    }

    /// <summary>
    /// Takes its two corners as fractions of the square, lower left then upper right, unlike Disc
    /// and Triangle, which take finished points.
    /// </summary>
    private static void Box(DrawList list, Matrix3x2 m, Color color, Vector2 o, float s, float x0, float y0, float x1, float y1) =>
        list.AddRect(o + new Vector2(x0, y0) * s, o + new Vector2(x1, y1) * s, m, color);

    /// <summary>
    /// Stretches a circle of radius 1 and then moves it, reading left to right: for centre (100,
    /// 50) and radius 10, (1, 0) becomes (10, 0), then (110, 50), then goes through m. Moving
    /// before scaling would scale the centre as well.
    /// </summary>
    private static void Disc(DrawList list, Matrix3x2 m, Color color, Vector2 centre, float radius) =>
        list.AddEllipse(Matrix3x2.CreateScale(radius) * Matrix3x2.CreateTranslation(centre) * m, color);

    /// <summary>
    /// The radii are half the width and half the height, scaled separately.
    /// </summary>
    private static void Ellipse(DrawList list, Matrix3x2 m, Color color, Vector2 centre, Vector2 radii) =>
        list.AddEllipse(Matrix3x2.CreateScale(radii) * Matrix3x2.CreateTranslation(centre) * m, color);

    /// <summary>A four-pointed twinkle.</summary>
    private static void Spark(DrawList list, Matrix3x2 m, Color color, Vector2 centre, float size)
    {
        // Four thin triangles, one per point, overlap at the centre: a size of 10 gives points 10
        // long on bases 6 wide.
        Triangle(list, m, color, centre + new Vector2(0f, size), centre + new Vector2(size * 0.3f, 0f), centre + new Vector2(-size * 0.3f, 0f));
        Triangle(list, m, color, centre - new Vector2(0f, size), centre + new Vector2(size * 0.3f, 0f), centre + new Vector2(-size * 0.3f, 0f));
        Triangle(list, m, color, centre + new Vector2(size, 0f), centre + new Vector2(0f, size * 0.3f), centre + new Vector2(0f, -size * 0.3f));
        Triangle(list, m, color, centre - new Vector2(size, 0f), centre + new Vector2(0f, size * 0.3f), centre + new Vector2(0f, -size * 0.3f));
    }
}
