/*
 * Builds one sash picture for each word in Styles, all strung between the shoulder and hip points
 * that StatueFigures.King returns. Build computes the band from those two points, takes the
 * colours from Colours and lets Mark paint the emblem. Each picture is hidden and then handed over
 * in a MainStatue.SashSkin together with its word. The words tie the three parts together: the
 * switches match them exactly, including case.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Units;

namespace Goldfront.Content.Art.Statues;

/// <summary>
/// The main statue's sashes, one per skin style word, worn across the chest from shoulder to hip when the player's
/// five kinds all wear that style. Each carries its style's colours and a mark (a leaf, a snowflake, a fang...).
/// </summary>
public static class SashArt
{
    /// <summary>The skin style words the sash compares with, as a skin gives its style ("minerLeaf" is "leaf").</summary>
    public static readonly string[] Styles = ["classic", "leaf", "ice", "savage", "lava", "vamp", "bone"];

    /// <summary>
    /// The result has the same order as Styles. The two points must differ, because the direction
    /// between them is normalized.
    /// </summary>
    public static MainStatue.SashSkin[] Build(GameObject parent, Vector2 shoulder, Vector2 hip)
    {
        var sashes = new MainStatue.SashSkin[Styles.Length];
        for (var i = 0; i < Styles.Length; i++)
        {
            var picture = ArtObjects.Picture(parent, "Sash-" + Styles[i], new Vector3(0f, 0f, -0.04f));
            var (cloth, trim, mark) = Colours(Styles[i]);
            var across = Vector2.Normalize(hip - shoulder);
            // A right-angle turn of the direction, scaled to half the band's width, so the cloth
            // is 0.24 wide. For the king's points it comes to about (0.10, -0.06).
            var side = new Vector2(-across.Y, across.X) * 0.12f;
            // The corners go round the band's edge; swapping the last two would twist it into a
            // bow tie.
            picture.Fill([shoulder + side, hip + side, hip - side, shoulder - side], cloth);
            picture.Stroke([shoulder + side, hip + side], 0.03f, trim);
            picture.Stroke([shoulder - side, hip - side], 0.03f, trim);
            // The tails hanging from the knot at the hip.
            picture.Fill([hip + side * 0.6f, hip - side, hip + new Vector2(0.05f, -0.45f), hip + new Vector2(0.16f, -0.4f)], cloth);
            picture.Fill([hip, hip + new Vector2(-0.12f, -0.42f), hip + new Vector2(-0.02f, -0.46f)], cloth * new Color(0.85f, 0.85f, 0.85f));
            // The knot is painted after both tails so that it covers their upper ends.
            picture.Circle(hip, 0.08f, trim, 12);
            Mark(picture, Styles[i], Vector2.Lerp(shoulder, hip, 0.45f), mark);
            picture.GameObject.SetActive(false);
            sashes[i] = new MainStatue.SashSkin(Styles[i], picture);
        }
        return sashes;
    }

    /// <summary>
    /// "classic" has no arm of its own and takes the default red and gold. A new word in Styles
    /// without an arm here and in Mark would look just like it.
    /// </summary>
    private static (Color Cloth, Color Trim, Color Mark) Colours(string style) => style switch
    {
        "leaf" => (Color.FromHex("#3f9a44"), Color.FromHex("#a8dc6a"), Color.FromHex("#d8f5a0")),
        "ice" => (Color.FromHex("#7cc8ee"), Color.FromHex("#e8f8ff"), Color.FromHex("#ffffff")),
        "savage" => (Color.FromHex("#8a5a2e"), Color.FromHex("#e0c089"), Color.FromHex("#f3ead6")),
        "lava" => (Color.FromHex("#d2441c"), Color.FromHex("#ffb13a"), Color.FromHex("#ffe07a")),
        "vamp" => (Color.FromHex("#5a1730"), Color.FromHex("#b8213f"), Color.FromHex("#f0e0e6")),
        "bone" => (Color.FromHex("#d9d2bf"), Color.FromHex("#7d7466"), Color.FromHex("#4a4238")),
        _ => (Color.FromHex("#b8322e"), Color.FromHex("#f2c44a"), Color.FromHex("#f2c44a")),
    };

    private static void Mark(VectorPicture p, string style, Vector2 at, Color colour)
    {
        switch (style)
        {
            case "leaf":
                p.Fill(Outline.Ellipse(at, new Vector2(0.1f, 0.05f), 12, 35f), colour);
                break;
            case "ice":
                for (var i = 0; i < 3; i++)
                {
                    // Three strokes through the centre at 0, 60 and 120 degrees give a snowflake's
                    // six arms. The points are turned around the origin first and only then moved
                    // to the mark's place.
                    var d = Outline.Rotate([new Vector2(-0.1f, 0f), new Vector2(0.1f, 0f)], i * 60f);
                    p.Stroke([at + d[0], at + d[1]], 0.025f, colour);
                }
                break;
            // Both styles share the fang, a triangle pointing down, and differ only in colour.
            case "savage":
            case "vamp":
                p.Fill([at + new Vector2(-0.05f, 0.06f), at + new Vector2(0.05f, 0.06f), at + new Vector2(0f, -0.09f)], colour);
                break;
            case "lava":
                // The fourth point, at height 0.02, is the notch between the flame's tips at 0.1
                // and 0.08.
                p.Fill([at + new Vector2(-0.06f, -0.06f), at + new Vector2(0.06f, -0.06f), at + new Vector2(0.02f, 0.1f), at + new Vector2(0f, 0.02f),
                    at + new Vector2(-0.03f, 0.08f)], colour);
                break;
            case "bone":
                p.Stroke([at + new Vector2(-0.07f, -0.04f), at + new Vector2(0.07f, 0.04f)], 0.03f, colour);
                p.Circle(at + new Vector2(-0.08f, -0.05f), 0.025f, colour, 8);
                p.Circle(at + new Vector2(0.08f, 0.05f), 0.025f, colour, 8);
                break;
            default:
                p.Fill(Outline.Star(at, 0.09f, 0.04f), colour);
                break;
        }
    }
}
