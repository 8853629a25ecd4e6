using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Levels;

/// <summary>How one level's backdrops look: the battlefield's width and the colours of each layer.</summary>
public sealed record LevelTheme(
    float Width,
    Color Sky,
    Color Sun,
    Color FarHills,
    Color NearHills,
    Color Trees,
    Color Ground,
    Color Grass,
    Color Path)
{
    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>The campaign's road: green fields, then autumn, dusk, and the ash lands of the last levels.</summary>
    public static LevelTheme For(int number) => number switch
    {
        1 => new(44f, Hex("#8ec9ef"), Hex("#fff3b0"), Hex("#9bbfa8"), Hex("#6fa35e"), Hex("#3f7a3a"), Hex("#6b4f2e"), Hex("#7cbf4a"), Hex("#8a6a3f")),
        2 => new(46f, Hex("#86c1ea"), Hex("#fff1a8"), Hex("#97b9a4"), Hex("#669a57"), Hex("#3a7336"), Hex("#684c2c"), Hex("#76b845"), Hex("#87673c")),
        3 => new(48f, Hex("#9cc8e0"), Hex("#fbe7a0"), Hex("#a5b89c"), Hex("#7a9a55"), Hex("#4b6f34"), Hex("#6a4a2a"), Hex("#8bb04a"), Hex("#8c6a3c")),
        4 => new(50f, Hex("#e8c9a0"), Hex("#fff0c8"), Hex("#c9a77c"), Hex("#b07a3c"), Hex("#8a4f24"), Hex("#5e4026"), Hex("#c08a3a"), Hex("#7d5a36")),
        5 => new(52f, Hex("#e3bf94"), Hex("#ffe8b8"), Hex("#c29c72"), Hex("#a86e36"), Hex("#7f4620"), Hex("#5a3c24"), Hex("#b87f34"), Hex("#785534")),
        6 => new(58f, Hex("#f0d9a8"), Hex("#fff6d0"), Hex("#d4b986"), Hex("#bf9448"), Hex("#93662a"), Hex("#6a4a26"), Hex("#caa24a"), Hex("#8a6838")),
        7 => new(54f, Hex("#c48aa0"), Hex("#ffc89a"), Hex("#8f6b86"), Hex("#6c4f6e"), Hex("#45344e"), Hex("#4a3a36"), Hex("#6f7d4a"), Hex("#66523e")),
        8 => new(40f, Hex("#b47c93"), Hex("#ffb98a"), Hex("#83617d"), Hex("#634767"), Hex("#3f2f48"), Hex("#463632"), Hex("#667446"), Hex("#604d3a")),
        9 => new(58f, Hex("#8f6f96"), Hex("#ffad80"), Hex("#6e5677"), Hex("#533f5e"), Hex("#342844"), Hex("#40302e"), Hex("#5b6742"), Hex("#584636")),
        10 => new(60f, Hex("#8c7f7a"), Hex("#ffd27a"), Hex("#6f6460"), Hex("#574b47"), Hex("#3b3431"), Hex("#3d3430"), Hex("#6b6a4a"), Hex("#55483c")),
        11 => new(66f, Hex("#7a6a66"), Hex("#ffb060"), Hex("#62544f"), Hex("#4c3f3a"), Hex("#322a27"), Hex("#3a302c"), Hex("#5e5a40"), Hex("#514438")),
        _ => new(66f, Hex("#5e4a4a"), Hex("#ff7a40"), Hex("#4f3d3b"), Hex("#3d2f2c"), Hex("#2a201e"), Hex("#33292a"), Hex("#514a38"), Hex("#4a3c34")),
    };
}
