using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Levels;

/// <summary>The three backdrop layers of each campaign level, under "Backdrops/level" + number + "/" + layer.</summary>
public static class LevelBackdrops
{
    public const string FOLDER = "Backdrops/";

    public static string Path(int number, string layer) => FOLDER + "level" + number + "/" + layer;

    public static void Register(ResourceRegistry resources)
    {
    }

    /// <summary>Gives the level the backdrop templates registered for its number; a missing layer is skipped.</summary>
    public static void Attach(Runtime runtime, Level level, int number)
    {
        level.backgroundPrefab = runtime.Resources.TryLoad(Path(number, "background"));
        level.middlegroundPrefab = runtime.Resources.TryLoad(Path(number, "middleground"));
        level.foregroundPrefab = runtime.Resources.TryLoad(Path(number, "foreground"));
    }
}
