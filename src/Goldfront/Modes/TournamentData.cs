namespace Goldfront.Modes;

/// <summary>The tournament's store. The battle reads only the avatar chosen for the running tournament.</summary>
public static class TournamentData
{
    public enum AvatarType
    {
        NONE = 0,
        MINER = 1,
        ZEDOVIDADE = 2,
        DURAZARA = 3,
        DARURORI = 4,
        ZUZEZEDI = 5,
        GIANT = 6,
    }

    /// <summary>The stored avatar name of the current tournament; none until the tournament store keeps one.</summary>
    public static string avatar = "";

    public static AvatarType GetAvatarType() => avatar switch
    {
        "Miner" => AvatarType.MINER,
        "Zedovidade" => AvatarType.ZEDOVIDADE,
        "Durazara" => AvatarType.DURAZARA,
        "Darurori" => AvatarType.DARURORI,
        "Zuzezedi" => AvatarType.ZUZEZEDI,
        "Giant" => AvatarType.GIANT,
        _ => AvatarType.NONE,
    };
}
