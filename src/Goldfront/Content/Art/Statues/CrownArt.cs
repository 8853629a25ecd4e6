/*
 * Builds the king statue's crowns as three separate pictures. StatueArt.Build passes in the head
 * top that StatueFigures.King returns, and Paint draws each crown around that point, so heights
 * here count up from the head. The array index is the level: element 0 is the circlet and element
 * 2 the royal crown, while the object names count from 1.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Statues;

/// <summary>
/// The main statue's three income crowns, each grander than the last: a plain gold circlet, a pointed crown with
/// jewels, and a tall royal crown with a cross. Only one shows at a time; all start hidden.
/// </summary>
public static class CrownArt
{
    private static readonly Color Gold = Color.FromHex("#f2c44a");
    private static readonly Color GoldDark = Color.FromHex("#b9862a");
    private static readonly Color GoldLight = Color.FromHex("#fff0a0");
    private static readonly Color Ruby = Color.FromHex("#d2334a");
    private static readonly Color Sapphire = Color.FromHex("#3f78d8");
    private static readonly Color Emerald = Color.FromHex("#3fae6a");

    /// <summary>Three crowns sitting on the head at <paramref name="headTop"/>, each a hidden child of the parent.</summary>
    public static GameObject[] Build(GameObject parent, Vector2 headTop)
    {
        var crowns = new GameObject[3];
        for (var level = 0; level < 3; level++)
        {
            var picture = ArtObjects.Picture(parent, "Crown" + (level + 1), new Vector3(headTop, -0.05f));
            Paint(picture, level);
            crowns[level] = picture.GameObject;
            crowns[level].SetActive(false);
        }
        return crowns;
    }

    private static void Paint(VectorPicture p, int level)
    {
        // Half-width and band height grow with the level: 0.34 and 0.1 for the circlet, 0.42 and
        // 0.14 for the royal crown.
        var w = 0.34f + 0.04f * level;
        var band = 0.1f + 0.02f * level;
        p.Fill(Outline.Rect(new Vector2(-w, -0.04f), new Vector2(w, band)), Gold, GoldDark, 0.025f);
        p.Stroke([new Vector2(-w + 0.03f, band * 0.6f), new Vector2(w - 0.03f, band * 0.6f)], 0.02f, GoldLight);
        if (level == 0)
        {
            p.Circle(new Vector2(0f, band * 0.45f), 0.045f, Ruby, 10);
            return;
        }
        var points = level == 1 ? 5 : 7;
        var height = level == 1 ? 0.26f : 0.36f;
        // The outline follows the band's top from left to right, then returns from right to left,
        // which is why i counts down. Each pass adds the valley to the right of a spike and then
        // its tip; counting up would make the outline cross itself.
        var spikes = new List<Vector2> { new(-w, band), new(w, band) };
        for (var i = points - 1; i >= 0; i--)
        {
            var x = -w + 2f * w * (i + 0.5f) / points;
            // Of seven spikes the one at i = 3 lies at x = 0 and rises to 0.36 * 1.35 = 0.486. The
            // bead loop and the cross below repeat this factor, so change them together.
            var tip = height * (level == 2 && i == points / 2 ? 1.35f : 1f);
            spikes.Add(new Vector2(-w + 2f * w * (i + 1f) / points, band + 0.03f));
            spikes.Add(new Vector2(x, band + tip));
        }
        var outline = spikes.ToArray();
        p.Fill(outline, Gold, GoldDark, 0.025f);
        for (var i = 0; i < points; i++)
        {
            var x = -w + 2f * w * (i + 0.5f) / points;
            var tip = height * (level == 2 && i == points / 2 ? 1.35f : 1f);
            p.Circle(new Vector2(x, band + tip), 0.035f, GoldLight, 8);
        }
        ReadOnlySpan<Color> jewels = [Ruby, Sapphire, Emerald];
        for (var i = -1; i <= 1; i++)
            p.Circle(new Vector2(i * w * 0.55f, band * 0.45f), 0.04f + (i == 0 ? 0.015f : 0f), jewels[(i + 1) % jewels.Length], 10);
        if (level == 2)
        {
            var top = new Vector2(0f, band + height * 1.35f + 0.02f);
            p.Rect(top + new Vector2(-0.02f, 0f), top + new Vector2(0.02f, 0.16f), Gold);
            p.Rect(top + new Vector2(-0.06f, 0.08f), top + new Vector2(0.06f, 0.12f), Gold);
        }
    }
}
