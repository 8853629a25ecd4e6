using System.Numerics;
using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// The four archers on an army's wall, one per row of the field, the lowest row first. They are not part of the
/// army's units: they count for nothing and stay garrisoned all battle. One steps forward to shoot over the wall for
/// every three units (or part of three) the army has garrisoned; the others wait further back.
/// </summary>
public class CastleArchers
{
    public const int NUM_CASTLE_ARCHERS = 4;

    private const float WAITING_DISTANCE = 3f;
    private const float ON_DUTY_DISTANCE = 1f;
    private const float OUT_OF_SIGHT_DISTANCE = 20f;
    private const int UNITS_PER_ARCHER = 3;

    public readonly Team team;

    /// <summary>The wall archers by row, 0 nearest the bottom of the field.</summary>
    public readonly List<Archer> archers = [];

    public CastleArchers(Team team)
    {
        this.team = team;
        for (var i = 0; i < NUM_CASTLE_ARCHERS; i++)
        {
            var obj = Unit.CreateUnit(Unit.Type.ARCHER);
            if (obj == null)
                return;
            var archer = obj.GetComponentInChildren<Archer>();
            if (archer == null)
            {
                obj.SetActive(false);
                return;
            }
            archer.Init(team);
            archers.Add(archer);
            archer.Garrison();
            archer.isCastleArcher = true;
            if (archer.ai != null)
            {
                archer.ai.unitsInColumn = Formation.UNITS_PER_COLUMN;
                archer.ai.rowInFormation = i;
            }
            // The armies are made before the battle knows which is the player's; the player's is always the left one.
            var isPlayers = team.direction == 1;
            var skin = !isPlayers && archer.enemySkin.Length > 0 ? archer.enemySkin : archer.skin;
            archer.skeletonAnimation?.Skeleton.SetSkin(skin);
            obj.Transform.Position = new Vector3(WallX - WAITING_DISTANCE * team.direction, RowHeight(i), 0f);
            if (isPlayers && archer.skeletonAnimation != null)
                archer.SetSlotsFromCampaignData(archer.skeletonAnimation);
        }
    }

    /// <summary>The y of a row of wall archers, row 0 nearest the bottom of the field.</summary>
    public static float RowHeight(int row) =>
        Game.BATTLEFIELD_BOTTOM + (Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM) * (row + 0.5f) / NUM_CASTLE_ARCHERS;

    private float WallX => (team.wall ?? team.castle).Transform.Position.X;

    /// <summary>
    /// Each physics step, also after the battle is decided: every archer's AI acts on the duty of the step before,
    /// then the duty is handed out anew by the size of the garrison, the lowest rows first.
    /// </summary>
    public void Update()
    {
        var active = (GarrisonedUnits() + UNITS_PER_ARCHER - 1) / UNITS_PER_ARCHER;
        var level = Level.instance;
        var isSurvivalEnemy = level != null && level.GetGameType() == Level.GAME_TYPE.DADADUR_EDAZA && team.direction == -1;
        if (isSurvivalEnemy)
            active = 0;
        var d = team.direction;
        var wallX = WallX;
        for (var i = 0; i < archers.Count; i++)
        {
            var archer = archers[i];
            if (level == null || !(level.ShouldUnitCheer(archer) || level.ShouldUnitStandStill(archer)))
                archer.ai?.Update();
            var y = RowHeight(i);
            archer.isCastleArcherActivated = i < active;
            if (archer.isCastleArcherActivated)
            {
                var x = wallX - ON_DUTY_DISTANCE * d;
                archer.ai?.SetWaypoint(x + team.GetXOffsetFromY(x, y), y);
            }
            else
            {
                var back = isSurvivalEnemy ? OUT_OF_SIGHT_DISTANCE : WAITING_DISTANCE;
                archer.ai?.SetWaypoint(wallX - back * d, y);
            }
        }
    }

    private int GarrisonedUnits()
    {
        var count = 0;
        foreach (var unit in team.units)
            if (unit.IsGarrisoned())
                count++;
        return count;
    }

    /// <summary>Takes every wall archer off the field, without a death.</summary>
    public void Remove()
    {
        foreach (var archer in archers)
            archer.RemoveWithoutKilling();
        archers.Clear();
    }
}
