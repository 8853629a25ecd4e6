using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Resources;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// Base of every level template: the battle's data and its rules as eleven virtual operations that the game modes
/// replace. <see cref="Game"/> instantiates the level and calls <see cref="LoadLevel"/>; from then on the level runs
/// its rules each frame: the spawn-group clock, the computer commander, the win rule, spawn groups and stance tips.
/// </summary>
public partial class Level : Component
{
    public const int MINER_BUILD_TARGET = 5;
    public const int ZEDOVIDADE_BUILD_TARGET = 3;
    public const int DURAZARA_BUILD_TARGET = 3;
    public const int DARURORI_BUILD_TARGET = 3;
    public const int GIANT_BUILD_TARGET = 3;
    public const int ZUZEZEDI_BUILD_TARGET = 3;

    /// <summary>The statues stand this far inside the screen edges, the walls this far.</summary>
    private const float STATUE_EDGE_OFFSET = 7f;
    private const float WALL_EDGE_OFFSET = 1.7f;
    private const float WALL_DEPTH = -1f;
    private const float LAST_MAN_STANDING_GRACE = 1f;

    public static Level? instance;

    public string title = "";
    public string description = "";
    public string toWin = "";
    public LEVEL_TYPE levelType;
    public GOLD_DISTRIBUTION_TYPE goldDistrubtionType;
    public string tip = "";
    public string winMessage = "";
    public TeamVariables friendlyTeam = new();
    public TeamVariables enemyTeam = new();
    public TeamAi? enemyAi;
    public TeamAi? friendlyAi;
    public bool isDebugLevel;
    public bool hasInstantBuild;
    public float spawnGroupTimer;
    public bool pauseSpawnGroups;
    public bool isInRailsTutorial;
    public string currentMessage = "";
    public float castleHealthPercentageToSpawnDesperationSpawnGroup = 0.3f;
    public SpawnGroup desperationSpawnGroup = new();
    public bool hasBarricades;

    /// <summary>The six kinds every battle of a finished campaign offers.</summary>
    private static readonly Unit.Type[] AllBasicKinds =
        [Unit.Type.MINER, Unit.Type.ZEDOVIDADE, Unit.Type.ARCHER, Unit.Type.DARURORI, Unit.Type.ZUZEZEDI, Unit.Type.GIANT];

    /// <summary>Set-up, once, from <see cref="Game.LoadLevel"/>: backdrops, both statues and both walls.</summary>
    public void LoadLevel()
    {
        if (instance != null && instance != this && GameObject.IsAlive(instance))
            Runtime.Destroy(instance.GameObject);
        if (CampaignData.isCampaignFinished)
            friendlyTeam.unitTypes = (Unit.Type[])AllBasicKinds.Clone();
        instance = this;
        GameObject.SetActive(true);
        LoadBackground();

        var game = Game.instance;
        if (game == null)
            return;
        var middleY = (Game.BATTLEFIELD_TOP + Game.BATTLEFIELD_BOTTOM) / 2f;
        var leftX = game.LeftEdgeBounds.Max.X;
        var rightX = game.RightEdgeBounds.Min.X;

        game.friendlyStatue = MakeStatue(friendlyTeam.statue, new Vector3(leftX + STATUE_EDGE_OFFSET, middleY, 0f), mirrored: false);
        game.enemyStatue = MakeStatue(enemyTeam.statue, new Vector3(rightX - STATUE_EDGE_OFFSET, middleY, 0f), mirrored: true);
        game.enemyStatue?.SetHealth(enemyTeam.statueHealth);
        game.friendlyStatue?.SetHealth(friendlyTeam.statueHealth);

        game.friendlyWall = MakeWall(new Vector3(leftX + WALL_EDGE_OFFSET, middleY, WALL_DEPTH), mirrored: false);
        game.enemyWall = MakeWall(new Vector3(rightX - WALL_EDGE_OFFSET, middleY, WALL_DEPTH), mirrored: true);

        game.hud?.UpdateHudForLockedUnits();
        game.difficultyModifers = CampaignData.GetDifficultyModifier();
    }

