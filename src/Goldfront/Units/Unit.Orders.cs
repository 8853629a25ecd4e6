namespace Goldfront.Units;

public partial class Unit
{
    /// <summary>The order of kinds inside one formation; a kind not listed sorts first.</summary>
    public static readonly Type[] formationOrder =
    [
        Type.ZEDOVIDADE_GENERAL, Type.GIANT, Type.MINION, Type.DARURORI_RUDEZUD, Type.DARURORI, Type.ZEDOVIDADE,
        Type.ZEDOVIDADE_DADADUR_EDAZA, Type.ARCHER, Type.ZUZEZEDI, Type.DUZEV, Type.MINER, Type.STATUE, Type.GIANT_BOSS,
        Type.GIANT_LEADER, Type.DARURORI_GOLD, Type.ZOMBIE, Type.ZOMBIE_RISER, Type.ZOMBIE_TANK, Type.ZOMBIE_THROWER,
        Type.ZOMBIE_RUNNER, Type.ZOMBIE_RISER_CRAWLER, Type.ZOMBIE_KAI, Type.ZOMBIE_LEADER, Type.ZOMBIE_TANK_LEADER,
    ];

    /// <summary>The order in which the computer commander considers kinds to buy.</summary>
    public static readonly Type[] buyOrder = [Type.GIANT, Type.ZUZEZEDI, Type.DARURORI, Type.ZEDOVIDADE, Type.ARCHER, Type.MINER];
}
