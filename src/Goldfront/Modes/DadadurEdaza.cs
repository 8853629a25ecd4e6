using Goldfront.Battle;

namespace Goldfront.Modes;

/// <summary>The zombie-survival night level: what the battle's end reads of it.</summary>
public class DadadurEdaza : Level
{
    /// <summary>The run's kill count when the current night began.</summary>
    public static int zombiesKilledBefore;

    public override GAME_TYPE GetGameType() => GAME_TYPE.DADADUR_EDAZA;
}
