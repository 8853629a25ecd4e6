namespace Goldfront.Modes;

/// <summary>
/// The tournament's store. The battle reads the avatar chosen for the running tournament and moves the run on at the
/// end of a round; until the store keeps its ladder, the run lives in memory only.
/// </summary>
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

    /// <summary>The rounds still to win before the final is won: 4 at the first round, 0 or less once the cup is won.</summary>
    public const int FIRST_ROUND_TIER = 4;

    /// <summary>The stored avatar name of the current tournament; none until the tournament store keeps one.</summary>
    public static string avatar = "";

    public static int tier = FIRST_ROUND_TIER;

    public static bool isInProgress;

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

    /// <summary>One round won: one tier up, never past the won final.</summary>
    public static void ProgressToNextRound() => tier = Math.Max(-1, tier - 1);

    public static bool HasWonTournament() => tier <= 0;

    /// <summary>Ends the run; a second call finds no run in progress.</summary>
    public static void FinishTournament() => isInProgress = false;
}