    public virtual GAME_TYPE GetGameType() => GAME_TYPE.CAMPAIGN;

    /// <summary>In a DEFENCE level the enemy's units run home once the player has won.</summary>
    public virtual bool ShouldRunHome(Unit unit)
    {
        var game = Game.instance;
        return levelType == LEVEL_TYPE.DEFENCE && game != null && unit.team == game.enemyTeam
               && game.winningTeam == game.friendlyTeam;
    }

    /// <summary>The winning army cheers, except the kinds that have nothing to cheer with.</summary>
    public virtual bool ShouldUnitCheer(Unit unit)
    {
        // Asked for every unit each step while the battle is still undecided, when no one cheers: that answer first.
        var game = Game.instance;
        if (game?.winningTeam == null)
            return false;
        if (CampaignData.IsInDadadurEdazaMode() && game.winningTeam != game.friendlyTeam)
            return false;
        switch (unit.type)
        {
            case Unit.Type.GIANT:
            case Unit.Type.GIANT_BOSS:
            case Unit.Type.GIANT_LEADER:
            case Unit.Type.ZOMBIE:
            case Unit.Type.ZOMBIE_RISER:
            case Unit.Type.ZOMBIE_TANK:
            case Unit.Type.ZOMBIE_THROWER:
            case Unit.Type.ZOMBIE_KAI:
            case Unit.Type.DUZEV:
                return false;
            default:
                return unit.team == game.winningTeam;
        }
    }

    public virtual bool ShouldUnitStandStill(Unit unit) => false;

    /// <summary>Makes the computer commander, gives both armies their starting gold and sends the enemy to attack.</summary>
    public virtual void LoadAi()
    {
        var game = Game.instance;
        if (game?.friendlyTeam == null || game.enemyTeam == null)
            return;
        enemyAi = new TeamAi(game.enemyTeam);
        game.friendlyTeam.gold = friendlyTeam.startingGold;
        game.enemyTeam.gold = enemyTeam.startingGold;
        if (levelType == LEVEL_TYPE.DEFENCE && game.enemyStatue != null)
        {
            // The enemy has no statue here; nothing may go on pointing at the destroyed one.
            game.enemyTeam.units.Remove(game.enemyStatue);
            Runtime.Destroy(game.enemyStatue.GameObject);
            game.enemyTeam.statue = null;
            game.enemyStatue = null;
        }
        game.enemyTeam.Attack();
    }

    /// <summary>After the battle is decided: the camera eases onto the falling statue, inside the battlefield.</summary>
    public virtual void EndOfGameCheeringAndStatueFall()
    {
        var game = Game.instance;
        var winner = game?.winningTeam;
        if (game == null || winner == null)
            return;
        var focus = winner.enemyTeam?.statue != null ? winner.enemyTeam.statue : winner.statue;
        if (focus == null)
            return;
        var w = Game.ScreenWidth;
        var targetX = Math.Min(game.RightEdgeBounds.Min.X - w / 2f, Math.Max(game.LeftEdgeBounds.Max.X + w / 2f, focus.Transform.Position.X));
        var cameraX = Game.CameraPosition.X;
        game.SetCameraPosition(cameraX + (targetX - cameraX) * 0.1f, 1f);
    }

    /// <summary>The level's rules, each frame.</summary>
    protected override void Update()
    {
        var game = Game.instance;
        if (game == null)
            return;
        if (game.winningTeam != null)
        {
            EndOfGameCheeringAndStatueFall();
            return;
        }
        if (!pauseSpawnGroups)
            spawnGroupTimer += Runtime.Time.DeltaTime;
        if (game.hasStarted)
        {
            enemyAi?.Update();
            friendlyAi?.Update();
        }
        UpdateWinCondition();
        UpdateSpawnGroups();
        CheckForStanceTips();
    }

