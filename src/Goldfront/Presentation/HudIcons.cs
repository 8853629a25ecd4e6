/*
 * Draws the pictures of the battle HUD from flat shapes. The public methods share one parameter
 * list, so a widget can hold any of them as its draw callback. Each wraps the list, matrix,
 * rectangle and tint in a VectorPainter and then places its shapes in fractions of the icon's
 * square, with y growing upwards. Later shapes cover earlier ones, so rims and backs are painted
 * first and details last. Nothing is remembered between two drawings; the methods share only
 * read-only colours.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Presentation;

/// <summary>The small vector pictures of the battle HUD, each drawn into the square of its rectangle.</summary>
public static class HudIcons
{
    public static readonly Color Steel = Color.FromHex("#d5dde4");
    public static readonly Color SteelDark = Color.FromHex("#7d8b97");
    public static readonly Color Wood = Color.FromHex("#8a5a2b");
    public static readonly Color ShieldRed = Color.FromHex("#b0382b");
    public static readonly Color StoneLight = Color.FromHex("#b8afa2");
    public static readonly Color StoneDark = Color.FromHex("#776e63");
    public static readonly Color Skin = Color.FromHex("#f1c9a0");

    public static void Coin(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var p = new VectorPainter(list, m, rect, tint);
        // The dark disc has the gold one's radius but sits 0.06 lower, so just a crescent shows at
        // the foot, from 0.02 to 0.08, and reads as the coin's thickness.
        p.Circle(0.5f, 0.46f, 0.44f, ScreenStyle.GoldDark);
        p.Circle(0.5f, 0.52f, 0.44f, ScreenStyle.Gold);
        p.Circle(0.5f, 0.52f, 0.32f, RewardIcons.StarMid);
        p.Ring(0.5f, 0.52f, 0.32f, 0.04f, ScreenStyle.GoldDark);
        p.Rect(0.44f, 0.34f, 0.56f, 0.7f, RewardIcons.StarLight);
    }

    /// <summary>The army: two figures, one behind the other.</summary>
    public static void Population(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var p = new VectorPainter(list, m, rect, tint);
        var back = Color.FromHex("#9fb3c8");
        // The rear figure is painted first because the bodies overlap: it starts at x 0.46, while
        // the white one in front reaches 0.64.
        p.Circle(0.66f, 0.7f, 0.13f, back);
        p.Ellipse(0.66f, 0.3f, 0.2f, 0.24f, back);
        p.Circle(0.4f, 0.64f, 0.15f, Color.White);
        p.Ellipse(0.4f, 0.22f, 0.24f, 0.26f, Color.White);
    }

    /// <summary>Garrison: a castle tower.</summary>
    public static void Garrison(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var p = new VectorPainter(list, m, rect, tint);
        p.Rect(0.24f, 0.12f, 0.76f, 0.72f, StoneDark);
        p.Rect(0.28f, 0.12f, 0.72f, 0.7f, StoneLight);
        // Battlements 0.12 wide at steps of 0.2, so they start at 0.22, 0.42 and 0.62 with gaps of
        // 0.08 between them.
        for (var i = 0; i < 3; i++)
            p.Rect(0.22f + i * 0.2f, 0.7f, 0.34f + i * 0.2f, 0.86f, StoneLight);
        // Painted after the battlements, this band hides the seam where they meet the wall.
        p.Rect(0.2f, 0.66f, 0.8f, 0.72f, StoneDark);
        // The disc is centred on the top edge of the rectangle below it, and both are 0.2 wide, so
        // together they form a doorway with a round arch.
        p.Circle(0.5f, 0.33f, 0.1f, ScreenStyle.Frame, 16);
        p.Rect(0.4f, 0.12f, 0.6f, 0.33f, ScreenStyle.Frame);
        p.Rect(0.47f, 0.5f, 0.53f, 0.6f, ScreenStyle.Frame);
    }

    /// <summary>Defend: a round shield.</summary>
    public static void Defend(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var p = new VectorPainter(list, m, rect, tint);
        // The corners run clockwise from the upper left and mirror each other about x 0.5 (0.18
        // against 0.82), so a moved corner needs its partner moved too.
        Span<Vector2> shield =
        [
            new(0.18f, 0.78f), new(0.5f, 0.9f), new(0.82f, 0.78f), new(0.8f, 0.45f), new(0.66f, 0.22f),
            new(0.5f, 0.1f), new(0.34f, 0.22f), new(0.2f, 0.45f),
        ];
        p.Polygon(shield, SteelDark);
        // The same eight corners drawn inwards, which leaves the dark shape visible as a rim.
        Span<Vector2> face =
        [
            new(0.24f, 0.74f), new(0.5f, 0.84f), new(0.76f, 0.74f), new(0.74f, 0.46f), new(0.62f, 0.27f),
            new(0.5f, 0.18f), new(0.38f, 0.27f), new(0.26f, 0.46f),
        ];
        p.Polygon(face, ShieldRed);
        p.Rect(0.46f, 0.2f, 0.54f, 0.82f, RewardIcons.StarMid);
        p.Rect(0.26f, 0.56f, 0.74f, 0.64f, RewardIcons.StarMid);
    }

    /// <summary>Attack: two crossed swords.</summary>
    public static void Attack(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var p = new VectorPainter(list, m, rect, tint);
        Sword(p, flip: false);
        // The mirrored sword comes second and so lies on top where the blades cross.
        Sword(p, flip: true);
    }

    private static void Sword(VectorPainter p, bool flip)
    {
        // Mirrors x about the middle of the square and leaves y alone: 0.24 becomes 0.76 when
        // flipped.
        float X(float x) => flip ? 1f - x : x;
        p.Line(X(0.24f), 0.22f, X(0.82f), 0.84f, 0.1f, SteelDark);
        // The light stroke is 0.055 wide on a dark one of 0.1, leaving an edge of about 0.02 on
        // both sides of the blade.
        p.Line(X(0.26f), 0.24f, X(0.8f), 0.82f, 0.055f, Steel);
        p.Line(X(0.16f), 0.36f, X(0.38f), 0.12f, 0.07f, RewardIcons.StarDark);
        p.Line(X(0.2f), 0.18f, X(0.1f), 0.08f, 0.08f, Wood);
        p.Circle(X(0.08f), 0.06f, 0.05f, RewardIcons.StarMid, 10);
    }

    /// <summary>A white cross on a dark red disc.</summary>
    public static void Cancel(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var p = new VectorPainter(list, m, rect, tint);
        p.Circle(0.5f, 0.5f, 0.5f, Color.FromHex("#5e1a12"));
        // Radius 0.42 on 0.5 leaves a dark rim 0.08 wide.
        p.Circle(0.5f, 0.5f, 0.42f, ScreenStyle.Crimson);
        p.Line(0.32f, 0.32f, 0.68f, 0.68f, 0.13f, Color.White);
        p.Line(0.32f, 0.68f, 0.68f, 0.32f, 0.13f, Color.White);
    }

    /// <summary>The video offer: a play sign on a small screen.</summary>
    public static void Video(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var p = new VectorPainter(list, m, rect, tint);
        p.Rect(0.06f, 0.2f, 0.94f, 0.8f, Color.FromHex("#2b1846"));
        p.Rect(0.1f, 0.24f, 0.9f, 0.76f, ScreenStyle.Purple);
        p.Triangle(0.4f, 0.32f, 0.4f, 0.68f, 0.68f, 0.5f, Color.White);
    }

    public static void Music(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var p = new VectorPainter(list, m, rect, tint);
        var ink = ScreenStyle.Ink;
        p.Ellipse(0.3f, 0.22f, 0.14f, 0.1f, ink, 20f);
        p.Ellipse(0.72f, 0.3f, 0.14f, 0.1f, ink, 20f);
        p.Rect(0.4f, 0.24f, 0.46f, 0.82f, ink);
        p.Rect(0.82f, 0.32f, 0.88f, 0.9f, ink);
        // The beam runs from the left stem's outer edge to the right stem's, rising 0.08 on the
        // way. Its upper side passes just above both stem ends (0.84 over 0.82, 0.92 over 0.9), so
        // they don't stick out.
        p.Quad(0.4f, 0.72f, 0.88f, 0.8f, 0.88f, 0.92f, 0.4f, 0.84f, ink);
    }

    public static void Star(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var p = new VectorPainter(list, m, rect, tint);
        // The darker star is larger and 0.04 lower, so it shows as an outline that is heavier
        // below.
        p.Star(0.5f, 0.46f, 0.5f, 0.22f, RewardIcons.StarDark);
        p.Star(0.5f, 0.5f, 0.44f, 0.19f, RewardIcons.StarMid);
    }

    /// <summary>A pointing hand, for the tutorial's swipe hint.</summary>
    public static void Hand(DrawList list, Matrix3x2 m, Rect rect, Color tint)
    {
        var p = new VectorPainter(list, m, rect, tint);
        var edge = Color.FromHex("#8a5a3a");
        p.Rect(0.4f, 0.1f, 0.78f, 0.5f, edge);
        p.Rect(0.42f, 0.12f, 0.76f, 0.48f, Skin);
        p.Rect(0.44f, 0.45f, 0.56f, 0.92f, edge);
        p.Rect(0.46f, 0.47f, 0.54f, 0.9f, Skin);
        p.Circle(0.5f, 0.9f, 0.05f, Skin, 10);
        // The curled fingers beside the pointing one: each starts 0.075 further right and ends
        // 0.04 lower, with tops at 0.58, 0.54 and 0.5.
        for (var i = 0; i < 3; i++)
        {
            var x = 0.57f + i * 0.075f;
            p.Rect(x, 0.35f, x + 0.07f, 0.58f - i * 0.04f, edge);
            p.Rect(x + 0.01f, 0.37f, x + 0.06f, 0.56f - i * 0.04f, Skin);
        }
        p.Quad(0.28f, 0.34f, 0.42f, 0.22f, 0.46f, 0.3f, 0.34f, 0.44f, Skin);
    }
}
