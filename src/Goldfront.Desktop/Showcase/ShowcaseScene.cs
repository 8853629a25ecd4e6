/*
 * Fills a runtime with a landscape, a row of shapes and sprites, a moving line and several texts,
 * then lays a screen overlay on top. Build does the arranging, and small helpers create an object
 * at a position, add its renderer and return it where the caller still has to style it. Depth
 * comes from sorting layers and orders: hills and clouds share the "Background" layer, the texts
 * use "Stage", and the other shapes and sprites keep the default layer. CloudDrift and WaveMotion
 * are added as components for what changes after Build.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Desktop.Showcase;

/// <summary>
/// What the window shows until the game has its own start scene: every kind of world renderer, texts in English and
/// Chinese, and an overlay. The positions and colours are public so the window tests can look for them.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>
    /// Half the view's height in world units: the view reaches from y -5 to 5, which the hills and
    /// ground below count on.
    /// </summary>
    public const float CameraSize = 5f;

    public static readonly Color Sky = new(0.42f, 0.62f, 0.86f);
    public static readonly Vector2 SquareCentre = new(-6.5f, 1.2f);
    public const float SquareSide = 1.3f;
    public static readonly Color SquareColor = new(0.9f, 0.12f, 0.1f);
    public static readonly Vector2 CircleCentre = new(-4.4f, 1.2f);
    public const float CircleRadius = 0.7f;
    public static readonly Color CircleColor = new(0.1f, 0.35f, 0.95f);
    public static readonly Vector2 StarCentre = new(-2.2f, 1.2f);
    public static readonly Color StarColor = new(1f, 0.8f, 0.15f);
    public static readonly Vector2 BannerCentre = new(0.2f, 1.2f);
    public static readonly Vector2 FlippedBannerCentre = new(2.2f, 1.2f);
    public const float BannerSide = 1.4f;
    public static readonly Vector2 EnglishPlateCentre = new(-4.2f, -3.9f);
    public static readonly Vector2 ChinesePlateCentre = new(4.2f, -3.9f);
    public static readonly Vector2 PlateSize = new(6.8f, 1.1f);
    public static readonly Color PlateColor = new(0.12f, 0.1f, 0.08f);
    public const string EnglishText = "Gold mine: 250 gold";
    public const string ChineseText = "金矿：二百五十 黄金";

    public static void Build(Runtime runtime)
    {
        var camera = runtime.CreateObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Sky;

        Hills(runtime);
        Clouds(runtime);
        Ground(runtime);
        var sun = Shape(runtime, "Sun", new Vector2(6.6f, 3.2f)).SetCircle(0.9f);
        sun.FillColor = new Color(1f, 0.86f, 0.35f);
        sun.OutlineColor = new Color(0.95f, 0.55f, 0.15f);
        sun.OutlineWidth = 0.08f;

        var square = Shape(runtime, "Red square", SquareCentre).SetRectangle(new Vector2(SquareSide));
        square.FillColor = SquareColor;
        square.OutlineColor = new Color(0.35f, 0.03f, 0.02f);
        square.OutlineWidth = 0.07f;
        var circle = Shape(runtime, "Blue circle", CircleCentre).SetCircle(CircleRadius);
        circle.FillColor = CircleColor;
        // The outer radius puts the tips 0.85 from the centre, and the inner one sets the notches
        // between them at 0.38.
        var star = Shape(runtime, "Gold star", StarCentre).SetPolygon(StarPoints(0.85f, 0.38f));
        star.FillColor = StarColor;
        star.OutlineColor = new Color(0.55f, 0.35f, 0.05f);
        star.OutlineWidth = 0.06f;

        // Both sprites share one picture and so one id, which means a single GPU copy serves the
        // plain and the flipped banner.
        var banner = ShowcaseTextures.Banner();
        Sprite(runtime, "Banner", BannerCentre, banner, flip: false);
        Sprite(runtime, "Banner flipped", FlippedBannerCentre, banner, flip: true);
        var tower = runtime.CreateObject("Tower").At(new Vector3(5.4f, 0.9f, 0f)).AddComponent<ShapeRenderer>()
            .SetPolygon(TowerPoints());
        tower.FillColor = new Color(0.55f, 0.5f, 0.46f);
        tower.OutlineColor = new Color(0.25f, 0.22f, 0.2f);
        tower.OutlineWidth = 0.05f;

        var wave = runtime.CreateObject("Wave").AddComponent<LineRenderer>();
        wave.StartWidth = 0.3f;
        wave.EndWidth = 0.05f;
        wave.StartColor = new Color(0.95f, 0.2f, 0.2f);
        wave.EndColor = new Color(0.2f, 0.3f, 1f);
        wave.GameObject.AddComponent<WaveMotion>();

        // Text returns its label so that a caller can add what the helper has no parameter for,
        // here the shadow's offset.
        Text(runtime, "Title", new Vector2(0f, 3.7f), "Goldfront", 1.1f, Color.White, bold: true, 0f)
            .ShadowOffset = new Vector2(0.05f, -0.05f);
        Text(runtime, "Subtitle", new Vector2(0f, 2.75f), "Shapes, sprites, lines and text 图形与文字", 0.38f,
            new Color(1f, 0.97f, 0.88f), bold: false, 0f);
        Text(runtime, "Tilted", new Vector2(3.9f, -0.1f), "Stage 舞台", 0.36f, new Color(0.22f, 0.16f, 0.1f), bold: true, 12f);

        Plate(runtime, "English plate", EnglishPlateCentre);
        Plate(runtime, "Chinese plate", ChinesePlateCentre);
        // The words use the plate's own centre, so moving a plate's constant moves both together.
        Text(runtime, "English", EnglishPlateCentre, EnglishText, 0.6f, Color.White, bold: false, 0f);
        Text(runtime, "Chinese", ChinesePlateCentre, ChineseText, 0.6f, Color.White, bold: false, 0f);

        // The runtime must already have its RenderWorld system when Build is called. Each call
        // adds another overlay, so building twice on one runtime would stack two panels.
        runtime.RequireSystem<RenderWorld>().AddOverlay(new ShowcaseOverlay());
    }

    /// <summary>
    /// The renderer comes back without a figure; the caller picks one with SetRectangle, SetCircle
    /// or SetPolygon.
    /// </summary>
    private static ShapeRenderer Shape(Runtime runtime, string name, Vector2 at) =>
        runtime.CreateObject(name).At(new Vector3(at, 0f)).AddComponent<ShapeRenderer>();

    private static void Sprite(Runtime runtime, string name, Vector2 at, TextureData texture, bool flip)
    {
        var sprite = runtime.CreateObject(name).At(new Vector3(at, 0f)).AddComponent<SpriteRenderer>();
        sprite.Texture = texture;
        // The single value sets both width and height, so the banner is drawn 1.4 units square
        // whatever the picture's size in pixels.
        sprite.Size = new Vector2(BannerSide);
        sprite.FlipX = flip;
    }

    private static WorldText Text(Runtime runtime, string name, Vector2 at, string text, float size, Color color, bool bold, float rotation)
    {
        var obj = runtime.CreateObject(name).At(new Vector3(at, 0f));
        obj.Transform.Rotation = rotation;
        var label = obj.AddComponent<WorldText>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        label.Bold = bold;
        label.SortingLayerName = "Stage";
        return label;
    }

    private static void Plate(Runtime runtime, string name, Vector2 at)
    {
        var plate = Shape(runtime, name, at).SetRectangle(PlateSize);
        plate.FillColor = PlateColor;
        plate.OutlineColor = new Color(0.75f, 0.6f, 0.25f);
        plate.OutlineWidth = 0.06f;
        // The plates lie within the ground's area on the same default layer, so a higher order is
        // needed to bring them out in front of it.
        plate.SortingOrder = 5;
    }

    private static void Hills(Runtime runtime)
    {
        // The lower and greener range gets order 1 and so stands in front of the pale, higher one.
        HillRange(runtime, "Far hills", -1.3f, 0.7f, 0.37f, new Color(0.6f, 0.72f, 0.82f), 0);
        HillRange(runtime, "Near hills", -1.9f, 0.55f, 0.61f, new Color(0.45f, 0.63f, 0.48f), 1);
    }

    /// <summary>A ridge of rolling hills standing on the bottom of the view: one concave outline.</summary>
    private static void HillRange(Runtime runtime, string name, float height, float swell, float waviness, Color color, int order)
    {
        const int ridgePoints = 48;
        var points = new Vector2[ridgePoints + 2];
        // The two bottom corners come first, left then right. The ridge then has to run from right
        // to left to carry the outline on round the shape; from left to right, its edges would
        // cross.
        points[0] = new Vector2(-13f, -5f);
        points[1] = new Vector2(13f, -5f);
        for (var i = 0; i < ridgePoints; i++)
        {
            // The 48 points span 47 gaps, so x goes from exactly 13 at i = 0 to -13 at i = 47,
            // about 0.55 apart.
            var x = 13f - i * 26f / (ridgePoints - 1);
            // A second, quicker wave at 40% of the swell breaks up the regular one, and the order
            // shifts the first wave's phase. The two together stay within 1.4 swells of the
            // height: the near range keeps to -1.9 ± 0.77, so its lowest dip of -2.67 is still
            // above the ground's top at -2.7.
            points[i + 2] = new Vector2(x, height + swell * MathF.Sin(x * waviness + order) + swell * 0.4f * MathF.Sin(x * waviness * 2.7f));
        }
        var hills = runtime.CreateObject(name).AddComponent<ShapeRenderer>().SetPolygon(points);
        hills.FillColor = color;
        hills.SortingLayerName = "Background";
        // Doubling leaves a free order between the ranges: the far hills get 0 and the near ones
        // 2, while the clouds take 1 and drift between them.
        hills.SortingOrder = order * 2;
    }

    private static void Clouds(Runtime runtime)
    {
        var clouds = runtime.CreateObject("Clouds").At(new Vector3(0f, 3.9f, 0f)).AddComponent<SpriteRenderer>();
        clouds.Texture = ShowcaseTextures.Clouds();
        clouds.Size = new Vector2(24f, 2f);
        // The picture repeats three times across the band's 24 units, 8 units each. Repeating is
        // also what lets CloudDrift wrap its offset from 1 to 0 without a jump, every 50 seconds
        // at 0.02 a second.
        clouds.TextureScale = new Vector2(3f, 1f);
        clouds.SortingLayerName = "Background";
        clouds.SortingOrder = 1;
        // CloudDrift fetches the SpriteRenderer from its own object, so it has to sit on the
        // clouds themselves.
        clouds.GameObject.AddComponent<CloudDrift>();
    }

    private static void Ground(Runtime runtime)
    {
        // Centred at -4 with a height of 2.6, the ground reaches from -5.3, below the view, up to
        // -2.7. The edge line is drawn at that same height, so the two numbers have to change
        // together.
        var ground = Shape(runtime, "Ground", new Vector2(0f, -4f)).SetRectangle(new Vector2(30f, 2.6f));
        ground.FillColor = new Color(0.33f, 0.5f, 0.22f);
        var edge = runtime.CreateObject("Ground edge").AddComponent<ShapeRenderer>()
            .SetLineStrip([new Vector2(-15f, -2.7f), new Vector2(15f, -2.7f)], 0.12f);
        edge.FillColor = new Color(0.25f, 0.4f, 0.15f);
    }

    private static Vector2[] StarPoints(float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points lie 36 degrees apart, starting at the top. Even ones are tips and odd
            // ones notches: with radii 0.85 and 0.38, point 0 is (0, 0.85) and point 1, at 126
            // degrees, is about (-0.22, 0.31).
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return points;
    }

    /// <summary>A tower with battlements: a concave outline.</summary>
    private static Vector2[] TowerPoints() =>
    [
        new(-0.6f, -1.2f), new(0.6f, -1.2f), new(0.6f, 0.8f), new(0.4f, 0.8f), new(0.4f, 0.6f), new(0.2f, 0.6f),
        new(0.2f, 0.8f), new(-0.2f, 0.8f), new(-0.2f, 0.6f), new(-0.4f, 0.6f), new(-0.4f, 0.8f), new(-0.6f, 0.8f),
    ];
}
