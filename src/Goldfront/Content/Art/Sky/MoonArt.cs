using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Sky;

/// <summary>
/// The survival night's moon, template "LevelBackgrounds/Moon": a pale disc with craters in a cold glow, to be made a
/// child of the camera at <see cref="START"/> (camera-local), from where the night level lowers it toward the hills.
/// </summary>
public static class MoonArt
{
    public const string PATH = "LevelBackgrounds/Moon";

    /// <summary>Where the moon hangs when the night begins, relative to the camera.</summary>
    public static readonly Vector3 START = new(4.6f, 3.2f, SunArt.DEPTH);

    private const float RADIUS = 0.72f;

    public static GameObject Build(Runtime runtime)
    {
        var moon = runtime.CreateObject("Moon");
        var disc = ArtObjects.PictureOn(moon);
        var face = Color.FromHex("#eef2ff");
        var crater = Color.FromHex("#c9d1e8");
        disc.Circle(Vector2.Zero, RADIUS * 1.12f, face with { A = 0.18f }, 40);
        disc.Circle(Vector2.Zero, RADIUS, face, 40);
        // The shaded limb away from the light, then the seas and craters.
        disc.Fill(Outline.Arc(Vector2.Zero, new Vector2(RADIUS), -70f, 70f, 16)
            .Concat(Outline.Arc(new Vector2(-0.16f, 0f), new Vector2(RADIUS * 0.85f, RADIUS * 0.96f), 68f, -68f, 16)).ToArray(),
            crater with { A = 0.55f });
        ReadOnlySpan<(float X, float Y, float R)> craters = [(-0.25f, 0.22f, 0.17f), (0.12f, 0.3f, 0.1f), (-0.05f, -0.2f, 0.2f),
            (0.3f, -0.05f, 0.08f), (-0.35f, -0.15f, 0.07f), (0.15f, -0.42f, 0.06f)];
        foreach (var (x, y, r) in craters)
        {
            disc.Ellipse(new Vector2(x, y), new Vector2(r, r * 0.9f), crater, 16);
            disc.Ellipse(new Vector2(x + r * 0.15f, y - r * 0.15f), new Vector2(r * 0.7f, r * 0.6f), Color.Lerp(crater, face, 0.5f), 12);
        }
        var glow = ArtObjects.Sprite(moon, "Glow", new Vector3(0f, 0f, 0.1f), ArtTextures.Glow, new Vector2(RADIUS * 8f));
        glow.Color = Color.FromHex("#9fb4ff") with { A = 0.35f };
        return moon;
    }
}
