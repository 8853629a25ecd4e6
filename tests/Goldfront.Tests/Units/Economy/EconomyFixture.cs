using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Units;
using Goldfront.Engine.Core;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Economy;

/// <summary>
/// A started battle of the real "Game" scene in which miners and archers are the game's own (the battle tests' plain
/// stand-ins for those two kinds are replaced), with the computer commander switched off so that only the units a
/// test makes act.
/// </summary>
internal sealed class EconomyFixture : IDisposable
{
    public const float FIELD_Y = -3.5f;

    public EconomyFixture(string level = "Level1", Action? prepare = null, bool commander = false)
    {
        Battle = new BattleFixture(level, register: Register, prepare: prepare);
        Battle.StartBattle();
        if (!commander)
            Battle.Level.enemyAi = null;
        Battle.Steps(1);
    }

    public BattleFixture Battle { get; }

    public Game Game => Battle.Game;

    public Runtime Runtime => Battle.Runtime;

    public Team Friendly => Battle.Friendly;

    public Team Enemy => Battle.Enemy;

    public float Now => Runtime.Time.Time;

    /// <summary>The game's own miner and archer back in place of the battle tests' plain stand-ins.</summary>
    private static void Register(Runtime runtime)
    {
        runtime.Resources.Register(MinerTemplate.PATH, MinerTemplate.Build);
        runtime.Resources.Register(ArcherTemplate.PATH, ArcherTemplate.Build);
    }

    public T Spawn<T>(Team team, Unit.Type kind, float x, float y = FIELD_Y) where T : Unit
    {
        var unit = team.BuildUnit(kind, includePopulation: true) ?? throw new InvalidOperationException($"No {kind} pool.");
        unit.SetPosition(new Vector3(x, y, 0f));
        unit.directionFacing = team.direction;
        return (T)unit;
    }

    /// <summary>Writes bought upgrade levels into the current save slot, which units read when they spawn.</summary>
    public static void SetUpgrades(params (string Key, int Level)[] upgrades)
    {
        CampaignData.Load();
        foreach (var (key, level) in upgrades)
            CampaignData.upgrades[key] = level;
        CampaignData.Save();
    }

    /// <summary>A unit of the kind standing still at x, facing the enemy, with an AI that decides nothing.</summary>
    public T Still<T>(Team team, Unit.Type kind, float x, float y = FIELD_Y) where T : Unit
    {
        var unit = Spawn<T>(team, kind, x, y);
        unit.ai = new StillAi(unit);
        return unit;
    }

    /// <summary>A projectile of the kind taken from its pool and launched from a point, as a shooter launches it.</summary>
    public Arrow Shoot(Team team, Unit? inflictor, Vector2 from, float launchY, Vector2 direction, float damage = 10f,
        float power = 1f, string kind = "Arrow")
    {
        var obj = AssetCache.GetEffect(kind) ?? throw new InvalidOperationException($"No {kind} pool.");
        var arrow = obj.GetComponent<Arrow>()!;
        arrow.damage = damage;
        arrow.team = team;
        arrow.launchY = launchY;
        arrow.hasEffect = false;
        obj.Transform.Position = new Vector3(from, 0f);
        arrow.Init(direction, power, inflictor);
        return arrow;
    }

    public void Steps(int count) => Battle.Steps(count);

    public void Seconds(float seconds) => Battle.Seconds(seconds);

    public void Dispose() => Battle.Dispose();

    private sealed class StillAi(Unit unit) : Goldfront.Battle.Ai(unit)
    {
        public override void Update()
        {
        }
    }
}
