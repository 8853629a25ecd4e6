/*
 * Fills a runtime with one example of each world feature, side by side under a fixed camera. Build
 * sets up the camera and ground, has one method per feature create its objects, and then labels
 * them. What moves afterwards is driven by the components: the skeleton loops its wave, the
 * emitter keeps spraying and RepeatingStrike fires the bolt. The public positions are the single
 * source for both the objects and their labels, so moving a feature sideways takes its label
 * along.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Effects;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;
using Goldfront.Engine.UI;

namespace Goldfront.Desktop.Scenes;

/// <summary>
/// The drawn world at work: an animated skeleton, a spark fountain, a line renderer, a lightning bolt that strikes
/// again and again, world texts in English and Chinese, and a world-space signboard whose mask clips a stripe.
/// Positions are public, in world units, so the window tests can look for each part.
/// </summary>
public static class WorldTestScene
{
    public const float CameraSize = 5f;
    public static readonly Color Sky = new(0.07f, 0.09f, 0.16f);
    public static readonly Color GroundColor = new(0.16f, 0.3f, 0.16f);
    /// <summary>
    /// Height of the ground's upper edge. The bearer, the fountain and the lower end of the bolt
    /// stand on it.
    /// </summary>
    public const float GroundTop = -3f;

    public static readonly Vector2 BearerFeet = new(-5.6f, GroundTop);

    public static readonly Vector2 FountainBase = new(-1.6f, GroundTop);
    public static readonly Color SparkColor = new(1f, 0.62f, 0.1f);

    public static readonly Vector2 BoltFrom = new(1.6f, 4.6f);
    public static readonly Vector2 BoltTo = new(2.6f, GroundTop);

    public static readonly Vector2 LineFrom = new(4.3f, 2.6f);
    public const float LineLength = 4f;
    public const float LineAmplitude = 0.45f;
    public const int LinePoints = 32;
    public static readonly Color LineStartColor = new(0.2f, 0.9f, 1f);
    public static readonly Color LineEndColor = new(1f, 0.3f, 0.85f);

    public static readonly Vector2 BoardCentre = new(6.2f, -0.6f);
    /// <summary>The signboard in canvas units; the canvas is drawn at <see cref="BoardScale"/> world units per unit.</summary>
    public static readonly Vector2 BoardSize = new(300f, 140f);
    /// <summary>
    /// At this scale the 300 by 140 board measures 3 by 1.4 world units.
    /// </summary>
    public const float BoardScale = 0.01f;
    public static readonly Color BoardColor = new(0.32f, 0.22f, 0.12f);
    public static readonly Color StripeColor = new(1f, 0.88f, 0.1f);
    /// <summary>The stripe's centre height on the board (canvas units above the board's centre) and its length, well
    /// past the board's right edge where the mask cuts it off.</summary>
    public const float StripeY = -35f;
    public const float StripeLength = 600f;

    public static readonly Color LabelColor = new(0.95f, 0.95f, 0.9f);
    /// <summary>
    /// One unit below the ground's top, so these labels are drawn on the ground band.
    /// </summary>
    public const float LabelY = -4f;
    public const string Title = "World check · 世界检查";

    public static void Build(Runtime runtime)
    {
        var camera = runtime.CreateObject("Main Camera").AddComponent<Camera>();
        // The size is half the view's height, so the view reaches from y -5 to 5.
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Sky;

        // The position is the rectangle's centre, so half its height of 3 is taken off to bring
        // the upper edge to GroundTop. It reaches down to -6, past the bottom of the view.
        var ground = runtime.CreateObject("Ground").At(new Vector3(0f, GroundTop - 1.5f, 0f)).AddComponent<ShapeRenderer>()
            .SetRectangle(new Vector2(20f, 3f));
        ground.FillColor = GroundColor;
        ground.SortingLayerName = "Background";

        Bearer(runtime);
        Fountain(runtime);
        Bolt(runtime);
        Line(runtime);
        Signboard(runtime);

        Label(runtime, "Title", new Vector2(-8.5f, 4.4f), Title, 0.55f, TextAlignment.Left, bold: true);
        Label(runtime, "Skeleton label", new Vector2(BearerFeet.X, LabelY), "Skeleton · 骨骼", 0.42f, TextAlignment.Center, bold: false);
        Label(runtime, "Particles label", new Vector2(FountainBase.X, LabelY), "Particles · 粒子", 0.42f, TextAlignment.Center, bold: false);
        Label(runtime, "Lightning label", new Vector2(BoltTo.X, LabelY), "Lightning · 闪电", 0.42f, TextAlignment.Center, bold: false);
        // Centred over the line's middle at x 4.3 + 2 = 6.3. The height of 3.7 clears the crests,
        // which reach 2.6 + 0.45 = 3.05.
        Label(runtime, "Line label", LineFrom + new Vector2(LineLength * 0.5f, 1.1f), "Line · 线条", 0.42f, TextAlignment.Center, bold: false);
        Label(runtime, "Board label", new Vector2(BoardCentre.X, LabelY), "Mask · 遮罩", 0.42f, TextAlignment.Center, bold: false);
    }

    /// <summary>The line's point <paramref name="i"/> of <see cref="LinePoints"/>: one and a half waves.</summary>
    public static Vector2 LinePoint(int i)
    {
        // The 32 points have 31 gaps between them, so dividing by 31 takes the last point to
        // exactly t = 1. The float divisor also keeps this from being a whole-number division.
        var t = i / (LinePoints - 1f);
        // Over t from 0 to 1 the angle runs to 3 pi, where the sine is back at about 0. The line
        // therefore starts at (4.3, 2.6) and ends at (8.3, 2.6).
        return LineFrom + new Vector2(t * LineLength, LineAmplitude * MathF.Sin(t * MathF.PI * 3f));
    }

    private static void Bearer(Runtime runtime)
    {
        var rig = WorldTestRig.Build();
        // The rig's root lies between the feet at ground level, so the object is placed at
        // BearerFeet without an offset.
        var bearer = runtime.CreateObject("Standard-bearer").At(new Vector3(BearerFeet, 0f));
        var skeleton = bearer.AddComponent(new SkeletonAnimation(rig));
        skeleton.State.SetAnimation(0, WorldTestRig.Wave, true);
        bearer.AddComponent(new SkeletonRenderer { SortingLayerName = "Stage" });
    }

    private static void Fountain(Runtime runtime)
    {
        var sparks = runtime.CreateObject("Sparks").At(new Vector3(FountainBase, 0f)).AddComponent<ParticleEmitter>();
        // A fixed seed gives the sparks the same random sequence on each run.
        sparks.Seed(7);
        // At 150 sparks a second and at most 1.4 s of life, about 210 are alive at once, so the
        // capacity does not hold back the rate.
        sparks.Capacity = 400;
        sparks.Rate = 150f;
        sparks.Direction = 90f;
        sparks.Spread = 40f;
        sparks.SpeedMin = 4f;
        // Straight up against a gravity of 7, the fastest spark climbs 6.5 * 6.5 / 14, about 3
        // units, and so turns back near y 0.
        sparks.SpeedMax = 6.5f;
        sparks.Gravity = new Vector2(0f, -7f);
        sparks.LifetimeMin = 0.9f;
        sparks.LifetimeMax = 1.4f;
        sparks.StartSizeMin = 0.1f;
        sparks.StartSizeMax = 0.16f;
        sparks.EndSizeFactor = 0.4f;
        sparks.StartColor = SparkColor;
        // The end colour's alpha is 0, so sparks fade out instead of vanishing at full strength.
        sparks.EndColor = new Color(0.9f, 0.15f, 0.05f, 0f);
        sparks.SortingLayerName = "Stage";
        sparks.Play();
    }

    private static void Bolt(Runtime runtime)
    {
        var obj = runtime.CreateObject("Lightning");
        // Added before RepeatingStrike, whose Awake looks for the bolt on this same object and
        // whose Update uses it without a check.
        var bolt = obj.AddComponent<LightningBolt>();
        bolt.Seed(3);
        bolt.Width = 0.08f;
        // Longer than the 0.5 s between strikes, so the next strike comes before the last one has
        // run its time.
        bolt.Duration = 0.7f;
        bolt.SortingLayerName = "Stage";
        obj.AddComponent(new RepeatingStrike { From = BoltFrom, To = BoltTo, Period = 0.5f });
    }

    private static void Line(Runtime runtime)
    {
        var line = runtime.CreateObject("Wave line").AddComponent<LineRenderer>();
        // The count makes room for the points, so it is set before they are filled in.
        line.PositionCount = LinePoints;
        for (var i = 0; i < LinePoints; i++)
            line.SetPosition(i, LinePoint(i));
        line.StartWidth = 0.22f;
        line.EndWidth = 0.08f;
        line.StartColor = LineStartColor;
        line.EndColor = LineEndColor;
    }

    private static void Signboard(Runtime runtime)
    {
        var canvas = UiObjects.CreateCanvas(runtime, "Signboard", CanvasRenderMode.WorldSpace);
        // The canvas is centred here, so the scaled board covers x 4.7 to 7.7 and y -1.3 to 0.1.
        canvas.Transform.Position = new Vector3(BoardCentre, 0f);
        canvas.Transform.LocalScale = new Vector3(BoardScale, BoardScale, 1f);
        canvas.SortingLayerName = "Stage";
        canvas.RectTransform.SizeDelta = BoardSize;

        var board = UiObjects.CreateImage(canvas.RectTransform, "Board", BoardColor);
        board.RectTransform.Stretch();
        // The mask clips what lies under the board, so the stripe and words have to be its
        // children and not the canvas's.
        board.GameObject.AddComponent(new RectMask());
        var stripe = UiObjects.CreateImage(board.RectTransform, "Stripe", StripeColor);
        // Measured from the middle of the board's left edge, the stripe runs from 20 to 620 while
        // the board ends at 300. In the world it is seen from x 4.9 up to the cut at 7.7.
        stripe.RectTransform.SetAnchor(UiAnchor.Left).SetSize(StripeLength, 30f).SetPosition(20f, StripeY);
        var words = UiObjects.CreateText(board.RectTransform, "Words", "Clipped · 裁剪", 38f, TextAnchor.MiddleLeft);
        words.RectTransform.SetAnchor(UiAnchor.Left).SetSize(StripeLength, 60f).SetPosition(20f, 28f);
        // Without wrapping the words stay on one line and can run on to the mask's edge.
        words.Wrap = false;
    }

    private static void Label(Runtime runtime, string name, Vector2 at, string text, float size, TextAlignment alignment, bool bold)
    {
        var label = runtime.CreateObject(name).At(new Vector3(at, 0f)).AddComponent<WorldText>();
        label.Text = text;
        label.Size = size;
        label.Color = LabelColor;
        label.Alignment = alignment;
        label.Bold = bold;
        label.SortingLayerName = "Stage";
    }
}
