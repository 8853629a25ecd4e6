using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Fixtures;

/// <summary>
/// The barricade across the middle of the battlefield: crossed, sharpened stakes lashed along a beam, with sandbags
/// at their feet, slanting over the field's depth like the walls.
/// </summary>
public static class BarricadeArt
{
    private const int FRAMES = 5;
    private static readonly Color Wood = Color.FromHex("#8a5a2e");
    private static readonly Color WoodLight = Color.FromHex("#ad7a44");
    private static readonly Color WoodDark = Color.FromHex("#5c3818");
    private static readonly Color Point = Color.FromHex("#e2c08c");
    private static readonly Color Sack = Color.FromHex("#b9a47a");
    private static readonly Color SackDark = Color.FromHex("#8d7a55");
    private static readonly Color Edge = Color.FromHex("#3a230f");

    /// <summary>
    /// Paints the barricade under <paramref name="parent"/>: its base (the beam and the sandbags, which is the picture a
    /// health bar stands over) and, on a child of it, the crossed stakes, so the two always draw at one depth.
    /// </summary>
    public static VectorPicture Build(GameObject parent, float depth, float slant)
    {
        var picture = ArtObjects.Picture(parent, "Barricade", Vector3.Zero);
        var stakes = ArtObjects.Picture(picture.GameObject, "Stakes", Vector3.Zero);
        // Centred on the object: the middle of the field's depth stands on it.
        Vector2 Base(float f) => new(slant * (f - 0.5f), -depth / 2f + depth * f);
        var beamFrom = Base(0f) + new Vector2(0f, 0.62f);
        var beamTo = Base(1f) + new Vector2(0f, 0.62f);
        picture.Stroke([beamFrom, beamTo], 0.26f, Edge);
        picture.Stroke([beamFrom, beamTo], 0.2f, WoodDark);
        for (var i = FRAMES - 1; i >= 0; i--)
        {
            var b = Base((float)i / (FRAMES - 1));
            Sandbag(picture, b + new Vector2(-0.35f, 0f));
            Sandbag(picture, b + new Vector2(0.3f, -0.02f));
            Spike(stakes, b + new Vector2(-0.55f, 0.05f), b + new Vector2(0.5f, 1.55f));
            Spike(stakes, b + new Vector2(0.55f, 0.05f), b + new Vector2(-0.5f, 1.55f));
            stakes.Circle(b + new Vector2(0f, 0.62f), 0.1f, WoodDark, 10);
            stakes.Stroke([b + new Vector2(-0.1f, 0.52f), b + new Vector2(0.1f, 0.72f)], 0.05f, Color.FromHex("#c9b27a"));
        }
        return picture;
    }

    private static void Spike(VectorPicture p, Vector2 foot, Vector2 tip)
    {
        var dir = Vector2.Normalize(tip - foot);
        var side = new Vector2(-dir.Y, dir.X) * 0.085f;
        var shoulder = tip - dir * 0.3f;
        Vector2[] log = [foot + side, shoulder + side, tip, shoulder - side, foot - side];
        p.Fill(log, Wood);
        p.Fill([foot + side, shoulder + side, shoulder + side * 0.2f, foot + side * 0.2f], WoodLight);
        p.Fill([shoulder + side, tip, shoulder - side], Point);
        p.Stroke(log, 0.03f, Edge, closed: true);
    }

    private static void Sandbag(VectorPicture p, Vector2 at)
    {
        var bag = Outline.Ellipse(at + new Vector2(0f, 0.12f), new Vector2(0.3f, 0.14f), 18);
        p.Fill(bag, Sack);
        p.Fill(Outline.Ellipse(at + new Vector2(0.05f, 0.08f), new Vector2(0.22f, 0.08f), 14), SackDark);
        p.Stroke(bag, 0.03f, Edge, closed: true);
    }
}
