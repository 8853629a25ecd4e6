namespace Goldfront.PlayerData.Vorthane;

public sealed partial class Skin
{
    /// <summary>The unit kinds that can wear skins.</summary>
    public enum SkinableUnit
    {
        MINER = 0,
        ZEDOVIDADE = 1,
        ARCHER = 2,
        DARURORI = 3,
        CASTLE_ARCHER = 4,
        GIANT = 5,
        ZUZEZEDI = 6,
        STATUE = 7,
    }

    /// <summary>The looks a skin family comes in; declared with the skins, read by nothing.</summary>
    public enum SkinTypes
    {
        DEFAULT = 0,
        FUR = 1,
        ICE = 2,
        LAVA = 3,
        PURPLE = 4,
        LEAF = 5,
        BONE = 6,
    }
}