    /// <summary>Timed enemy groups once each, and the enemy's last stand when its statue is nearly down.</summary>
    public virtual void UpdateSpawnGroups()
    {
        var game = Game.instance;
        var enemy = game?.enemyTeam;
        if (game == null || enemy == null)
            return;
        foreach (var group in enemyTeam.spawnGroups)
            if (!group.hasSpawned && group.time < spawnGroupTimer)
            {
                foreach (var kind in group.units)
                    enemy.BuildUnit(kind, includePopulation: true);
                group.hasSpawned = true;
            }
        var statue = game.enemyStatue;
        if (statue != null && !desperationSpawnGroup.hasSpawned
            && statue.health < castleHealthPercentageToSpawnDesperationSpawnGroup * statue.maxHealth)
        {
            if (!CampaignData.IsInTournamentMode())
                ShowReinforcementsTip();
            foreach (var kind in desperationSpawnGroup.units)
                enemy.BuildUnit(kind, includePopulation: true);
            desperationSpawnGroup.hasSpawned = true;
        }
    }

    /// <summary>A statue falls, or in a last-man-standing level an army is gone; the player's loss is tested first.</summary>
    public virtual void UpdateWinCondition()
    {
        var game = Game.instance;
        if (game?.friendlyTeam == null || game.enemyTeam == null)
            return;
        if (levelType == LEVEL_TYPE.LAST_MAN_STANDING)
        {
            if (Runtime.Time.TimeSinceLevelLoad < LAST_MAN_STANDING_GRACE)
                return;
            if (game.friendlyTeam.population == 0)
                game.Lose();
            else if (game.enemyTeam.population == 0)
                game.Win();
            return;
        }
        if (game.friendlyStatue != null && game.friendlyStatue.health <= 0)
            game.Lose();
        else if (game.enemyStatue != null && game.enemyStatue.health <= 0)
            game.Win();
    }

    /// <summary>The build target of the first matching entry of the army's level data, else the kind's default.</summary>
    public static int GetTeamAiBuildTargetForUnit(Team team, Unit.Type unitType)
    {
        foreach (var target in team.teamVariables.buildTargets)
            if (target.unitType == unitType)
                return target.numberOfUnit;
        return unitType switch
        {
            Unit.Type.MINER => MINER_BUILD_TARGET,
            Unit.Type.ZEDOVIDADE => ZEDOVIDADE_BUILD_TARGET,
            Unit.Type.ARCHER => DURAZARA_BUILD_TARGET,
            Unit.Type.DARURORI => DARURORI_BUILD_TARGET,
            Unit.Type.GIANT => GIANT_BUILD_TARGET,
            Unit.Type.ZUZEZEDI => ZUZEZEDI_BUILD_TARGET,
            _ => 0,
        };
    }

    /// <summary>Moves the camera a tenth of the way toward x.</summary>
    public void FixCameraToPosition(float targetX)
    {
        var cameraX = Game.CameraPosition.X;
        Game.instance?.SetCameraPosition(cameraX + (targetX - cameraX) * 0.1f, 1f);
    }

    public bool ShouldUnitBeDepressedForLosing(Unit unit) =>
        Game.instance?.winningTeam != null && Game.instance.winningTeam == unit.team?.enemyTeam;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private Statue? MakeStatue(Template? template, Vector3 position, bool mirrored)
    {
        if (template == null)
        {
            Log.Error($"The level {Name} names no statue template.");
            return null;
        }
        var obj = Runtime.Instantiate(template, position);
        if (mirrored)
            Mirror(obj);
        var statue = obj.GetComponentInChildren<Statue>();
        if (statue == null)
            Log.Error($"The statue template {template.Path} carries no statue.");
        return statue;
    }

    private GameObject? MakeWall(Vector3 position, bool mirrored)
    {
        var template = Runtime.Resources.Load("Wall");
        if (template == null)
            return null;
        var wall = Runtime.Instantiate(template, position);
        if (mirrored)
            Mirror(wall);
        return wall;
    }

    private static void Mirror(GameObject obj)
    {
        var scale = obj.Transform.LocalScale;
        obj.Transform.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
    }
}
