using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Rigs;
using Goldfront.Engine.Skeletal;
using Goldfront.PlayerData;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Melee;

/// <summary>
/// A started battle with the game's own sword and spear templates and no computer commander. Placed units get an AI
/// that decides nothing, so a test drives them itself; the upgrades given are saved in the slot before the battle.
/// </summary>
internal sealed class MeleeFixture : IDisposable
{
    public const float FIELD_Y = -3.5f;

    public MeleeFixture(string level = "Level5", params (string Key, int Level)[] upgrades)
    {
        Battle = new BattleFixture(level, prepare: () =>
        {
            CampaignData.Load();
            foreach (var (key, bought) in upgrades)
                CampaignData.upgrades[key] = bought;
            CampaignData.Save();
        });
        Battle.StartBattle();
        Battle.Level.enemyAi = null;
        Battle.Seconds(1f);
    }

    public BattleFixture Battle { get; }

    public float Now => Battle.Runtime.Time.Time;

    /// <summary>A unit of the kind for the army, standing at x facing the enemy, with an AI that does nothing.</summary>
    public T Spawn<T>(Team team, Unit.Type kind, float x, float y = FIELD_Y) where T : Unit
    {
        var unit = (T)(team.BuildUnit(kind, true) ?? throw new InvalidOperationException($"No pool for {kind}."));
        unit.SetPosition(new Vector3(x, y, 0f));
        if (unit.rigidbody2d != null)
        {
            unit.rigidbody2d.Position = new Vector2(x, y);
            unit.rigidbody2d.Velocity = Vector2.Zero;
        }
        unit.ai = new PassiveAi(unit);
        unit.directionFacing = team.direction;
        return unit;
    }

    public Zedovidade Zedovidade(Team team, float x, float y = FIELD_Y) => Spawn<Zedovidade>(team, Unit.Type.ZEDOVIDADE, x, y);

    public Darurori Darurori(Team team, float x, float y = FIELD_Y) => Spawn<Darurori>(team, Unit.Type.DARURORI, x, y);

    /// <summary>How long the unit's rig plays the animation.</summary>
    public static float Duration(Unit unit, string animation) => Animation(unit, animation).Duration;

    /// <summary>When the animation raises its first "Hit".</summary>
    public static float HitTime(Unit unit, string animation)
    {
        foreach (var timeline in Animation(unit, animation).Timelines)
            if (timeline is EventTimeline events)
                foreach (var e in events.Events)
                    if (e.Data.Name == RigNames.HitEvent)
                        return e.Time;
        throw new InvalidOperationException($"{animation} raises no hit.");
    }

    private static Animation Animation(Unit unit, string animation) =>
        unit.skeletonAnimation!.SkeletonData.FindAnimation(animation) ?? throw new InvalidOperationException($"No {animation}.");

    public void Dispose() => Battle.Dispose();

    private sealed class PassiveAi(Unit unit) : Goldfront.Battle.Ai(unit)
    {
        public override void Update()
        {
        }
    }
}
