/*
 * Maps a backdrop's name to its palette. Spring spells out a full set of colours, and the other
 * palettes are copies of it, or copies of copies, that replace only what differs: Ash leads to
 * Burning, and Night to StormNight. A lookup goes through For, which answers the two night names
 * itself and passes a valid campaign number to ForLevel, where a level takes its season's palette
 * with its own seed and small changes. Static fields are initialized from top to bottom, so a
 * palette must stay below the one it copies, or the copy would meet a null and the class would
 * fail to initialize.
 */
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Backdrops;

/// <summary>
/// Every backdrop by the name the level map uses: "level1" to "level12" along the campaign's road (green spring
/// fields, golden autumn, dusk, then the ash lands and the burning sky of the last level), and "edaza" and "edazaa",
/// the two survival nights.
/// </summary>
public static class BackdropThemes
{
    /// <summary>
    /// The shared prefix: LevelName puts it before the number and For strips it off again, so the
    /// two stay in step.
    /// </summary>
    public const string LEVEL = "level";
    public const string EDAZA = "edaza";
    public const string EDAZA_STORM = "edazaa";
    /// <summary>
    /// Sizes Names and bounds the numbers For accepts. Raising it alone to 13 would list "level13"
    /// and give it Burning through ForLevel's last arm.
    /// </summary>
    public const int CAMPAIGN_LEVELS = 12;

    /// <summary>
    /// Filled before the palettes below are set, which works because MakeNames reads only constants
    /// and must not touch a palette.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = MakeNames();

    /// <summary>
    /// The number is not checked: 3 gives "level3", which For reads back, while 13 gives "level13",
    /// for which For returns null.
    /// </summary>
    public static string LevelName(int number) => LEVEL + number;

    /// <summary>The palette of a named backdrop, or null for a name no backdrop has.</summary>
    public static BackdropPalette? For(string name)
    {
        // Whole names are compared because "edazaa" also begins with "edaza"; a prefix test here
        // would give the storm night the plain night's palette.
        if (name == EDAZA)
            return Night;
        if (name == EDAZA_STORM)
            return StormNight;
        // The prefix is case-sensitive and the rest must be plain digits, as NumberStyles.None
        // refuses signs and spaces. "level7" gives 7, and so does "level07"; "level", "level+7",
        // "level0", "level13" and a number too large for an int fall through to null.
        if (name.StartsWith(LEVEL, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(LEVEL.Length), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out var number)
            && number is >= 1 and <= CAMPAIGN_LEVELS)
            return ForLevel(number);
        return null;
    }

    /// <summary>
    /// The numbered arms build a new palette on each call, while the last returns the shared
    /// Burning. That last arm serves level 12 but also takes numbers outside 1 to 12, so range
    /// checking is left to the caller, as For does. What an arm omits comes from its season: level
    /// 8 turns Dusk's trees to pines but keeps Dusk's dark foliage, whereas level 3 also brings its
    /// own greens.
    /// </summary>
    public static BackdropPalette ForLevel(int number) => number switch
    {
        1 => Spring with { Seed = 101, Woodland = 0.8f },
        2 => Spring with { Seed = 202, Woodland = 1.1f, Cloudiness = 1.3f },
        3 => Spring with { Seed = 303, Trees = TreeStyle.Pine, Woodland = 1.4f, Foliage = Hex("#2f6f45"), FoliageLight = Hex("#3f8a52"), FoliageDark = Hex("#22553a") },
        4 => Autumn with { Seed = 404 },
        5 => Autumn with { Seed = 505, Woodland = 1.3f, Cloudiness = 0.7f },
        6 => Autumn with { Seed = 606, Woodland = 0.7f, Cloudiness = 1.2f, Grass = Hex("#c3a64a"), GrassLight = Hex("#dcc060") },
        7 => Dusk with { Seed = 707 },
        8 => Dusk with { Seed = 808, Trees = TreeStyle.Pine, Woodland = 1.3f },
        9 => Dusk with { Seed = 909, SkyMiddle = Hex("#9a4a62"), SkyHorizon = Hex("#ff8a4c"), Woodland = 0.8f },
        10 => Ash with { Seed = 1010 },
        11 => Ash with { Seed = 1111, SkyHorizon = Hex("#e8743c"), Woodland = 0.6f, Cloudiness = 1.4f },
        _ => Burning,
    };

