/*
 * Paints a small landscape for one level each time the graphic is drawn, using only the level
 * number and the rectangle. Draw picks a theme and paints from back to front: sky, sun or moon,
 * far ridge, near ground, landmark and statues, so the order of its calls decides what covers
 * what. The helpers work in a unit square that Draw stretches over the rectangle. Height defines
 * both outlines, Strip turns them into columns, and SnowCap relies on the same peak shape. The
 * helpers' level argument is the zero-based index, one less than Level.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// The preview picture of one campaign level: its sky, ridges and ground in the level's own colours, the two
/// statues at either end and the landmark of the level. Clipped to its rectangle.
/// </summary>
public sealed class LevelPreviewView : Component
{
    /// <summary>
    /// Shared by the ridge outline and the snow cap loop, so that each peak is offered a cap.
    /// </summary>
    private const int Swells = 5;
    /// <summary>
    /// Slices per strip. Each is 1/48 of the width, so a peak 0.32 wide is drawn with about 15 of
    /// them.
    /// </summary>
    private const int Columns = 48;

    private static readonly Color Sun = new(1f, 0.92f, 0.6f);
    private static readonly Color Blue = new(0.3f, 0.45f, 0.85f);
    private static readonly Color RedArmy = new(0.8f, 0.25f, 0.2f);
    private static readonly Color Stone = new(0.72f, 0.68f, 0.62f);
    private static readonly Color StoneDark = new(0.45f, 0.42f, 0.4f);
    private static readonly Color Water = new(0.35f, 0.6f, 0.9f, 0.85f);
    private static readonly Color Pine = new(0.1f, 0.28f, 0.14f);
    private static readonly Color Snow = new(0.96f, 0.97f, 1f);

    // Sky bottom, sky top, far ridge, near ground, for levels 1 to 12.
    private static readonly (Color Low, Color High, Color Far, Color Near)[] Themes =
    [
        (new(0.98f, 0.85f, 0.6f), new(0.45f, 0.7f, 0.95f), new(0.5f, 0.66f, 0.5f), new(0.3f, 0.55f, 0.22f)),
        (new(0.78f, 0.9f, 1f), new(0.3f, 0.55f, 0.9f), new(0.56f, 0.7f, 0.45f), new(0.4f, 0.62f, 0.2f)),
        (new(0.72f, 0.86f, 0.8f), new(0.35f, 0.6f, 0.7f), new(0.22f, 0.44f, 0.32f), new(0.16f, 0.36f, 0.16f)),
        (new(0.82f, 0.92f, 1f), new(0.4f, 0.6f, 0.86f), new(0.5f, 0.6f, 0.66f), new(0.36f, 0.52f, 0.26f)),
        (new(1f, 0.62f, 0.36f), new(0.45f, 0.3f, 0.56f), new(0.45f, 0.3f, 0.36f), new(0.26f, 0.2f, 0.18f)),
        (new(1f, 0.9f, 0.66f), new(0.55f, 0.76f, 0.95f), new(0.86f, 0.7f, 0.45f), new(0.8f, 0.6f, 0.34f)),
        (new(1f, 0.76f, 0.5f), new(0.6f, 0.5f, 0.72f), new(0.7f, 0.4f, 0.26f), new(0.55f, 0.3f, 0.18f)),
        (new(0.92f, 0.95f, 1f), new(0.6f, 0.72f, 0.9f), new(0.78f, 0.84f, 0.92f), new(0.92f, 0.95f, 0.98f)),
        (new(0.86f, 0.9f, 0.95f), new(0.45f, 0.55f, 0.76f), new(0.46f, 0.5f, 0.6f), new(0.36f, 0.42f, 0.3f)),
        (new(0.22f, 0.27f, 0.48f), new(0.05f, 0.07f, 0.2f), new(0.13f, 0.16f, 0.27f), new(0.09f, 0.11f, 0.16f)),
        (new(0.92f, 0.38f, 0.16f), new(0.26f, 0.1f, 0.12f), new(0.32f, 0.16f, 0.13f), new(0.19f, 0.1f, 0.08f)),
        (new(0.96f, 0.8f, 0.56f), new(0.5f, 0.45f, 0.7f), new(0.42f, 0.36f, 0.46f), new(0.31f, 0.25f, 0.2f)),
    ];

    /// <summary>The level shown, 1 to 12.</summary>
    public int Level { get; set; } = 1;

    /// <summary>
    /// The view's Draw becomes the graphic's drawer and reads Level when it runs, so Level may be
    /// set after creation.
    /// </summary>
    public static LevelPreviewView Create(RectTransform parent, string name)
    {
        var rect = UiObjects.CreateRect(parent, name);
        rect.GameObject.AddComponent(new RectMask());
        var view = rect.GameObject.AddComponent(new LevelPreviewView());
        rect.GameObject.AddComponent(new UiCustomGraphic { Drawer = view.Draw });
        return view;
    }

    private void Draw(DrawList list, Matrix3x2 localToList, Rect rect, Color color)
    {
        // A level outside 1 to 12 shows the nearest theme instead of failing: 0 gives index 0 and
        // 15 gives index 11.
        var index = Math.Clamp(Level, 1, Themes.Length) - 1;
        var theme = Themes[index];
        var pen = VectorPen.ForThisThread.Begin(list, localToList, color);
        // Level space: x 0..1 across, y 0..1 up, stretched over the rectangle.
        pen.Push(Matrix3x2.CreateScale(rect.Width, rect.Height) * Matrix3x2.CreateTranslation(rect.Min));
        pen.VerticalGradient(Vector2.Zero, Vector2.One, theme.Low, theme.High);

        // Indices 9 and 10 are levels 10 and 11: both get a pale disc, but only level 10 gets
        // stars.
        var night = index is 9 or 10;
        // Undoes the stretch of the unit square so the disc stays round. At 400 by 200 the aspect
        // is 0.5, and a radius of 0.14 becomes 28 units both ways. The lower bound of 1 avoids
        // dividing by a zero width.
        var aspect = rect.Height / MathF.Max(1f, rect.Width);
        pen.Ellipse(new Vector2(0.74f, 0.74f), 0.14f * aspect, 0.14f, (night ? Snow : Sun) with { A = 0.25f });
        pen.Ellipse(new Vector2(0.74f, 0.74f), 0.08f * aspect, 0.08f, night ? Snow : Sun);
        if (index == 9)
            for (var i = 0; i < 7; i++)
                pen.Ellipse(new Vector2((i * 0.137f + 0.05f) % 1f, 0.62f + (i * 0.23f) % 0.34f), 0.006f, 0.012f, Snow);

        // The far ridge and the near ground are drawn as strips of columns under a height line, so nothing spills
        // out of the picture.
        var peaks = index is 7 or 8;
        Strip(pen, index, far: true, peaks, theme.Far);
        // The top passed here equals the apex that Height gives a peak: base 0.3, plus the swell
        // height, plus 0.12. Changing one without the other detaches the snow from the mountain.
        if (peaks)
            for (var i = 0; i < Swells; i++)
                SnowCap(pen, SwellCentre(index, i), 0.3f + SwellHeight(index, i) + 0.12f);
        // Drawn between the two strips, so the near ground hides the trees' feet wherever it rises
        // above them.
        if (index == 2)
            for (var i = 0; i < 9; i++)
                Tree(pen, 0.08f + i * 0.11f, 0.3f + (i % 3) * 0.02f, 0.05f + (i % 2) * 0.015f);
        Strip(pen, index, far: false, peaks, theme.Near);
        // The river ends at 0.3, the lowest height of the near ground, so it never reaches above
        // the land.
        if (index == 3)
            pen.Polygon([new(0.4f, 0f), new(0.6f, 0f), new(0.55f, 0.3f), new(0.46f, 0.3f)], Water);
        if (index == 11)
            Castle(pen);
        pen.Rect(new Vector2(0f, 0f), new Vector2(1f, 0.05f), Color.Black with { A = 0.18f });

        Statue(pen, 0.1f, Blue);
        Statue(pen, 0.9f, RedArmy);
        pen.Pop();
    }

    /// <summary>
    /// Centres lie 0.26 apart, shifted by the index by less than 0.2. The first may fall left of
    /// the picture and the last at or beyond its right edge, so the ridge has no gap at the sides.
    /// </summary>
    private static float SwellCentre(int level, int i) => i * 0.26f - 0.04f + (level * 0.07f) % 0.2f;

    /// <summary>
    /// Gives 0.2 to 0.4 in steps of 0.04. Index 7 with i = 0 gives 49 % 6 = 1, so 0.24.
    /// </summary>
    private static float SwellHeight(int level, int i) => 0.2f + ((level * 7 + i * 5) % 6) * 0.04f;

    /// <summary>The height of the far ridge (round swells, or peaks in the mountains) or of the near ground at x.</summary>
    private static float Height(int level, bool far, bool peaks, float x)
    {
        if (!far)
        {
            // The near ground is the same for every level: a floor of 0.3 with four low hills that
            // reach at most 0.37.
            var ground = 0.3f;
            for (var i = 0; i < 4; i++)
                ground = MathF.Max(ground, 0.25f + Round(x, i * 0.33f + 0.1f, 0.22f, 0.1f + (i % 2) * 0.02f));
            return ground;
        }
        var top = 0f;
        for (var i = 0; i < Swells; i++)
        {
            var centre = SwellCentre(level, i);
            var height = SwellHeight(level, i);
            // Taking the maximum merges overlapping swells into one outline instead of adding them
            // up. The tallest possible peak is 0.3 + 0.4 + 0.12 = 0.82, still inside the picture.
            top = MathF.Max(top, peaks
                ? (height + 0.12f) * MathF.Max(0f, 1f - MathF.Abs(x - centre) / 0.16f)
                : Round(x, centre, 0.18f, height));
        }
        return 0.3f + top;
    }

    /// <summary>
    /// Half an ellipse standing on zero: full height at the centre, about 87% of it halfway out,
    /// and zero from the half width on, where the root would otherwise be of a negative number.
    /// </summary>
    private static float Round(float x, float centre, float halfWidth, float height)
    {
        var d = (x - centre) / halfWidth;
        return d * d >= 1f ? 0f : height * MathF.Sqrt(1f - d * d);
    }

    private static void Strip(VectorPen pen, int level, bool far, bool peaks, Color color)
    {
        // The far strip can stop at 0.2 because the near ground, drawn later, covers everything up
        // to at least 0.3.
        var bottom = far ? 0.2f : 0f;
        var previous = Height(level, far, peaks, 0f);
        for (var i = 1; i <= Columns; i++)
        {
            var x0 = (float)(i - 1) / Columns;
            var x1 = (float)i / Columns;
            var next = Height(level, far, peaks, x1);
            pen.Polygon([new(x0, bottom), new(x1, bottom), new(x1, next), new(x0, previous)], color);
            // The next column starts at the height where this one ended, so the outline has no
            // steps.
            previous = next;
        }
    }

    private static void SnowCap(VectorPen pen, float x, float top)
    {
        // Must match the 0.16 half width of a peak in Height. Drop and half width are both scaled
        // by 0.32, which keeps the cap's sides on the mountain's slopes.
        const float halfWidth = 0.16f;
        var capDrop = (top - 0.3f) * 0.32f;
        var capHalf = halfWidth * 0.32f;
        // Leaves out a cap that would cross the side of the picture: on level 8 the first centre
        // is 0.05 and the cap's half width 0.0512, so it is skipped.
        if (x - capHalf < 0f || x + capHalf > 1f)
            return;
        pen.Polygon([new(x - capHalf, top - capDrop), new(x + capHalf, top - capDrop), new(x, top)], Snow);
    }

    private static void Tree(VectorPen pen, float x, float ground, float size)
    {
        pen.Polygon([new(x - size * 0.6f, ground), new(x + size * 0.6f, ground), new(x, ground + size * 3f)], Pine);
    }

    private static void Castle(VectorPen pen)
    {
        // The base at 0.28 lies below the ground's lowest height, so the castle never floats.
        pen.Rect(new Vector2(0.58f, 0.28f), new Vector2(0.78f, 0.5f), StoneDark);
        pen.Rect(new Vector2(0.56f, 0.28f), new Vector2(0.62f, 0.6f), Stone);
        pen.Rect(new Vector2(0.74f, 0.28f), new Vector2(0.8f, 0.6f), Stone);
        pen.Polygon([new(0.55f, 0.6f), new(0.63f, 0.6f), new(0.59f, 0.7f)], RedArmy);
        pen.Polygon([new(0.73f, 0.6f), new(0.81f, 0.6f), new(0.77f, 0.7f)], RedArmy);
        pen.Rect(new Vector2(0.66f, 0.28f), new Vector2(0.7f, 0.38f), UiPalette.WoodDark);
    }

    private static void Statue(VectorPen pen, float x, Color army)
    {
        pen.Rect(new Vector2(x - 0.045f, 0.2f), new Vector2(x + 0.045f, 0.25f), StoneDark);
        pen.Polygon([new(x - 0.028f, 0.25f), new(x + 0.028f, 0.25f), new(x + 0.018f, 0.5f), new(x, 0.56f), new(x - 0.018f, 0.5f)], Stone);
        // Slightly wider than the body at this height, so the army's colour reads as a band around
        // it.
        pen.Rect(new Vector2(x - 0.03f, 0.36f), new Vector2(x + 0.03f, 0.4f), army);
    }
}
