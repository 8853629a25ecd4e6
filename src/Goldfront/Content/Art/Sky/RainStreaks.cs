using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;

namespace Goldfront.Content.Art.Sky;

/// <summary>
/// Slanting rain streaks over whatever the camera sees, anchored in the world so they pass by as the camera pans.
/// The rain falls while the emitter beside it plays and fades out within a second once it stops, so stopping the
/// rain's emitter stops the whole shower.
/// </summary>
public sealed class RainStreaks : Renderer
{
    private const float FADE_PER_SECOND = 1f;

    public int Count { get; set; } = 140;

    public float Speed { get; set; } = 14f;

    /// <summary>The sideways drift per unit of fall (negative leans the rain to the left).</summary>
    public float Slant { get; set; } = -0.18f;

    public float Length { get; set; } = 0.55f;

    public float Width { get; set; } = 0.022f;

    public Color StreakColor { get; set; } = Color.FromHex("#b9c6e6") with { A = 0.45f };

    /// <summary>The emitter whose playing switches the streaks on and off.</summary>
    public ParticleEmitter? Source { get; set; }

    /// <summary>How much of the shower shows, from 0 (dry) to 1.</summary>
    public float Intensity { get; private set; } = 1f;

    protected override void Update()
    {
        var target = Source == null || Source.IsPlaying ? 1f : 0f;
        Intensity = Mathf.MoveTowards(Intensity, target, FADE_PER_SECOND * Runtime.Time.DeltaTime);
    }

    public override void Draw(DrawList list)
    {
        var camera = Runtime.GetSystem<RenderWorld>()?.MainCamera;
        if (camera == null || Intensity <= 0f)
            return;
        var (min, max) = camera.ViewBounds;
        var margin = Length + 1f;
        var spanX = max.X - min.X + 2f * margin;
        var spanY = max.Y - min.Y + 2f * margin;
        var time = Runtime.Time.Time;
        var fall = new Vector2(Slant, -1f);
        var tail = -Vector2.Normalize(fall) * Length;
        var head = StreakColor with { A = StreakColor.A * Intensity };
        var faded = head with { A = 0f };
        // Denser rain over wider windows, so the shower looks the same at any size.
        var count = (int)(Count * Math.Max(1f, spanX / 20f));
        for (var i = 0; i < count; i++)
        {
            var speed = Speed * (0.85f + 0.3f * ArtNoise.Hash(i, 3));
            var baseX = ArtNoise.Hash(i, 1) * 997f + fall.X * speed * time;
            var baseY = ArtNoise.Hash(i, 2) * 997f + fall.Y * speed * time;
            var x = min.X - margin + Mod(baseX - (min.X - margin), spanX);
            var y = min.Y - margin + Mod(baseY - (min.Y - margin), spanY);
            var a = new Vector2(x, y);
            list.AddLine(a + tail, a, Width, faded, head);
        }
    }

    private static float Mod(float value, float span)
    {
        var r = value % span;
        return r < 0f ? r + span : r;
    }
}