    /// <summary>
    /// The palette fields call this while the class initializes, so an exception over a bad colour
    /// there would surface as a TypeInitializationException at the first use of the class,
    /// whichever palette was asked for.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex);

    private static string[] MakeNames()
    {
        // Two places beyond the campaign levels hold the nights, 14 in all: indexes 0 to 11 are
        // "level1" to "level12", 12 and 13 the nights. A further name needs a larger array here
        // and a branch in For.
        var names = new string[CAMPAIGN_LEVELS + 2];
        for (var i = 0; i < CAMPAIGN_LEVELS; i++)
            names[i] = LevelName(i + 1);
        names[CAMPAIGN_LEVELS] = EDAZA;
        names[CAMPAIGN_LEVELS + 1] = EDAZA_STORM;
        return names;
    }

    /// <summary>
    /// The root of the other palettes, and the only one the compiler checks for missing required
    /// members; a copy that leaves a colour out silently keeps the inherited one. A change here
    /// therefore reaches each palette that does not override that value. Levels 1 to 3 replace the
    /// seed, so the 1 is only a filler.
    /// </summary>
    private static readonly BackdropPalette Spring = new()
    {
        Kind = BackdropKind.Day,
        Seed = 1,
        SkyTop = Hex("#4a93d9"),
        SkyMiddle = Hex("#8cc6ee"),
        SkyHorizon = Hex("#e2f2f4"),
        Sun = Hex("#fff7cf"),
        Cloud = Hex("#ffffff"),
        CloudShade = Hex("#d5e5f1"),
        FarPeaks = Hex("#a3bfd6"),
        FarPeaksLight = Hex("#eef5f9"),
        FarRange = Hex("#8fb2b0"),
        HillsBack = Hex("#84b478"),
        HillsFront = Hex("#5f9d4f"),
        HillsLight = Hex("#78b65f"),
        Trees = TreeStyle.Leafy,
        Foliage = Hex("#3d8a3b"),
        FoliageLight = Hex("#5faa4a"),
        FoliageDark = Hex("#2b6a33"),
        Trunk = Hex("#6b4a2f"),
        Rock = Hex("#9c9a8f"),
        RockLight = Hex("#c1bfb2"),
        RockDark = Hex("#6f6e66"),
        Grass = Hex("#6db345"),
        GrassLight = Hex("#8dcd55"),
        Soil = Hex("#7b5735"),
        SoilDark = Hex("#573b23"),
        Path = Hex("#a27c4e"),
        PathLight = Hex("#b8915f"),
        Flower = Hex("#f6e27a"),
        FlowerOther = Hex("#f394b4"),
        Stone = Hex("#aaa59b"),
        StoneDark = Hex("#7d786f"),
    };

    /// <summary>
    /// Keeps Spring's daytime kind, leafy trees, white clouds, rocks and stones. Its seed is
    /// inherited too, so levels 4 to 6 each set one.
    /// </summary>
    private static readonly BackdropPalette Autumn = Spring with
    {
        SkyTop = Hex("#5a97d2"),
        SkyMiddle = Hex("#a9cbe3"),
        SkyHorizon = Hex("#f5e6c6"),
        Sun = Hex("#fff0c0"),
        CloudShade = Hex("#e6dccb"),
        FarPeaks = Hex("#b6afc0"),
        FarPeaksLight = Hex("#f4efe9"),
        FarRange = Hex("#b4a586"),
        HillsBack = Hex("#c6a55d"),
        HillsFront = Hex("#a8863e"),
        HillsLight = Hex("#c39d4c"),
        Foliage = Hex("#d2772c"),
        FoliageLight = Hex("#eaa53e"),
        FoliageDark = Hex("#9e4d22"),
        Trunk = Hex("#5e3f26"),
        Grass = Hex("#b69b40"),
        GrassLight = Hex("#d2b756"),
        Soil = Hex("#76502f"),
        SoilDark = Hex("#553820"),
        Path = Hex("#a68156"),
        PathLight = Hex("#bb9565"),
        Flower = Hex("#f2c14e"),
        FlowerOther = Hex("#d9573b"),
    };

