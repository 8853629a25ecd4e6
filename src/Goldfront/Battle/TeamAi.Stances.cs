using Goldfront.Units;

namespace Goldfront.Battle;

public partial class TeamAi
{
    /// <summary>Below this statue health the army stops hiding and stands to defend it.</summary>
    public const float STATUE_HEALTH_TO_STAND = 300f;

    /// <summary>How recent the enemy's shots and the army's wounds must be for the army to count as under fire.</summary>
    public const float UNDER_FIRE_WINDOW = 10f;

    /// <summary>A garrison order blocks a new one for this long.</summary>
    public const float GARRISON_HOLD = 6f;

    /// <summary>Own military population over the enemy's; 1 when the enemy has none.</summary>
    public float BalanceOfPowersRatio()
    {
        var enemy = team.enemyTeam?.militaryPopulation ?? 0;
        return enemy == 0 ? 1f : (float)team.militaryPopulation / enemy;
    }

    public float BalanceOfPowers() => team.militaryPopulation - (team.enemyTeam?.militaryPopulation ?? 0);

    /// <summary>From GARRISON to DEFEND.</summary>
    public bool ShouldUnGarrison()
    {
        var enemy = team.enemyTeam;
        if (HasGiants() || StatueIsLow() || enemy?.mostForwardUnit == null)
            return true;
        if (IsUnderFire())
            return BalanceOfPowersRatio() > 0.65f;
        return DistanceFromWall(enemy.mostForwardUnit.Transform.Position.X) > 20f ||
               (team.militaryPopulation > 0 && BalanceOfPowers() > -1f);
    }

    /// <summary>From DEFEND or ATTACK to GARRISON.</summary>
    public bool ShouldGarrison()
    {
        var enemy = team.enemyTeam;
        if (HasGiants() || StatueIsLow() || enemy?.mostForwardUnit == null)
            return false;
        if (enemy.militaryPopulation > 0 && team.militaryPopulation == 0 &&
            DistanceFromWall(enemy.mostForwardUnit.Transform.Position.X) < 16f)
            return true;
        if (Now - lastGarrisonTime < GARRISON_HOLD)
            return false;
        var enemyArmyDistance = DistanceFromWall(enemy.AverageMilitaryPositionX);
        if (IsUnderFire() && enemyArmyDistance < 30f && BalanceOfPowersRatio() < 0.6f)
            return true;
        return enemyArmyDistance < 16f && BalanceOfPowers() < -3f;
    }

    /// <summary>From DEFEND to ATTACK.</summary>
    public bool ShouldAttack()
    {
        if (GoldIsRushedOrAbsent() || HasGiants())
            return true;
        if (IsUnderFire())
            return BalanceOfPowersRatio() > 0.7f;
        return team.militaryPopulation >= team.teamVariables.aiAttackMilitaryPopulationTarget && BalanceOfPowersRatio() > 0.8f;
    }

    /// <summary>From ATTACK to DEFEND.</summary>
    public bool ShouldDefend()
    {
        if (GoldIsRushedOrAbsent() || HasGiants())
            return false;
        if (IsUnderFire())
            return BalanceOfPowersRatio() < 0.3f;
        return team.teamVariables.aiAttackMilitaryPopulationTarget * 0.6f > team.militaryPopulation || BalanceOfPowersRatio() < 0.8f;
    }

    private bool HasGiants() =>
        team.NumberOfUnitsOfType(Unit.Type.GIANT) + team.NumberOfUnitsOfType(Unit.Type.GIANT_BOSS) > 0;

    private bool StatueIsLow() => team.statue != null && team.statue.health < STATUE_HEALTH_TO_STAND;

    /// <summary>
    /// Past the battle's first 10 s, the enemy shot something and a unit of the army was hurt, both in the last 10 s.
    /// </summary>
    private bool IsUnderFire()
    {
        var enemy = team.enemyTeam;
        return enemy != null && runtime.Time.TimeSinceLevelLoad > UNDER_FIRE_WINDOW &&
               Now - enemy.lastProjectileLaunchTime < UNDER_FIRE_WINDOW && Now - team.lastTeamDamagedTime < UNDER_FIRE_WINDOW;
    }

    private static bool GoldIsRushedOrAbsent() =>
        Level.instance?.goldDistrubtionType is Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH or Level.GOLD_DISTRIBUTION_TYPE.NONE;

    /// <summary>The distance along the field from the army's wall (its castle when it has none).</summary>
    private float DistanceFromWall(float x) => MathF.Abs(x - (team.wall ?? team.castle).Transform.Position.X);
}
