/*
 * Paints a medal from flat shapes, back to front, so later calls cover earlier ones and their
 * order matters throughout. Draw lays down the rim and face, then runs Symbol twice, first as a
 * shifted shadow and then in colour, and finishes with the tier stars and the upgrade arrow.
 * Symbol picks one private method per BadgeSymbol; each draws in its own box of about -1..1, and
 * the pen's transform stack shrinks, turns or moves the result. Some pictures are built from
 * others, so a change to Sword, Skull or Crown shows in more than one medal.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.PlayerData.Ui;

/// <summary>Draws an <see cref="AchievementBadge"/> as a medal in the unit box (-1..1, y up).</summary>
public static class BadgeDrawing
{
    private static readonly Color Bone = new(0.98f, 0.94f, 0.82f);
    private static readonly Color BoneDim = new(0.78f, 0.72f, 0.6f);
    private static readonly Color Timber = new(0.78f, 0.56f, 0.32f);
    private static readonly Color TimberDark = new(0.5f, 0.33f, 0.17f);
    private static readonly Color Heart = new(0.9f, 0.22f, 0.2f);
    private static readonly Color MoonLight = new(1f, 0.95f, 0.72f);
    /// <summary>
    /// Translucent, so the face colour still shows through the symbol's shadow.
    /// </summary>
    private static readonly Color SymbolShadow = new(0f, 0f, 0f, 0.35f);

    /// <summary>
    /// Expects the pen's transform to map the unit box to the target area. Pushes and pops are
    /// balanced and Silhouette ends as null, so the pen's transform is handed back as it came.
    /// </summary>
    public static void Draw(VectorPen pen, AchievementBadge badge)
    {
        pen.Circle(new Vector2(0.05f, -0.07f), 1f, UiPalette.Shadow);
        // The shrinking discs leave rings of the lower ones visible: dark gold from 0.93 to 1,
        // gold from 0.8 to 0.93, and a darkened face from 0.75 to 0.8 that makes the face look
        // sunken.
        pen.Circle(Vector2.Zero, 1f, UiPalette.GoldDark);
        pen.Circle(Vector2.Zero, 0.93f, UiPalette.Gold);
        pen.Circle(Vector2.Zero, 0.8f, badge.Face * new Color(0.6f, 0.6f, 0.6f));
        pen.Circle(Vector2.Zero, 0.75f, badge.Face);
        pen.Ellipse(new Vector2(-0.12f, 0.3f), 0.55f, 0.36f, Color.White with { A = 0.07f });
        // 0.865 is the middle of the gold band, (0.8 + 0.93) / 2; the tier stars are centred on
        // the same radius.
        pen.Ring(Vector2.Zero, 0.865f, 0.035f, UiPalette.GoldBright);

        // While Silhouette is set, the symbol comes out in the shadow colour. It has to be null
        // again before the second pass, or the symbol itself would be drawn as a shadow too.
        pen.Silhouette = SymbolShadow;
        // Scaling comes first in the product, so the offset is in medal units and isn't shrunk by
        // 0.56. The scale brings a symbol's reach of 1 down to 0.56, inside the face's 0.75.
        pen.Push(Matrix3x2.CreateScale(0.56f) * Matrix3x2.CreateTranslation(0.035f, -0.05f));
        Symbol(pen, badge);
        pen.Pop();
        pen.Silhouette = null;
        pen.Push(Matrix3x2.CreateScale(0.56f));
        Symbol(pen, badge);
        pen.Pop();

        for (var i = 0; i < badge.Tier; i++)
        {
            // Spreads the stars 0.3 radians apart around the lowest point, from left to right.
            // Tier 3 gives offsets of -0.3, 0 and 0.3 from straight down, tier 4 gives -0.45,
            // -0.15, 0.15 and 0.45, and tier 0 skips the loop.
            var a = -MathF.PI * 0.5f + (i - (badge.Tier - 1) * 0.5f) * 0.3f;
            pen.Star(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.865f, 0.15f, 0.065f, 5, UiPalette.GoldBright);
        }
        if (badge.Upgrade)
        {
            // Drawn last because the green disc lies across the rim at the lower right.
            pen.Circle(new Vector2(0.64f, -0.6f), 0.3f, UiPalette.GreenDark);
            pen.Circle(new Vector2(0.64f, -0.6f), 0.25f, UiPalette.Green);
            pen.Polygon([new(0.64f, -0.4f), new(0.8f, -0.58f), new(0.48f, -0.58f)], Bone);
            // The shaft reaches up to -0.56, just past the arrowhead's base at -0.58, so no seam
            // shows between them.
            pen.Rect(new Vector2(0.58f, -0.78f), new Vector2(0.7f, -0.56f), Bone);
        }
    }

    /// <summary>
    /// Runs once for the shadow and once for the colours, so both passes must trace the same
    /// outline. A symbol without a case draws nothing and leaves a bare medal.
    /// </summary>
    private static void Symbol(VectorPen pen, AchievementBadge badge)
    {
        switch (badge.Symbol)
        {
            case BadgeSymbol.Trophy: UiIconDrawing.Trophy(pen, UiPalette.GoldBright, UiPalette.Gold); break;
            case BadgeSymbol.Sword: Rotated(pen, -45f, Sword); break;
            case BadgeSymbol.Bow: Bow(pen); break;
            case BadgeSymbol.Spear: Rotated(pen, -40f, Spear); break;
            case BadgeSymbol.Staff: Staff(pen); break;
            case BadgeSymbol.Club: Rotated(pen, -30f, Club); break;
            case BadgeSymbol.Dagger: Dagger(pen); break;
            case BadgeSymbol.Coins: Coins(pen); break;
            case BadgeSymbol.People: People(pen); break;
            case BadgeSymbol.Pickaxe: Rotated(pen, -40f, Pickaxe); break;
            case BadgeSymbol.Shield: Shield(pen); break;
            case BadgeSymbol.Statue: Statue(pen); break;
            case BadgeSymbol.Star:
                pen.Star(Vector2.Zero, 0.95f, 0.42f, 5, UiPalette.Gold);
                pen.Star(Vector2.Zero, 0.7f, 0.3f, 5, UiPalette.GoldBright);
                break;
            case BadgeSymbol.Crown: Crown(pen); break;
            case BadgeSymbol.Portrait: Portrait(pen); break;
            case BadgeSymbol.Moon: Moon(pen, badge.Face); break;
            case BadgeSymbol.Skull: Skull(pen); break;
            case BadgeSymbol.SkullCrown:
                // The skull's top lands at 0.72 * 0.85 - 0.15 = 0.46, and the half-size crown's
                // base at -0.6 * 0.5 + 0.7 = 0.4, so the crown, drawn second, sits slightly over
                // the skull.
                pen.Push(Matrix3x2.CreateScale(0.85f) * Matrix3x2.CreateTranslation(0f, -0.15f));
                Skull(pen);
                pen.Pop();
                pen.Push(Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(0f, 0.7f));
                Crown(pen);
                pen.Pop();
                break;
            case BadgeSymbol.Wall: Wall(pen); break;
            case BadgeSymbol.Heart: HeartShape(pen); break;
        }
    }

    /// <summary>
    /// Lets a tool be drawn upright and tilted afterwards. With y up, negative degrees turn
    /// clockwise: at -45 the sword's tip moves from straight up to the upper right.
    /// </summary>
    private static void Rotated(VectorPen pen, float degrees, Action<VectorPen> draw)
    {
        pen.Push(Matrix3x2.CreateRotation(degrees * Mathf.Deg2Rad));
        draw(pen);
        pen.Pop();
    }

    /// <summary>
    /// Points up, with its tip at 0.95. The guard and pommel come after the blade and grip to cover
    /// their ends; Dagger reuses the whole shape.
    /// </summary>
    private static void Sword(VectorPen pen)
    {
        pen.Polygon([new(-0.1f, -0.3f), new(0.1f, -0.3f), new(0.1f, 0.68f), new(0f, 0.95f), new(-0.1f, 0.68f)], Bone);
        pen.Line(new Vector2(0f, -0.25f), new Vector2(0f, 0.66f), 0.045f, BoneDim);
        pen.RoundedRect(new Vector2(-0.4f, -0.42f), new Vector2(0.4f, -0.28f), 0.05f, UiPalette.Gold);
        pen.Rect(new Vector2(-0.06f, -0.8f), new Vector2(0.06f, -0.42f), TimberDark);
        pen.Circle(new Vector2(0f, -0.86f), 0.11f, UiPalette.Gold);
    }

    private static void Bow(VectorPen pen)
    {
        Span<Vector2> limb = stackalloc Vector2[11];
        for (var i = 0; i < limb.Length; i++)
        {
            // Walks t from -1 to 1 in ten equal steps, giving a parabola. Both ends land at x =
            // 0.3, y = ±0.88, exactly where the string ends, and the middle point (i = 5, t = 0)
            // bulges to x = 0.3 - 0.66 = -0.36.
            var t = -1f + 2f * i / (limb.Length - 1);
            limb[i] = new Vector2(0.3f - 0.66f * (1f - t * t), 0.88f * t);
        }
        pen.Line(new Vector2(0.3f, 0.88f), new Vector2(0.3f, -0.88f), 0.04f, BoneDim);
        pen.Polyline(limb, 0.15f, Timber);
        pen.Line(new Vector2(-0.78f, 0f), new Vector2(0.62f, 0f), 0.07f, Bone);
        pen.Polygon([new(0.92f, 0f), new(0.6f, 0.16f), new(0.6f, -0.16f)], Bone);
        pen.Polygon([new(-0.8f, 0f), new(-0.58f, 0f), new(-0.7f, 0.16f), new(-0.9f, 0.16f)], UiPalette.Red);
        pen.Polygon([new(-0.9f, -0.16f), new(-0.7f, -0.16f), new(-0.58f, 0f), new(-0.8f, 0f)], UiPalette.Red);
    }

    private static void Spear(VectorPen pen)
    {
        pen.Line(new Vector2(0f, -0.95f), new Vector2(0f, 0.5f), 0.1f, Timber);
        pen.Polygon([new(0f, 1f), new(-0.17f, 0.62f), new(0f, 0.44f), new(0.17f, 0.62f)], Bone);
        // Covers the joint, where the shaft's end at 0.5 runs under the head, whose lowest point
        // is 0.44.
        pen.Rect(new Vector2(-0.08f, 0.38f), new Vector2(0.08f, 0.48f), UiPalette.Gold);
    }

    private static void Staff(VectorPen pen)
    {
        pen.Line(new Vector2(-0.1f, -0.92f), new Vector2(0.04f, 0.36f), 0.11f, Timber);
        // The faint larger disc is a glow around the gem and must stay beneath it.
        pen.Circle(new Vector2(0.06f, 0.6f), 0.36f, UiPalette.Gem with { A = 0.3f });
        pen.Circle(new Vector2(0.06f, 0.6f), 0.22f, UiPalette.Gem);
        pen.Circle(new Vector2(0f, 0.66f), 0.07f, Color.White);
        pen.Star(new Vector2(-0.52f, 0.3f), 0.16f, 0.05f, 4, Bone);
        pen.Star(new Vector2(0.56f, 0.1f), 0.12f, 0.04f, 4, Bone);
    }

    private static void Club(VectorPen pen)
    {
        pen.Polygon([new(-0.1f, -0.9f), new(0.1f, -0.9f), new(0.32f, 0.4f), new(0.24f, 0.82f), new(-0.24f, 0.82f), new(-0.32f, 0.4f)], Timber);
        // Shades the left half by laying translucent dark timber over the same outline, cut at x =
        // 0. Changing the left edge of the club means changing both polygons.
        pen.Polygon([new(-0.1f, -0.9f), new(0f, -0.9f), new(0f, 0.82f), new(-0.24f, 0.82f), new(-0.32f, 0.4f)], TimberDark with { A = 0.5f });
        for (var i = 0; i < 3; i++)
        {
            // Spike heights are 0.1, 0.35 and 0.6 on the right; the left tips are 0.12 higher, so
            // the two sides are staggered.
            var y = 0.1f + i * 0.25f;
            pen.Polygon([new(0.26f, y - 0.08f), new(0.46f, y), new(0.26f, y + 0.08f)], Bone);
            pen.Polygon([new(-0.26f, y + 0.04f), new(-0.46f, y + 0.12f), new(-0.26f, y + 0.2f)], Bone);
        }
    }

    private static void Dagger(VectorPen pen)
    {
        pen.Arc(Vector2.Zero, 0.8f, MathF.PI * 1.1f, MathF.PI * 1.85f, 0.09f, BoneDim);
        pen.Polygon([new(0.62f, -0.48f), new(0.8f, -0.7f), new(0.86f, -0.4f)], BoneDim);
        // Shrinks, then turns, then moves. After 135 degrees the blade points to the lower left,
        // with its tip at about (-0.47, -0.47).
        pen.Push(Matrix3x2.CreateScale(0.85f) * Matrix3x2.CreateRotation(135f * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(0.1f, 0.1f));
        Sword(pen);
        pen.Pop();
    }

    private static void Coins(VectorPen pen)
    {
        // Stacks from the bottom up, so each coin overlaps the one below: the step of 0.17 is less
        // than a coin's height of 0.28. The stacks hold four coins and two, and the large coin
        // then covers part of them.
        for (var i = 0; i < 4; i++)
            Coin(pen, new Vector2(-0.32f, -0.62f + i * 0.17f));
        for (var i = 0; i < 2; i++)
            Coin(pen, new Vector2(0.4f, -0.62f + i * 0.17f));
        pen.Circle(new Vector2(0.18f, 0.3f), 0.42f, UiPalette.GoldDark);
        pen.Circle(new Vector2(0.18f, 0.3f), 0.36f, UiPalette.GoldBright);
        pen.Ring(new Vector2(0.18f, 0.3f), 0.25f, 0.05f, UiPalette.Gold);
        pen.Star(new Vector2(0.18f, 0.3f), 0.16f, 0.07f, 5, UiPalette.Gold);
    }

    private static void Coin(VectorPen pen, Vector2 at)
    {
        pen.Ellipse(at, 0.4f, 0.14f, UiPalette.GoldDark);
        // The smaller bright face is raised by 0.045, which leaves a dark strip along the lower
        // edge as the coin's thickness.
        pen.Ellipse(at + new Vector2(0f, 0.045f), 0.38f, 0.12f, UiPalette.GoldBright);
    }

    private static void People(VectorPen pen)
    {
        // The step of 2 visits only -1 and 1, one figure on each side. They are dimmer and come
        // first, so the larger middle figure stands in front.
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * 0.46f;
            pen.Circle(new Vector2(x, 0.22f), 0.19f, BoneDim);
            pen.HalfEllipse(new Vector2(x, -0.62f), 0.32f, 0.62f, BoneDim);
        }
        pen.Circle(new Vector2(0f, 0.34f), 0.25f, Bone);
        pen.HalfEllipse(new Vector2(0f, -0.85f), 0.42f, 0.92f, Bone);
    }

    private static void Pickaxe(VectorPen pen)
    {
        pen.Line(new Vector2(0f, -0.95f), new Vector2(0f, 0.6f), 0.12f, Timber);
        Span<Vector2> head = stackalloc Vector2[9];
        for (var i = 0; i < head.Length; i++)
        {
            // Sweeps an arc from 0.18 to 0.82 of a half turn, right to left. Its middle point (i =
            // 4) is straight up at y = 0.82 - 0.18 = 0.64, and its ends hang at about (±0.69,
            // 0.26).
            var a = MathF.PI * (0.18f + 0.64f * i / (head.Length - 1));
            head[i] = new Vector2(MathF.Cos(a) * 0.82f, MathF.Sin(a) * 0.82f - 0.18f);
        }
        pen.Polyline(head, 0.2f, Bone);
        pen.Rect(new Vector2(-0.1f, 0.5f), new Vector2(0.1f, 0.7f), UiPalette.GoldDark);
    }

    private static void Shield(VectorPen pen)
    {
        pen.Polygon([new(-0.66f, 0.74f), new(0.66f, 0.74f), new(0.66f, 0.1f), new(0.38f, -0.5f), new(0f, -0.86f), new(-0.38f, -0.5f), new(-0.66f, 0.1f)], UiPalette.Gold);
        // A smaller copy of the outline above; the strip of gold left uncovered is the shield's
        // border, so the two need to change together.
        pen.Polygon([new(-0.54f, 0.62f), new(0.54f, 0.62f), new(0.54f, 0.12f), new(0.3f, -0.42f), new(0f, -0.72f), new(-0.3f, -0.42f), new(-0.54f, 0.12f)], BoneDim);
        pen.Rect(new Vector2(-0.07f, -0.72f), new Vector2(0.07f, 0.62f), UiPalette.Red);
        pen.Rect(new Vector2(-0.54f, 0.16f), new Vector2(0.54f, 0.3f), UiPalette.Red);
        // Centred on the crossing of the bars, as 0.23 is the middle of 0.16 and 0.3.
        pen.Circle(new Vector2(0f, 0.23f), 0.14f, UiPalette.GoldBright);
    }

    private static void Statue(VectorPen pen)
    {
        pen.Rect(new Vector2(-0.66f, -0.9f), new Vector2(0.66f, -0.7f), UiPalette.GoldDark);
        pen.Rect(new Vector2(-0.46f, -0.7f), new Vector2(0.46f, -0.52f), UiPalette.Gold);
        pen.Polygon([new(-0.3f, -0.52f), new(0.3f, -0.52f), new(0.19f, 0.52f), new(0f, 0.84f), new(-0.19f, 0.52f)], Bone);
        // Repaints the right half of the figure in the dimmer tone, following the same right edge,
        // to give it a shaded side.
        pen.Polygon([new(0f, -0.52f), new(0.3f, -0.52f), new(0.19f, 0.52f), new(0f, 0.84f)], BoneDim);
        pen.Star(new Vector2(0f, 0.1f), 0.14f, 0.06f, 5, UiPalette.Gold);
    }

    private static void Crown(VectorPen pen)
    {
        // The side points go first, the middle one over them, and the band then hides where their
        // feet meet. The balls drawn later sit on the tips at (±0.7, 0.52) and (0, 0.7).
        pen.Polygon([new(-0.64f, -0.2f), new(-0.18f, -0.2f), new(-0.7f, 0.52f)], UiPalette.Gold);
        pen.Polygon([new(0.18f, -0.2f), new(0.64f, -0.2f), new(0.7f, 0.52f)], UiPalette.Gold);
        pen.Polygon([new(-0.32f, -0.2f), new(0.32f, -0.2f), new(0f, 0.7f)], UiPalette.GoldBright);
        pen.Polygon([new(-0.62f, -0.3f), new(0.62f, -0.3f), new(0.52f, 0.06f), new(-0.52f, 0.06f)], UiPalette.Gold);
        pen.RoundedRect(new Vector2(-0.66f, -0.6f), new Vector2(0.66f, -0.24f), 0.06f, UiPalette.GoldDark);
        pen.RoundedRect(new Vector2(-0.6f, -0.54f), new Vector2(0.6f, -0.3f), 0.04f, UiPalette.GoldBright);
        pen.Circle(new Vector2(-0.7f, 0.52f), 0.1f, UiPalette.GoldBright);
        pen.Circle(new Vector2(0.7f, 0.52f), 0.1f, UiPalette.GoldBright);
        pen.Circle(new Vector2(0f, 0.7f), 0.11f, UiPalette.GoldBright);
        pen.Circle(new Vector2(-0.34f, -0.42f), 0.08f, UiPalette.Red);
        pen.Circle(new Vector2(0.34f, -0.42f), 0.08f, UiPalette.Red);
        pen.Circle(new Vector2(0f, -0.42f), 0.09f, UiPalette.Gem);
    }

    private static void Portrait(VectorPen pen)
    {
        pen.RoundedRect(new Vector2(-0.62f, -0.8f), new Vector2(0.62f, 0.8f), 0.12f, UiPalette.Gold);
        pen.RoundedRect(new Vector2(-0.5f, -0.68f), new Vector2(0.5f, 0.68f), 0.08f, UiPalette.WoodDark);
        pen.Circle(new Vector2(0f, 0.2f), 0.24f, Bone);
        // The shoulders start at -0.68, the lower edge of the dark panel, so the bust looks cut
        // off by the frame.
        pen.HalfEllipse(new Vector2(0f, -0.68f), 0.42f, 0.56f, Bone);
    }

    /// <summary>
    /// The face argument must be the colour the symbol stands on, because the crescent is made by
    /// painting over part of the moon; any other colour would show up as a disc.
    /// </summary>
    private static void Moon(VectorPen pen, Color face)
    {
        pen.Circle(new Vector2(-0.08f, 0f), 0.66f, MoonLight);
        // The disc that carves the crescent is the medal's face; the drop shadow keeps the whole disc.
        if (pen.Silhouette == null)
            pen.Circle(new Vector2(0.2f, 0.2f), 0.56f, face);
        // The stars follow the carving because both reach into the area that the face-coloured
        // disc covers.
        pen.Star(new Vector2(0.5f, -0.45f), 0.17f, 0.07f, 5, MoonLight);
        pen.Star(new Vector2(0.64f, 0.58f), 0.12f, 0.05f, 5, MoonLight);
    }

    private static void Skull(VectorPen pen)
    {
        pen.Circle(new Vector2(0f, 0.14f), 0.58f, Bone);
        // The jaw's top at -0.14 lies well inside the cranium, which reaches down to -0.44, so
        // both read as one shape.
        pen.RoundedRect(new Vector2(-0.32f, -0.62f), new Vector2(0.32f, -0.14f), 0.08f, Bone);
        pen.Circle(new Vector2(-0.22f, 0.06f), 0.15f, UiPalette.Ink);
        pen.Circle(new Vector2(0.22f, 0.06f), 0.15f, UiPalette.Ink);
        pen.Polygon([new(0f, -0.1f), new(0.08f, -0.24f), new(-0.08f, -0.24f)], UiPalette.Ink);
        for (var i = -1; i <= 1; i++)
            pen.Line(new Vector2(i * 0.12f, -0.6f), new Vector2(i * 0.12f, -0.38f), 0.045f, UiPalette.Ink);
    }

    private static void Wall(VectorPen pen)
    {
        for (var i = 0; i < 5; i++)
        {
            var x = -0.6f + i * 0.3f;
            // Even stakes have shoulders at 0.42 and odd ones at 0.56, each with a point 0.22
            // higher. At a spacing of 0.3 and a width of 0.24, gaps of 0.06 stay open between
            // them.
            var top = 0.42f + (i % 2) * 0.14f;
            pen.Polygon([new(x - 0.12f, -0.75f), new(x + 0.12f, -0.75f), new(x + 0.12f, top), new(x, top + 0.22f), new(x - 0.12f, top)], Timber);
            pen.Rect(new Vector2(x + 0.04f, -0.75f), new Vector2(x + 0.12f, top), TimberDark with { A = 0.5f });
        }
        // The rails come last so that they run across the front of the stakes.
        pen.Rect(new Vector2(-0.8f, -0.42f), new Vector2(0.8f, -0.28f), UiPalette.GoldDark);
        pen.Rect(new Vector2(-0.8f, 0.06f), new Vector2(0.8f, 0.2f), UiPalette.GoldDark);
    }

    private static void HeartShape(VectorPen pen)
    {
        pen.Circle(new Vector2(-0.3f, 0.22f), 0.36f, Heart);
        pen.Circle(new Vector2(0.3f, 0.22f), 0.36f, Heart);
        // The upper corners at (±0.64, 0.1) meet the outline of the two circles, which are about
        // 0.64 out at that height, so the lobes run into the point without a step.
        pen.Polygon([new(-0.64f, 0.1f), new(0.64f, 0.1f), new(0f, -0.78f)], Heart);
        pen.Circle(new Vector2(-0.36f, 0.34f), 0.1f, Color.White with { A = 0.5f });
    }
}