    /// <summary>
    /// Trees stay Spring's leafy ones unless a level changes them, and Cloudiness 0.9 holds for
    /// levels 7 to 9, as none of them overrides it.
    /// </summary>
    private static readonly BackdropPalette Dusk = Spring with
    {
        Kind = BackdropKind.Sunset,
        SkyTop = Hex("#272a58"),
        SkyMiddle = Hex("#874c7c"),
        SkyHorizon = Hex("#f79a58"),
        Sun = Hex("#ffcf7a"),
        Cloud = Hex("#f3a07c"),
        CloudShade = Hex("#6c4676"),
        FarPeaks = Hex("#6d4f7c"),
        FarPeaksLight = Hex("#b9728a"),
        FarRange = Hex("#543f61"),
        HillsBack = Hex("#47395a"),
        HillsFront = Hex("#372e47"),
        HillsLight = Hex("#544260"),
        Foliage = Hex("#2b2337"),
        FoliageLight = Hex("#3b2f49"),
        FoliageDark = Hex("#201a2b"),
        Trunk = Hex("#241c2b"),
        Rock = Hex("#6a5966"),
        RockLight = Hex("#8a7078"),
        RockDark = Hex("#463a47"),
        Grass = Hex("#5d6844"),
        GrassLight = Hex("#7a8652"),
        Soil = Hex("#4d3a34"),
        SoilDark = Hex("#342623"),
        Path = Hex("#76604d"),
        PathLight = Hex("#887059"),
        Flower = Hex("#e8b86a"),
        FlowerOther = Hex("#c46a8a"),
        Stone = Hex("#8d7f88"),
        StoneDark = Hex("#5e5360"),
        Cloudiness = 0.9f,
    };

    /// <summary>
    /// Level 10 changes only the seed and so shows these values as they are; level 11 replaces
    /// Woodland 0.8 with 0.6 and Cloudiness 1.2 with 1.4.
    /// </summary>
    private static readonly BackdropPalette Ash = Spring with
    {
        Kind = BackdropKind.Boss,
        SkyTop = Hex("#36303a"),
        SkyMiddle = Hex("#77594f"),
        SkyHorizon = Hex("#dc8a4e"),
        Sun = Hex("#ffb070"),
        Cloud = Hex("#6e5856"),
        CloudShade = Hex("#3f3437"),
        FarPeaks = Hex("#5f4b47"),
        FarPeaksLight = Hex("#8a6252"),
        FarRange = Hex("#4c3c39"),
        HillsBack = Hex("#4b3d37"),
        HillsFront = Hex("#3c312c"),
        HillsLight = Hex("#594740"),
        Trees = TreeStyle.Dead,
        Foliage = Hex("#2c2320"),
        FoliageLight = Hex("#3a2e2a"),
        FoliageDark = Hex("#211a18"),
        Trunk = Hex("#2c221f"),
        Rock = Hex("#5c534e"),
        RockLight = Hex("#776b63"),
        RockDark = Hex("#3d3633"),
        Grass = Hex("#5f5a40"),
        GrassLight = Hex("#706b4b"),
        Soil = Hex("#40342d"),
        SoilDark = Hex("#2d241f"),
        Path = Hex("#5f4f41"),
        PathLight = Hex("#6e5c4b"),
        Flower = Hex("#a8774a"),
        FlowerOther = Hex("#7d5a4a"),
        Stone = Hex("#7a6e66"),
        StoneDark = Hex("#524943"),
        Cloudiness = 1.2f,
        Woodland = 0.8f,
    };

