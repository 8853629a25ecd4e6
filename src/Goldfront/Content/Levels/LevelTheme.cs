using Goldfront.Content.Art.Backdrops;

namespace Goldfront.Content.Levels;

/// <summary>How wide one campaign level's battlefield is and which backdrop it stands in.</summary>
public sealed record LevelTheme(float Width, string Backdrop)
{
    /// <summary>The campaign's road: green fields, then autumn, dusk, and the ash lands of the last levels.</summary>
    public static LevelTheme For(int number) => new(number switch
    {
        1 => 44f,
        2 => 46f,
        3 => 48f,
        4 => 50f,
        5 => 52f,
        6 => 58f,
        7 => 54f,
        8 => 40f,
        9 => 58f,
        10 => 60f,
        _ => 66f,
    }, BackdropThemes.LevelName(Math.Clamp(number, 1, BackdropThemes.CAMPAIGN_LEVELS)));
}
