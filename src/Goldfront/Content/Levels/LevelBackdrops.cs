using Goldfront.Battle;
using Goldfront.Content.Art.Backdrops;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Levels;

/// <summary>
/// The three backdrop layers of every backdrop the level map names, under "Backdrops/" + name + "/" + layer: the
/// campaign's "level1" to "level12" and the survival nights "edaza" and "edazaa". The background (sky, sun or stars,
/// clouds, far mountains) rides with the camera; the middleground (hills, woods, distant castles) slides for parallax;
/// the foreground (the ground the armies walk on) is as wide as the battlefield, so its ends are the castles.
/// </summary>
public static class LevelBackdrops
{
    public const string FOLDER = "Backdrops/";
    public const string BACKGROUND = "background";
    public const string MIDDLEGROUND = "middleground";
    public const string FOREGROUND = "foreground";

    /// <summary>The survival nights' battlefield.</summary>
    public const float SURVIVAL_WIDTH = 50f;

    /// <summary>The middleground is narrower than the ground (so it slides) yet wider than any usual view.</summary>
    private const float MIDDLEGROUND_SHARE = 0.7f;
    private const float MIDDLEGROUND_MIN_WIDTH = 30f;

    public static string Path(int number, string layer) => Path(BackdropThemes.LevelName(number), layer);

    public static string Path(string backdrop, string layer) => FOLDER + backdrop + "/" + layer;

    public static void Register(ResourceRegistry resources)
    {
        foreach (var name in BackdropThemes.Names)
        {
            var backdrop = name;
            var palette = BackdropThemes.For(backdrop)!;
            var width = WidthOf(backdrop);
            resources.Register(Path(backdrop, BACKGROUND), runtime => SkyLayer.Build(runtime, BACKGROUND, palette));
            resources.Register(Path(backdrop, MIDDLEGROUND), runtime => HillsLayer.Build(runtime, MIDDLEGROUND, palette, MiddlegroundWidth(width)));
            resources.Register(Path(backdrop, FOREGROUND), runtime => GroundLayer.Build(runtime, FOREGROUND, palette, width));
        }
    }

    /// <summary>Gives the level the backdrop templates registered for its number; a missing layer is skipped.</summary>
    public static void Attach(Runtime runtime, Level level, int number)
    {
        level.backgroundPrefab = runtime.Resources.TryLoad(Path(number, BACKGROUND));
        level.middlegroundPrefab = runtime.Resources.TryLoad(Path(number, MIDDLEGROUND));
        level.foregroundPrefab = runtime.Resources.TryLoad(Path(number, FOREGROUND));
    }

    public static float MiddlegroundWidth(float foregroundWidth) =>
        MathF.Max(foregroundWidth * MIDDLEGROUND_SHARE, MIDDLEGROUND_MIN_WIDTH);

    /// <summary>The width of the battlefield a backdrop is made for.</summary>
    public static float WidthOf(string backdrop)
    {
        for (var number = 1; number <= CampaignLevels.COUNT; number++)
            if (BackdropThemes.LevelName(number) == backdrop)
                return LevelTheme.For(number).Width;
        return SURVIVAL_WIDTH;
    }
}