    /// <summary>
    /// Level 12's finished palette, with its own seed since ForLevel returns it unchanged. The boss
    /// kind, dead trees, lighter and darker foliage, rocks, flowers and stones come from Ash, so
    /// editing those there alters this level as well. It alone turns Embers on.
    /// </summary>
    private static readonly BackdropPalette Burning = Ash with
    {
        Seed = 1212,
        SkyTop = Hex("#1c0d13"),
        SkyMiddle = Hex("#6a1d20"),
        SkyHorizon = Hex("#ff6a2c"),
        Sun = Hex("#ff9a58"),
        Cloud = Hex("#4a1f20"),
        CloudShade = Hex("#2a1216"),
        FarPeaks = Hex("#3b1f24"),
        FarPeaksLight = Hex("#7a2e26"),
        FarRange = Hex("#2e181c"),
        HillsBack = Hex("#2d1b1d"),
        HillsFront = Hex("#241619"),
        HillsLight = Hex("#3a2224"),
        Trunk = Hex("#1c1214"),
        Foliage = Hex("#1c1214"),
        Grass = Hex("#4b3d2c"),
        GrassLight = Hex("#5c4a33"),
        Soil = Hex("#32231f"),
        SoilDark = Hex("#221714"),
        Path = Hex("#533d31"),
        PathLight = Hex("#634a3b"),
        Embers = true,
        Cloudiness = 1.1f,
        Woodland = 0.7f,
    };

    /// <summary>
    /// Returned by For as it stands, so it carries its own seed. Castles must be switched off
    /// explicitly because the record defaults them to true, while Graves defaults to false.
    /// </summary>
    private static readonly BackdropPalette Night = Spring with
    {
        Kind = BackdropKind.Night,
        Seed = 1313,
        SkyTop = Hex("#060a1d"),
        SkyMiddle = Hex("#121f48"),
        SkyHorizon = Hex("#2f4372"),
        Sun = Hex("#e9f0ff"),
        Cloud = Hex("#24305a"),
        CloudShade = Hex("#161e3a"),
        FarPeaks = Hex("#1d2947"),
        FarPeaksLight = Hex("#3a4a72"),
        FarRange = Hex("#18213b"),
        HillsBack = Hex("#151d33"),
        HillsFront = Hex("#10172b"),
        HillsLight = Hex("#1c2642"),
        Trees = TreeStyle.Dead,
        Foliage = Hex("#0d1325"),
        FoliageLight = Hex("#141b31"),
        FoliageDark = Hex("#0a0f1d"),
        Trunk = Hex("#0c1120"),
        Rock = Hex("#3b4357"),
        RockLight = Hex("#505a72"),
        RockDark = Hex("#272d3c"),
        Grass = Hex("#2a3b3c"),
        GrassLight = Hex("#36494a"),
        Soil = Hex("#272632"),
        SoilDark = Hex("#1a1a23"),
        Path = Hex("#3b3b46"),
        PathLight = Hex("#464652"),
        Flower = Hex("#6f7fa8"),
        FlowerOther = Hex("#5a6a8a"),
        Stone = Hex("#5b6174"),
        StoneDark = Hex("#3c4152"),
        Cloudiness = 0.5f,
        Woodland = 0.7f,
        Castles = false,
        Graves = true,
    };

    /// <summary>
    /// Inherits the graves, the missing castles, the dead trees and the ground colours from Night.
    /// Woodland 1 equals the record's default but has to be written, since the copy would otherwise
    /// keep Night's 0.7.
    /// </summary>
    private static readonly BackdropPalette StormNight = Night with
    {
        Seed = 1414,
        SkyTop = Hex("#0a0919"),
        SkyMiddle = Hex("#211a42"),
        SkyHorizon = Hex("#46396a"),
        Cloud = Hex("#2a2448"),
        CloudShade = Hex("#19152d"),
        FarPeaks = Hex("#241f40"),
        FarRange = Hex("#1c1833"),
        HillsBack = Hex("#19162c"),
        HillsFront = Hex("#131124"),
        HillsLight = Hex("#221d39"),
        Cloudiness = 1.2f,
        Woodland = 1f,
    };
}
