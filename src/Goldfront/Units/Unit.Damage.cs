/*
 * Takes damage and healing through to health, and shows both to the player. ApplyDamage multiplies
 * a blow by its factors, displays the result, applies the armour-like health factors and skin
 * perks, then subtracts and calls Kill when health runs out. The order matters: the displayed
 * number, the reflected share and the life steal each read the amount at a different stage. Stolen
 * life gathers in lifeStealed until ApplyLifeSteal turns it into one Heal. Numbers and ticks are
 * placed from RendererBounds, which keeps its measurement for a while because measuring is costly.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Diagnostics;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.Effects;
using Goldfront.Presentation.HealthBars;
using Goldfront.Presentation.Visuals;
using Goldfront.Presentation.Sound;
using Goldfront.Publisher;

namespace Goldfront.Units;

public partial class Unit
{
    private const string DARURORI_SHIELD_ATTACK = "Darurori-Block-Attack2";
    /// <summary>
    /// Divides the half-height of the drawn box: a box 1.8 high has a half-height of 0.9, so its
    /// number starts 0.5 above the centre.
    /// </summary>
    private const float HEALTH_TICK_RAISE_DIVISOR = 1.8f;
    private const float HEAL_TICK_EDGE_MARGIN = 0.4f;

    /// <summary>The base damage model, every factor in its fixed order.</summary>
    private void ApplyDamage(float amount, float direction, Unit? inflictor, bool isHeadShot, DAMAGE_TYPE damageType)
    {
        // A dead unit takes no more damage, so later blows cannot reach Kill again through this
        // method.
        if (health <= 0f)
            return;
        var game = Game.instance;
        // The null test keeps a unit without an army from matching a friendly team that is itself
        // null. It also means game is set whenever this is true, which the difficulty factor below
        // relies on.
        var isPlayersArmy = team != null && team == game?.friendlyTeam;
        var selected = UserInterface.UnitSelected;
        // Fire makes no impact sound, and that includes reflected damage, which is dealt as fire.
        if (damageType != DAMAGE_TYPE.FIRE)
            PlayDamageSounds(inflictor);
        if (isPlayersArmy)
            amount *= game!.difficultyModifers.damage;
        if (inflictor != null)
            amount *= inflictor.damageMultiplier;
        if (CanBlockAttack())
        {
            amount *= BLOCK_DAMAGE_FACTOR;
            if (this == selected)
                ReportGameServicesEvent("event_blocks");
        }
        // Direction is the way the blow travels. If it equals the victim's facing, the blow lands
        // in the back: a blow of 20 travelling right on a unit facing right becomes 40.
        if (inflictor != null && direction == directionFacing && type != Type.STATUE)
        {
            amount *= BEHIND_DAMAGE_FACTOR;
            if (inflictor == selected)
            {
                AchievementsData.Unlock(AchievementsData.AchievementType.DAMAGE_FROM_BEHIND);
                ReportGameServicesEvent("event_backstabs");
            }
        }
        // Steering bonuses count for either army's steered unit, but not against barricades.
        // Headshots are reported only here, so one from a unit nobody steers is not counted.
        if (type != Type.BARRICADE && inflictor != null && inflictor.IsControlledByItsArmy())
        {
            amount *= inflictor.userControlledDamageMultiplier;
            if (isHeadShot)
                ReportGameServicesEvent("event_headshots");
        }
        var now = Now;
        if (team != null)
            team.lastTeamDamagedTime = now;
        lastDamagedTime = now;

        // Kept apart from damageType so that the bonus changes only how the number looks.
        var display = damageType;
        if (damageType == DAMAGE_TYPE.NORMAL && inflictor != null && inflictor.GetCurrentSkin().hasBonusToZombie && isZombie)
        {
            display = DAMAGE_TYPE.CRIT;
            amount *= BONUS_TO_ZOMBIE_RATIO;
        }
        // Must come before the health factors below, since it shows the strength of the blow and
        // not the health lost.
        ShowDamageNumber(amount, direction, inflictor, display);
        if (inflictor != null)
            ShowHitEffect();

        // Tougher units lose less health than the number shows: a blow of 30 against a multiplier
        // of 2 and an enemy difficulty factor of 1.5 takes 30 / 2 / 1.5 = 10.
        amount *= 1f / healthMutliplier;
        if (team != null && team == game?.enemyTeam)
            amount *= 1f / game.difficultyModifers.health;

        // Reflects a fifth of the health loss, so 50 returns 10. The reflected damage names no
        // inflictor, and this branch needs one, so two reflecting units cannot bounce damage back
        // and forth.
        if (currentSkin != null && currentSkin.hasDamageReflect && inflictor != null && inflictor.CanReceiveReflectDamage())
        {
            inflictor.Damage(SKIN_DAMAGE_REFLECT * amount, direction, null, false, false, DAMAGE_TYPE.FIRE, false);
            Log.Info("Damge reflect on: " + inflictor.type);
        }
        // Perks take effect before health is subtracted, so a killing blow triggers them too.
        var perks = inflictor?.currentSkin;
        if (perks != null)
        {
            if (perks.hasUserControlledBurn && inflictor!.IsControlledByItsArmy())
                Burn();
            if (perks.hasSlowWhenDamageEnemy)
                Slow();
            // Narrower than the burn above: freezing needs the player's own selected unit, while
            // burning accepts the steered unit of either army.
            if (perks.hasUserControlledFreeze && inflictor == selected)
                Freeze();
        }

        health -= amount;
        // The share is cut to a whole number for each blow: 25 damage stores 2, and anything under
        // 10 stores nothing. An attacker at full health stores none.
        if (inflictor != null && inflictor.GetCurrentSkin().hasLifeSteal && inflictor.health < inflictor.maxHealth)
            inflictor.lifeStealed += (int)(LIFE_STEAL_RATIO * amount);
        // Restarts the time for which the health bar stays visible.
        lastHealthChange = now;
        if (inflictor != null && inflictor.team != null && inflictor.team == game?.friendlyTeam)
            UpdateDamageEventsForUnits(inflictor, (int)amount);
        // Everything below belongs to the killing blow.
        if (health > 0f)
            return;
        if (inflictor != null && inflictor == selected)
        {
            UpdateAchievementsForUnitControlledKills(inflictor);
            ReportGameServicesEvent("event_kills");
        }
        if (inflictor != null && inflictor.team != null && inflictor.team == game?.friendlyTeam)
            ReportGameServicesEvent("event_total_kills");
        Kill(isHeadShot, (int)direction, isHeadShot && inflictor != null && inflictor.type == Type.DARURORI);
    }

    /// <summary>Whether the unit is the one its own army steers (the player's, or a tournament opponent's).</summary>
    public bool IsControlledByItsArmy() => team != null && team.UnitSelected == this;

    private void PlayDamageSounds(Unit? inflictor)
    {
        var at = Transform.Position;
        const SoundManager.MIXER_GROUP group = SoundManager.MIXER_GROUP.DUCK2;
        SoundManager.PlayRandomSound(painSound, at, 1.5f, false, 200, group);
        // Stone kinds overwrite their impact sound and play it alone at the end; other kinds play
        // the flesh sound as well as their own.
        if (type is Type.STATUE or Type.BARRICADE)
            impactSound = "ImpactStone";
        else
            SoundManager.PlayRandomSound("ImpactFlesh", at, 0.3f, false, 255, group);
        if (inflictor != null)
        {
            // The shield sound depends on what the attacker's body track plays at this moment, not
            // on how the blow was started.
            var strike = inflictor.type is Type.DARURORI or Type.DARURORI_GOLD or Type.DARURORI_ELITE &&
                inflictor.TrackAnimationName(0) == DARURORI_SHIELD_ATTACK ? "StrikeShield" : inflictor.strikeSound;
            SoundManager.PlayRandomSound(strike, at, 0.3f, false, 254, group);
        }
        SoundManager.PlayRandomSound(impactSound, at, 0.4f, false, 253, group);
    }

    /// <summary>The number shown is the damage before this unit's own health factors.</summary>
    private void ShowDamageNumber(float amount, float direction, Unit? inflictor, DAMAGE_TYPE display)
    {
        var tick = AssetCache.GetEffect(EffectTemplates.HEALTH_TICK)?.GetComponent<HealthTick>();
        if (tick == null)
            return;
        var bounds = RendererBounds();
        var position = new Vector3(bounds.Center.X, bounds.Center.Y + bounds.Extents.Y / HEALTH_TICK_RAISE_DIVISOR, Transform.Position.Z);
        // A barricade's number appears at its middle in x but at the attacker's height and depth,
        // level with the fight.
        if (type == Type.BARRICADE && inflictor != null)
        {
            var p = inflictor.Transform.Position;
            position = new Vector3(bounds.Center.X, p.Y, p.Z);
        }
        // Fractions are cut off, so 12.9 is shown as 12.
        tick.init((int)direction, position, NumberTexts.Of((int)amount), DisplayTypeFromDamageType(display));
    }

    /// <summary>
    /// Damage types without a look of their own fall back to the normal one.
    /// </summary>
    public static HealthTick.DisplayType DisplayTypeFromDamageType(DAMAGE_TYPE damageType) => damageType switch
    {
        DAMAGE_TYPE.FIRE => HealthTick.DisplayType.FIRE,
        DAMAGE_TYPE.CRIT => HealthTick.DisplayType.CRIT,
        DAMAGE_TYPE.POISON => HealthTick.DisplayType.POISON,
        _ => HealthTick.DisplayType.NORMAL,
    };

    /// <summary>Stone chips from statues and barricades, blood from everything else.</summary>
    private void ShowHitEffect()
    {
        var p = Transform.Position;
        if (type is Type.STATUE or Type.BARRICADE)
        {
            // One shared particle system serves all stone, so it is moved to this unit before it
            // emits.
            var chips = StoneParticleSystem.instance?.particleSystem;
            if (chips == null)
                return;
            var depth = skeletonRenderer?.Transform.Position.Z ?? p.Z;
            chips.Transform.Position = new Vector3(p.X, p.Y, depth);
            chips.Emit(Runtime.Random.Range(1, 3));
            return;
        }
        var blood = AssetCache.GetEffect(EffectTemplates.BLOOD);
        if (blood == null)
            return;
        blood.Transform.Position = p;
        blood.GetComponent<Blood>()?.ShowBlood(team != null && team == Game.instance?.enemyTeam);
    }

    /// <summary>Heals up to the maximum and shows the amount asked for; with a cure it also ends poison.</summary>
    public void Heal(int amount, bool canCure, bool isLifeSteal)
    {
        if (amount == 0)
            return;
        // With 95 of 100 health, a heal of 20 ends at 100 while the tick still shows 20.
        health = Math.Min(health + amount, maxHealth);
        var tick = AssetCache.GetEffect(EffectTemplates.HEALTH_TICK)?.GetComponent<HealthTick>();
        if (tick != null)
        {
            var bounds = RendererBounds();
            var x = bounds.Center.X;
            var game = Game.instance;
            // Keeps the tick on screen: with the left edge's inner side at -10, a tick at -12
            // moves to -9.6. The right limit is applied last and has no margin.
            if (game?.screenEdgeLeft != null && game.screenEdgeRight != null)
                x = Math.Min(Math.Max(x, EdgeOf(game.screenEdgeLeft, right: true) + HEAL_TICK_EDGE_MARGIN),
                    EdgeOf(game.screenEdgeRight, right: false));
            tick.init((int)-directionFacing, new Vector3(x, bounds.Center.Y + bounds.Extents.Y, Transform.Position.Z),
                NumberTexts.Of(amount), HealthTick.DisplayType.HEALING);
        }
        lastHealthChange = Now;
        if (canCure)
            poisonPerPeriod = 0;
    }

    public void AddLifeSteal(int amount) => lifeStealed += amount;

    /// <summary>
    /// Several blows' stolen life becomes one heal and one tick. The store is emptied afterwards,
    /// so nothing is paid out twice, and poison is not cured.
    /// </summary>
    public void ApplyLifeSteal()
    {
        if (lifeStealed <= 0)
            return;
        Heal(lifeStealed, false, true);
        lifeStealed = 0;
    }

    /// <summary>
    /// The box the unit's skeleton draws; a body-sized box at the unit without a skeleton. Measuring poses and draws the
    /// whole skeleton, and a unit in a melee or under arrows is hit many times a second, so the box is kept, relative to
    /// the unit, for three seconds while the unit faces the same way: only numbers and ticks float from it, and an older
    /// pose of the same figure places them as well.
    /// </summary>
    private Bounds RendererBounds()
    {
        var p = Transform.Position;
        if (skeletonRenderer == null)
            return new Bounds(BodyBoxAtUnit.Center + p, BodyBoxAtUnit.Size);
        var now = Now;
        // The first test measures again if the clock has gone back, where the age would be
        // negative and the old box would be kept too long. Turning also forces a new measurement,
        // because the box is stored relative to the unit and may not be symmetric.
        if (now < boundsMeasuredAt || now - boundsMeasuredAt >= BOUNDS_KEPT_FOR || directionFacing != boundsFacing)
        {
            boundsMeasuredAt = now;
            boundsFacing = directionFacing;
            // Subtracting the position lets the kept box follow a moving unit. When there is
            // nothing to measure, the body box is kept for the same three seconds.
            boundsFromUnit = Battle.RendererBounds.Measure(skeletonRenderer) is { } drawn
                ? new Bounds(drawn.Center - p, drawn.Size)
                : BodyBoxAtUnit;
        }
        return new Bounds(boundsFromUnit.Center + p, boundsFromUnit.Size);
    }

    private const float DEFAULT_BODY_HEIGHT = 1.3f;

    /// <summary>A body-sized box standing on the unit's position, relative to it.</summary>
    private static readonly Bounds BodyBoxAtUnit =
        new(new Vector3(0f, DEFAULT_BODY_HEIGHT / 2f, 0f), new Vector3(0.6f, DEFAULT_BODY_HEIGHT, 0f));
    private const float BOUNDS_KEPT_FOR = 3f;

    /// <summary>
    /// Negative infinity makes the first age infinite, so the first request measures.
    /// </summary>
    private float boundsMeasuredAt = float.NegativeInfinity;
    private float boundsFacing;
    private Bounds boundsFromUnit;

    /// <summary>The x of a screen edge collider's inner side; its own x when it has no collider.</summary>
    private static float EdgeOf(Engine.Core.GameObject edge, bool right)
    {
        // The left edge is asked for its right side and the right edge for its left, the sides
        // that face the field.
        var collider = edge.GetComponentInChildren<Engine.Physics2D.Collider2D>();
        if (collider == null)
            return edge.Transform.Position.X;
        var bounds = collider.Bounds;
        return right ? bounds.Max.X : bounds.Min.X;
    }

    /// <summary>
    /// Every blow counts toward the total; kinds not listed add nothing more. The damage passed in
    /// is already a whole number, after the health factors.
    /// </summary>
    private static void UpdateDamageEventsForUnits(Unit inflictor, int damage)
    {
        ReportGameServicesEvent("event_total_damage", damage);
        var byKind = inflictor.type switch
        {
            Type.ZEDOVIDADE => "event_damage_inflicted_by_zedovidade",
            Type.ARCHER => "event_damage_inflicted_by_durazara",
            Type.DARURORI => "event_damage_inflicted_by_darurori",
            Type.ZUZEZEDI => "event_damage_inflicted_by_wizard",
            Type.GIANT => "event_damage_inflicted_by_giant",
            Type.MINER => "event_damage_inflicted_by_miner",
            _ => null,
        };
        if (byKind != null)
            ReportGameServicesEvent(byKind, damage);
    }

    private static void UpdateAchievementsForUnitControlledKills(Unit inflictor)
    {
        // The first kind counts only once its sword has been upgraded; at level 0 its guard fails
        // and the switch falls through to null, so nothing is unlocked.
        AchievementsData.AchievementType? achievement = inflictor.type switch
        {
            Type.ZEDOVIDADE when CampaignData.GetUpgradeLevel("zedovidade_sword") > 0 => AchievementsData.AchievementType.FIRST_KILL_AS_ZEDOVIDADE,
            Type.ARCHER => AchievementsData.AchievementType.FIRST_KILL_AS_ARCHER,
            Type.DARURORI => AchievementsData.AchievementType.FIRST_KILL_AS_DARURORI,
            Type.ZUZEZEDI => AchievementsData.AchievementType.FIRST_KILL_AS_ZUZEZEDI,
            Type.GIANT => AchievementsData.AchievementType.FIRST_KILL_AS_GIANT,
            _ => null,
        };
        if (achievement != null)
            AchievementsData.Unlock(achievement.Value);
    }

    /// <summary>Analytics events go out under their game-services event name.</summary>
    private static void ReportGameServicesEvent(string eventName, int increment = 1) =>
        VorthaneAnalytics.ReportEvent(null, eventName, increment);
}
