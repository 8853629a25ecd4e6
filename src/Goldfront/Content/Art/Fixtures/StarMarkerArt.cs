using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Fixtures;

/// <summary>
/// The markers over the units that each side steers directly, templates "Star" (the player's, gold) and
/// "EnemyStar" (red): a star with a drop shadow that bobs gently above the unit. A marker starts hidden, as it is
/// while its side steers no unit.
/// </summary>
public static class StarMarkerArt
{
    public const string STAR = "Star";
    public const string ENEMY_STAR = "EnemyStar";

    public static readonly Color PlayerGold = Color.FromHex("#f5d142");
    public static readonly Color EnemyRed = Color.FromHex("#e0563b");

    public static GameObject Build(Runtime runtime, string name, Color colour)
    {
        var marker = runtime.CreateObject(name);
        var icon = ArtObjects.Picture(marker, "Icon", Vector3.Zero);
        var shadow = Color.FromHex("#1c1410") with { A = 0.45f };
        icon.Fill(Outline.Star(new Vector2(0.05f, -0.05f), 0.3f, 0.13f), shadow);
        var star = Outline.Star(Vector2.Zero, 0.3f, 0.13f);
        icon.Fill(star, colour);
        // The upper left facets catch the light.
        var light = Color.Lerp(colour, Color.White, 0.55f);
        for (var i = 0; i < 5; i++)
            if (i is 0 or 4)
                icon.Fill([Vector2.Zero, star[i * 2], star[(i * 2 + 1) % star.Length]], light);
        icon.Stroke(star, 0.035f, colour * new Color(0.55f, 0.5f, 0.45f), closed: true);
        var bob = icon.GameObject.AddComponent<ClipAnimation>();
        bob.AddClip(new AnimationClip("Bob", loop: true)
            .LocalPosition(icon.Transform, new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(0.5f, new Vector3(0f, 0.08f, 0f)),
                new Keyframe<Vector3>(1f, Vector3.Zero))
            .LocalScale(icon.Transform, new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.5f, new Vector3(1.08f, 1.08f, 1f)),
                new Keyframe<Vector3>(1f, Vector3.One)));
        marker.SetActive(false);
        return marker;
    }
}
