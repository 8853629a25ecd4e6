/*
 * Draws the reward icons from filled polygons, triangle fans and ellipses. Each icon's drawing
 * method first has Square reduce the rectangle to a corner and a side, then places its points as
 * fractions of that side with y growing upwards, so a shape scales with its rectangle. Later fills
 * cover earlier ones, which makes the order of the calls the layering. Gem, Star and Chest hand a
 * drawing method to Icon, which keeps it as the graphic's Drawer; DrawItem chooses between the
 * shut chest and an orb.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;
using Goldfront.PlayerData;

namespace Goldfront.FrontEnd.Rewards;

/// <summary>
/// The vector icons of the rewards: a cut gem, a five-pointed star and a treasure chest, drawn into their rectangle
/// (kept square and centred) and tinted by the graphic's colour, so fades and groups apply to them.
/// </summary>
public static class RewardIcons
{
    public static readonly Color GemLight = Color.FromHex("#b9f6ff");
    public static readonly Color GemMid = Color.FromHex("#38c7e0");
    public static readonly Color GemDark = Color.FromHex("#167f9e");
    public static readonly Color StarLight = Color.FromHex("#fff1a8");
    public static readonly Color StarMid = Color.FromHex("#ffc928");
    public static readonly Color StarDark = Color.FromHex("#c7830e");
    public static readonly Color ChestWood = Color.FromHex("#8a5a2b");
    public static readonly Color ChestWoodDark = Color.FromHex("#5e3a18");
    public static readonly Color ChestBand = Color.FromHex("#e9b640");

    public static UiCustomGraphic Gem(RectTransform parent, string name, float size) => Icon(parent, name, size, DrawGem);

    public static UiCustomGraphic Star(RectTransform parent, string name, float size) => Icon(parent, name, size, DrawStar);

    /// <summary>
    /// DrawChest takes one parameter more than the drawer callback, so the lambda supplies it: 0
    /// keeps this icon's lid shut.
    /// </summary>
    public static UiCustomGraphic Chest(RectTransform parent, string name, float size) =>
        Icon(parent, name, size, static (list, m, rect, color) => DrawChest(list, m, rect, color, 0f));

    /// <summary>
    /// The drawer is only stored here. It is given the rectangle and colour when it is called, so
    /// the size set here is a starting value and not a part of the drawing.
    /// </summary>
    public static UiCustomGraphic Icon(RectTransform parent, string name, float size, UiCustomGraphic.DrawCallback drawer)
    {
        var rect = UiObjects.CreateRect(parent, name);
        rect.SetSize(size, size);
        return rect.GameObject.AddComponent(new UiCustomGraphic { Drawer = drawer });
    }

    /// <summary>A brilliant-cut gem: a crown of three facets over a pavilion that narrows to the point.</summary>
    public static void DrawGem(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var (o, s) = Square(rect);
        // Scratch space shared by the Fill calls below, each of which overwrites it from the
        // start. Five places are needed for the outline; the facets use three or four of them.
        Span<Vector2> p = stackalloc Vector2[5];
        // Girdle corners: left, crown left, crown right, right; the culet at the bottom.
        var left = o + new Vector2(0.02f, 0.62f) * s;
        // With a side of 64 this corner lies 15.36 to the right of the origin and 57.6 above it.
        var crownLeft = o + new Vector2(0.24f, 0.9f) * s;
        var crownRight = o + new Vector2(0.76f, 0.9f) * s;
        var right = o + new Vector2(0.98f, 0.62f) * s;
        var culet = o + new Vector2(0.5f, 0.04f) * s;
        var tableLeft = o + new Vector2(0.36f, 0.62f) * s;
        var tableRight = o + new Vector2(0.64f, 0.62f) * s;

        // The whole outline goes down first in the dark colour and the facets cover parts of it.
        // The lower left facet (left, tableLeft, culet) has no fill of its own: it is the dark
        // outline left showing, so this call must stay first.
        Fill(list, m, tint * GemDark, p, left, crownLeft, crownRight, right, culet);
        Fill(list, m, tint * GemMid, p, tableLeft, tableRight, culet);
        Fill(list, m, tint * Color.Lerp(GemMid, GemDark, 0.4f), p, right, tableRight, culet);
        Fill(list, m, tint * GemLight, p, crownLeft, crownRight, tableRight, tableLeft);
        Fill(list, m, tint * GemMid, p, left, crownLeft, tableLeft);
        Fill(list, m, tint * Color.Lerp(GemLight, GemMid, 0.5f), p, crownRight, right, tableRight);
        // A glint on the table.
        Fill(list, m, tint with { A = tint.A * 0.85f }, p,
            o + new Vector2(0.42f, 0.8f) * s, o + new Vector2(0.5f, 0.86f) * s, o + new Vector2(0.46f, 0.72f) * s);
    }

    /// <summary>A five-pointed star with a darker rim and a lighter heart.</summary>
    public static void DrawStar(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var (o, s) = Square(rect);
        var centre = o + new Vector2(0.5f, 0.47f) * s;
        // From a centre at 0.47 the top tip reaches 0.97 of the side and the two lower tips stop
        // near 0.065, so the star stays inside the square. The next star's tips reach 0.42, which
        // leaves a dark rim of 0.08 at the points.
        StarShape(list, m, tint * StarDark, centre, 0.5f * s, 0.22f * s);
        StarShape(list, m, tint * StarMid, centre, 0.42f * s, 0.185f * s);
        StarShape(list, m, tint * StarLight, centre + new Vector2(-0.03f, 0.04f) * s, 0.2f * s, 0.09f * s);
    }

    /// <summary>A treasure chest with gold bands and a lock; <paramref name="lidOpen"/> from 0 (shut) to 1 swings the lid up.</summary>
    public static void DrawChest(DrawList list, Matrix3x2 m, Rect rect, Color tint, float lidOpen)
    {
        var (o, s) = Square(rect);
        Span<Vector2> p = stackalloc Vector2[4];
        var wood = tint * ChestWood;
        var dark = tint * ChestWoodDark;
        var band = tint * ChestBand;

        // The body.
        Box(list, m, dark, p, o, s, 0.04f, 0.06f, 0.96f, 0.56f);
        // Inset by 0.04 at the sides and 0.03 above and below, so the dark box drawn before it
        // remains visible as an edge.
        Box(list, m, wood, p, o, s, 0.08f, 0.09f, 0.92f, 0.53f);
        Box(list, m, band, p, o, s, 0.2f, 0.06f, 0.28f, 0.56f);
        Box(list, m, band, p, o, s, 0.72f, 0.06f, 0.8f, 0.56f);

        // The lid, hinged at the back: it rises and narrows as it opens.
        var lift = Math.Clamp(lidOpen, 0f, 1f);
        // Bottom rises faster than top, so the lid flattens from 0.3 of the side when shut to 0.26
        // when fully open. At a lift of 0.5 bottom is 0.61, top is 0.89 and each side moves in by
        // 0.025.
        var bottom = 0.56f + 0.1f * lift;
        var top = 0.86f + 0.06f * lift;
        var squeeze = 0.05f * lift;
        Fill(list, m, dark, p, o + new Vector2(0.02f + squeeze, bottom) * s, o + new Vector2(0.98f - squeeze, bottom) * s,
            o + new Vector2(0.9f - squeeze, top) * s, o + new Vector2(0.1f + squeeze, top) * s);
        Fill(list, m, wood, p, o + new Vector2(0.06f + squeeze, bottom + 0.03f) * s, o + new Vector2(0.94f - squeeze, bottom + 0.03f) * s,
            o + new Vector2(0.87f - squeeze, top - 0.03f) * s, o + new Vector2(0.13f + squeeze, top - 0.03f) * s);
        // The bands move inwards by half the squeeze, less than the lid's ends do, and so stay
        // within its narrowed outline.
        Box(list, m, band, p, o, s, 0.2f + squeeze * 0.5f, bottom, 0.28f + squeeze * 0.5f, top);
        Box(list, m, band, p, o, s, 0.72f - squeeze * 0.5f, bottom, 0.8f - squeeze * 0.5f, top);

        // Only a lid at exactly 0 (or clamped to it) shows the lock, which spans the seam at 0.56
        // and would otherwise bridge the gap below a raised lid.
        if (lift > 0f)
        {
            // Light spills out of an open chest.
            var glow = (tint * StarLight) with { A = tint.A * 0.9f * lift };
            // Fills the gap between the body's top at 0.56 and the raised lid. Its height and
            // opacity both grow with lift: at 0.5 it reaches 0.61 with 0.45 of the tint's alpha.
            Fill(list, m, glow, p, o + new Vector2(0.1f, 0.56f) * s, o + new Vector2(0.9f, 0.56f) * s,
                o + new Vector2(0.86f, bottom) * s, o + new Vector2(0.14f, bottom) * s);
        }
        else
        {
            // The lock.
            Box(list, m, band, p, o, s, 0.43f, 0.42f, 0.57f, 0.62f);
            Box(list, m, dark, p, o, s, 0.485f, 0.46f, 0.515f, 0.54f);
        }
    }

    /// <summary>A shop item: the chest for a chest, else a spell orb in the item's own colour on a gold ring.</summary>
    public static void DrawItem(DrawList list, Matrix3x2 m, Rect rect, Color tint, ShopData.Item item)
    {
        if (item == ShopData.Item.BASIC_LOOT_BOX)
        {
            DrawChest(list, m, rect, tint, 0f);
            return;
        }
        var (o, s) = Square(rect);
        // The remainder keeps items beyond the ninth inside the table: number 10 gets the colour
        // at index 1. The item's number must not be negative, as the index would then be negative
        // too.
        var colour = SpellColours[(int)item % SpellColours.Length];
        var centre = o + new Vector2(0.5f * s);
        // Three discs of falling radius form the ring and the orb: 0.06 of dark rim, 0.08 of gold,
        // then the colour. Drawn in another order, the larger would hide the smaller.
        Disc(list, m, tint * StarDark, centre, 0.5f * s);
        Disc(list, m, tint * StarMid, centre, 0.44f * s);
        Disc(list, m, tint * colour, centre, 0.36f * s);
        // The highlight's far edge is about 0.26 from the centre, inside the orb's radius of 0.36.
        Disc(list, m, tint * Color.Lerp(colour, Color.White, 0.55f), centre + new Vector2(-0.11f, 0.12f) * s, 0.1f * s);
    }

    /// <summary>
    /// Indexed by the item's number, so the order matters: an entry inserted in the middle shifts
    /// the colours after it, and a new length changes where the remainder wraps.
    /// </summary>
    private static readonly Color[] SpellColours =
    [
        Color.FromHex("#e8c33a"), Color.FromHex("#d0402c"), Color.FromHex("#5a9be0"), Color.FromHex("#9a48c8"),
        Color.FromHex("#6fb04a"), Color.FromHex("#7c8a96"), Color.FromHex("#f0a020"), Color.FromHex("#3aa0a0"),
        Color.FromHex("#8a6a4a"),
    ];

    /// <summary>
    /// Scales about the origin first, then moves to the centre, then applies m. With the first two
    /// swapped, the centre would be multiplied by the radius as well.
    /// </summary>
    private static void Disc(DrawList list, Matrix3x2 m, Color color, Vector2 centre, float radius) =>
        list.AddEllipse(Matrix3x2.CreateScale(radius) * Matrix3x2.CreateTranslation(centre) * m, color);

    /// <summary>The largest centred square inside the rectangle: its lower-left corner and side.</summary>
    private static (Vector2 Origin, float Side) Square(Rect rect)
    {
        // A rectangle 200 wide and 100 high gives a side of 100 and an origin 50 in from its left
        // edge.
        var side = MathF.Min(rect.Width, rect.Height);
        return (rect.Center - new Vector2(side * 0.5f), side);
    }

    /// <summary>
    /// The notches make a star concave, so it goes to AddTriangles as ten triangles around its
    /// centre and not through Fill, which hands over convex polygons.
    /// </summary>
    private static void StarShape(DrawList list, Matrix3x2 m, Color color, Vector2 centre, float outer, float inner)
    {
        // Star-shaped about its centre, so a fan from the centre covers it.
        Span<Vector2> points = stackalloc Vector2[11];
        Span<int> triangles = stackalloc int[30];
        points[0] = centre;
        for (var i = 0; i < 10; i++)
        {
            // Starts at a quarter turn, so point 0 is the top tip, and steps by 36 degrees. Even
            // steps use the outer radius and odd ones the inner, giving five tips and five
            // notches.
            var angle = MathF.PI * 0.5f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i + 1] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            // Wraps the last triangle back to the first rim point: for i = 9 this gives 1, for i =
            // 0 it gives 2. Index 0 is the centre and must not appear here.
            triangles[i * 3 + 2] = (i + 1) % 10 + 1;
        }
        list.AddTriangles(points, triangles, m, color);
    }

    /// <summary>
    /// The four values are fractions of the side, passed as left, bottom, right, top, and the
    /// corners are listed around the outline.
    /// </summary>
    private static void Box(DrawList list, Matrix3x2 m, Color color, Span<Vector2> p, Vector2 o, float s,
        float x0, float y0, float x1, float y1) =>
        Fill(list, m, color, p, o + new Vector2(x0, y0) * s, o + new Vector2(x1, y0) * s, o + new Vector2(x1, y1) * s,
            o + new Vector2(x0, y1) * s);

    /// <summary>
    /// Corners must follow the outline of a convex shape, and p must have room for them. Only the
    /// filled part is passed on, so corners left over from a larger polygon are not drawn.
    /// </summary>
    private static void Fill(DrawList list, Matrix3x2 m, Color color, Span<Vector2> p, Vector2 a, Vector2 b, Vector2 c)
    {
        p[0] = a;
        p[1] = b;
        p[2] = c;
        list.AddConvexPolygon(p[..3], m, color);
    }

    private static void Fill(DrawList list, Matrix3x2 m, Color color, Span<Vector2> p, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        p[0] = a;
        p[1] = b;
        p[2] = c;
        p[3] = d;
        list.AddConvexPolygon(p[..4], m, color);
    }

    private static void Fill(DrawList list, Matrix3x2 m, Color color, Span<Vector2> p, Vector2 a, Vector2 b, Vector2 c,
        Vector2 d, Vector2 e)
    {
        p[0] = a;
        p[1] = b;
        p[2] = c;
        p[3] = d;
        p[4] = e;
        list.AddConvexPolygon(p[..5], m, color);
    }
}
