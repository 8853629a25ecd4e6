using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Levels;

/// <summary>
/// The three backdrop layers of each campaign level, under "Backdrops/level" + number + "/" + layer. The background
/// (sky, sun, far ridge) rides with the camera; the middleground (hills and trees) slides for parallax; the
/// foreground (the ground the armies walk on) is as wide as the battlefield, so its ends are the castles.
/// </summary>
public static class LevelBackdrops
{
    public const string FOLDER = "Backdrops/";
    public const string BACKGROUND = "background";
    public const string MIDDLEGROUND = "middleground";
    public const string FOREGROUND = "foreground";

    /// <summary>Wide enough to fill the widest window the camera can show.</summary>
    private const float SKY_WIDTH = 400f;
    private const float SKY_DEPTH = 30f;
    private const float MIDDLEGROUND_DEPTH = 8f;
    private const float GROUND_DEPTH = 2f;
    /// <summary>The middleground is narrower than the ground (so it slides) yet wider than any usual view.</summary>
    private const float MIDDLEGROUND_SHARE = 0.7f;
    private const float MIDDLEGROUND_MIN_WIDTH = 30f;

    public static string Path(int number, string layer) => FOLDER + "level" + number + "/" + layer;

    public static void Register(ResourceRegistry resources)
    {
        for (var number = 1; number <= CampaignLevels.COUNT; number++)
        {
            var theme = LevelTheme.For(number);
            resources.Register(Path(number, BACKGROUND), runtime => BuildBackground(runtime, theme));
            resources.Register(Path(number, MIDDLEGROUND), runtime => BuildMiddleground(runtime, theme));
            resources.Register(Path(number, FOREGROUND), runtime => BuildForeground(runtime, theme));
        }
    }

    /// <summary>Gives the level the backdrop templates registered for its number; a missing layer is skipped.</summary>
    public static void Attach(Runtime runtime, Level level, int number)
    {
        level.backgroundPrefab = runtime.Resources.TryLoad(Path(number, BACKGROUND));
        level.middlegroundPrefab = runtime.Resources.TryLoad(Path(number, MIDDLEGROUND));
        level.foregroundPrefab = runtime.Resources.TryLoad(Path(number, FOREGROUND));
    }

    private static GameObject BuildBackground(Runtime runtime, LevelTheme theme)
    {
        var root = runtime.CreateObject(BACKGROUND);
        Shapes.Rect(root, "Sky", new Vector3(0f, 2f, SKY_DEPTH), new Vector2(SKY_WIDTH, 16f), theme.Sky);
        Shapes.Circle(root, "Sun", new Vector3(4.5f, 3.2f, SKY_DEPTH - 1f), 0.8f, theme.Sun);
        Shapes.Polygon(root, "FarRidge", new Vector3(0f, 0f, SKY_DEPTH - 2f), Ridge(SKY_WIDTH, -6f, -0.6f, 0.7f, 7f), theme.FarHills);
        return root;
    }

    private static GameObject BuildMiddleground(Runtime runtime, LevelTheme theme)
    {
        var root = runtime.CreateObject(MIDDLEGROUND);
        var width = MathF.Max(theme.Width * MIDDLEGROUND_SHARE, MIDDLEGROUND_MIN_WIDTH);
        Shapes.Polygon(root, "Hills", new Vector3(0f, 0f, MIDDLEGROUND_DEPTH), Ridge(width, -2.4f, -1.1f, 0.9f, 4.5f), theme.NearHills);
        var trees = (int)(width / 3.5f);
        for (var i = 0; i < trees; i++)
        {
            // A fixed rhythm of sizes, so every run of a level looks the same.
            var x = -width / 2f + 1.5f + i * 3.5f + (i % 3) * 0.6f;
            var size = 0.55f + (i * 7 % 5) * 0.08f;
            Shapes.Rect(root, "Trunk" + i, new Vector3(x, -1.75f, MIDDLEGROUND_DEPTH - 0.2f), new Vector2(0.18f, 0.9f), theme.Ground);
            Shapes.Circle(root, "Crown" + i, new Vector3(x, -1.1f + size * 0.5f, MIDDLEGROUND_DEPTH - 0.3f), size, theme.Trees);
        }
        return root;
    }

    private static GameObject BuildForeground(Runtime runtime, LevelTheme theme)
    {
        var root = runtime.CreateObject(FOREGROUND);
        var width = theme.Width;
        Shapes.Rect(root, "Ground", new Vector3(0f, -4.2f, GROUND_DEPTH), new Vector2(width, 4.6f), theme.Ground);
        Shapes.Rect(root, "Path", new Vector3(0f, (Game.BATTLEFIELD_TOP + Game.BATTLEFIELD_BOTTOM) / 2f, GROUND_DEPTH - 0.1f),
            new Vector2(width - 2f, Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM + 0.3f), theme.Path);
        Shapes.Rect(root, "Grass", new Vector3(0f, -1.98f, GROUND_DEPTH - 0.2f), new Vector2(width, 0.3f), theme.Grass);
        var stones = (int)(width / 4f);
        for (var i = 0; i < stones; i++)
        {
            var x = -width / 2f + 2f + i * 4f + (i % 2) * 1.3f;
            var y = Game.BATTLEFIELD_BOTTOM - 0.25f + (i % 3) * 0.05f;
            Shapes.Polygon(root, "Stone" + i, new Vector3(x, y, GROUND_DEPTH - 0.3f),
                [new(-0.25f, 0f), new(0.25f, 0f), new(0.18f, 0.14f), new(-0.1f, 0.18f)], theme.Grass with { A = 0.6f });
        }
        return root;
    }

    /// <summary>A band from <paramref name="bottom"/> up to a wavy top between <paramref name="low"/> and
    /// <paramref name="low"/> + <paramref name="height"/>, one crest every <paramref name="crest"/> units.</summary>
    private static Vector2[] Ridge(float width, float bottom, float low, float height, float crest)
    {
        var steps = Math.Max(2, (int)(width / (crest / 2f)));
        var points = new Vector2[steps + 3];
        points[0] = new Vector2(-width / 2f, bottom);
        for (var i = 0; i <= steps; i++)
        {
            var x = -width / 2f + width * i / steps;
            var rise = i % 2 == 0 ? 0.25f : 1f - (i * 3 % 4) * 0.15f;
            points[i + 1] = new Vector2(x, low + height * rise);
        }
        points[steps + 2] = new Vector2(width / 2f, bottom);
        return points;
    }
}
