/*
 * Checks statues and barricades in a running skirmish: the gold they pay, what upgrades and skins
 * change, and how they take damage and fall. Upgrades and skins are handed to BattleFixture as a
 * prepare action, since the statues already carry their effects when the fixture is ready. Each
 * test then moves the game clock by steps or seconds and reads gold, health and bars. Exact times
 * matter throughout, because payments and heals come at fixed moments.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Levels;
using Goldfront.Engine.Rendering;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.Visuals;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Ai;

/// <summary>Statues: income, upgrades, the sash, health bars and the fall; and the barricade.</summary>
[Collection(BattleCollection.NAME)]
public sealed class StatueTests
{
    private static readonly Unit.Type[] SashKinds =
        [Unit.Type.MINER, Unit.Type.ARCHER, Unit.Type.ZEDOVIDADE, Unit.Type.DARURORI, Unit.Type.ZUZEZEDI];

    /// <summary>
    /// Returns the purchases as an action for the fixture to run. Levels are bought one at a time,
    /// so level 3 takes three purchases and level 0 none; a refused purchase fails the test right
    /// here.
    /// </summary>
    private static Action Upgrades(params (string Key, int Level)[] levels) => () =>
    {
        foreach (var (key, level) in levels)
            for (var i = 0; i < level; i++)
                Assert.True(CampaignData.Upgrade(key, Havefreepoint: true));
    };

    /// <summary>
    /// Gives each of the five kinds a skin, buying it before putting it on. With fewer styles than
    /// kinds the last style is repeated, so a single "Leaf" dresses all five.
    /// </summary>
    private static Action Skins(params string[] styles) => () =>
    {
        for (var i = 0; i < SashKinds.Length; i++)
        {
            // The name is the kind in lower case followed by the style, such as "minerLeaf".
            var name = SashKinds[i].ToString().ToLowerInvariant() + styles[Math.Min(i, styles.Length - 1)];
            Assert.True(SkinData.Purchase(SashKinds[i], name, isFree: true));
            Assert.True(SkinData.SetSkin(SashKinds[i], name, isUserAction: true));
        }
    };

    /// <summary>
    /// The pool also holds effects that are not on show, so the inactive ones are left out before
    /// the texts are read.
    /// </summary>
    private static List<string> ShownGoldTexts(string effect) =>
    [
        .. AssetCache.effects[effect].pool.Where(o => o.ActiveSelf)
            .Select(o => o.GetComponentInChildren<WorldText>()!.Text),
    ];

    /// <summary>
    /// The awards in these rows fit 5 * (level + 1): 5, 10 and 20 for levels 0, 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 10)]
    [InlineData(3, 20)]
    public void EachStatuePaysItsArmyEveryFiveSecondsByThePlayersIncomeLevel(int incomeLevel, int award)
    {
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH,
            prepare: Upgrades((CampaignData.U_STATUE_INCOME, incomeLevel)));
        battle.StartBattle();
        var friendlyGold = battle.Friendly.gold;
        var enemyGold = battle.Enemy.gold;

        // The clock stops just short of the payment at 5 s, then at 5.1 s just past it, and at
        // last at 10.1 s, past the second one.
        battle.Seconds(4.9f);
        Assert.Equal(friendlyGold, battle.Friendly.gold);

        battle.Seconds(0.2f);
        Assert.Equal(friendlyGold + award, battle.Friendly.gold);
        // The enemy is paid by the player's income level too, so the upgrade favours neither side.
        Assert.Equal(enemyGold + award, battle.Enemy.gold);
        // The gold is shown over the player's statue only.
        Assert.Equal(["+" + award], ShownGoldTexts(Statue.GOLD_INCOME_EFFECT));

        battle.Seconds(5f);
        Assert.Equal(friendlyGold + 2 * award, battle.Friendly.gold);
    }

    [Fact]
    public void IncomeCanBeSwitchedOffAndStopsWhenTheStatueFalls()
    {
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH);
        battle.StartBattle();
        // The two armies lose their income in different ways: the friendly one by the switch, the
        // enemy by the death of its statue. The 12 s that follow would otherwise hold two
        // payments.
        battle.Game.friendlyStatue!.isPassiveIncomeEnabled = false;
        var enemy = battle.Game.enemyStatue!;
        enemy.Damage(enemy.health + 1f, 1f, null, false, true, Unit.DAMAGE_TYPE.NORMAL, false);
        var friendlyGold = battle.Friendly.gold;
        var enemyGold = battle.Enemy.gold;

        battle.Seconds(12f);

        Assert.Equal(friendlyGold, battle.Friendly.gold);
        Assert.Equal(enemyGold, battle.Enemy.gold);
    }

    [Fact]
    public void TheHealthUpgradeMakesBothStatuesTougherAndTheMainStatueLarger()
    {
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH,
            prepare: Upgrades((CampaignData.U_STATUE_HEALTH, 2), (CampaignData.U_STATUE_INCOME, 3)));
        var main = Assert.IsType<MainStatue>(battle.Game.friendlyStatue);
        var enemy = battle.Game.enemyStatue!;

        // A statue without the upgrade has 1500 health, so two levels triple it, for the enemy as
        // well.
        Assert.Equal(4500f, main.maxHealth);
        Assert.Equal(4500f, main.health);
        Assert.Equal(4500f, enemy.maxHealth);
        // In battle the statue grows in X and Y while Z stays 1; the upgrade menu's scale sets Z
        // to 1.2 as well.
        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), main.Transform.LocalScale);
        // Income level 3 shows the third crown only.
        Assert.Equal([false, false, true], main.crowns.Select(c => c!.ActiveSelf));

        main.SetScaleForUpgradeMenu();
        Assert.Equal(new Vector3(1.2f, 1.2f, 1.2f), main.Transform.LocalScale);
    }

    [Fact]
    public void AFallenStatueLeavesItsArmyButStaysStandingWithoutItsBar()
    {
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH);
        battle.StartBattle();
        var statue = battle.Game.enemyStatue!;
        var attacker = battle.Friendly.BuildUnit(Unit.Type.MINION, includePopulation: true)!;

        statue.Damage(100f, 1f, attacker, false, true, Unit.DAMAGE_TYPE.NORMAL, false);
        // The bar is brought up to date by a step and not by the hit itself, so one step must pass
        // before it is read.
        battle.Steps(1);
        Assert.True(statue.healthBar!.IsShown);
        Assert.Equal(1400f, statue.health);

        // More than the 1400 left, so this hit is fatal.
        statue.Damage(2000f, 1f, attacker, false, true, Unit.DAMAGE_TYPE.NORMAL, false);
        battle.Steps(1);

        Assert.DoesNotContain(statue, battle.Enemy.units);
        // The army's list drops the fallen statue, but the team goes on pointing at it; code that
        // reads team.statue must expect a dead one.
        Assert.Same(statue, battle.Enemy.statue);
        Assert.True(statue.GameObject.ActiveInHierarchy);
        Assert.False(statue.healthBar.IsShown);
        Assert.Same(battle.Friendly, battle.Game.winningTeam);
    }

    [Fact]
    public void NoStatusTouchesAStatue()
    {
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH);
        battle.StartBattle();
        var statue = battle.Game.friendlyStatue!;
        statue.Burn();
        statue.Slow();
        statue.Freeze();
        statue.Poison(20);
        // Long enough for burning or poison to take health, had either taken hold.
        battle.Seconds(6f);
        Assert.Equal(statue.maxHealth, statue.health);
        Assert.False(statue.IsBurnt() || statue.IsSlowed() || statue.IsFrozen() || statue.IsPoisoned());
    }

    [Fact]
    public void FiveMatchingSkinsEarnTheSashGoldAndHealing()
    {
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH, prepare: Skins("Leaf"));
        battle.StartBattle();
        var main = (MainStatue)battle.Game.friendlyStatue!;
        Assert.True(main.isAllSameSkin);
        // The sash's name is the style in lower case, and just one of the sashes is shown.
        Assert.Equal(["leaf"], main.sashSkins.Where(s => s.sprite!.GameObject.ActiveSelf).Select(s => s.name));

        // Without the ordinary income, any gold gained comes from the sash. The missing 50 health
        // leaves room for the heals to be counted.
        main.isPassiveIncomeEnabled = false;
        main.health = main.maxHealth - 50f;
        var gold = battle.Friendly.gold;
        // The sash clock starts from fixed values: the first heal after 6.5 s of game time, the first gold after 13 s.
        battle.Seconds(7f - battle.Runtime.Time.Time);
        // One heal of 5 has come by 7 s: 50 missing becomes 45. The wait is worked out from the
        // current game time because the sash goes by the clock, not by when the test began.
        Assert.Equal(main.maxHealth - 45f, main.health);
        Assert.Equal(gold, battle.Friendly.gold);

        battle.Seconds(13.1f - battle.Runtime.Time.Time);
        Assert.Equal(gold + 4, battle.Friendly.gold);
        // The second heal has come by 13.1 s, together with the first 4 gold.
        Assert.Equal(main.maxHealth - 40f, main.health);
        Assert.Equal(["+4"], ShownGoldTexts(MainStatue.GOLD_INCOME_SASH_EFFECT));

        // At 23.1 s exactly one more payment has been made, 8 gold in all.
        battle.Seconds(10f);
        Assert.Equal(gold + 8, battle.Friendly.gold);
    }

    [Theory]
    [InlineData("Leaf", "Ice")]
    public void OneDifferentSkinTurnsTheSashOff(string most, string last)
    {
        // Four kinds wear the first style and the last kind of SashKinds the other.
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH, prepare: Skins(most, most, most, most, last));
        battle.StartBattle();
        var main = (MainStatue)battle.Game.friendlyStatue!;
        Assert.False(main.isAllSameSkin);
        Assert.All(main.sashSkins, s => Assert.False(s.sprite!.GameObject.ActiveSelf));
        main.isPassiveIncomeEnabled = false;
        var gold = battle.Friendly.gold;
        // Well past the 13 s at which a sash would first have paid.
        battle.Seconds(20f);
        Assert.Equal(gold, battle.Friendly.gold);
    }

    [Fact]
    public void ABarricadeShowsItsBarFromTheFrameAfterAHitUntilItBreaks()
    {
        // The clock runs, but no army marches out to strike the barricade.
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH);
        battle.Runtime.Time.TimeScale = 1f;
        battle.Game.InitBarricade(battle.Enemy);
        var barricade = (Barricade)battle.Game.barricades[0];
        var attacker = battle.Friendly.BuildUnit(Unit.Type.MINION, includePopulation: true)!;
        battle.Steps(2);
        Assert.False(barricade.healthBar!.IsShown);

        barricade.Damage(300f, 1f, attacker, false, true, Unit.DAMAGE_TYPE.NORMAL, false);
        // The hit alone does not show the bar; the next step does.
        Assert.False(barricade.healthBar.IsShown);
        battle.Steps(1);
        Assert.True(barricade.healthBar.IsShown);
        // It stays up long after the hit, easing toward the health left.
        battle.Seconds(10f);
        Assert.True(barricade.healthBar.IsShown);
        var health = barricade.health;
        Assert.True(health < barricade.maxHealth);
        // Ten seconds are enough for the bar's easing to settle, so its fill can be compared with
        // the true share of health.
        Assert.Equal(health / barricade.maxHealth, barricade.healthBar.FillAmount, 3);

        barricade.Burn();
        barricade.Poison(30);
        battle.Seconds(6f);
        // Neither burning nor poison takes health from a barricade.
        Assert.Equal(health, barricade.health);

        var chips = StoneParticleSystem.instance!.particleSystem!;
        // Chips left from the earlier hit are cleared, so the count below belongs to the break
        // alone.
        chips.Clear();
        barricade.Damage(barricade.health, 1f, attacker, false, true, Unit.DAMAGE_TYPE.NORMAL, false);
        // The barricade leaves the game's list and is switched off within the fatal hit, before
        // any step runs.
        Assert.Empty(battle.Game.barricades);
        Assert.False(barricade.GameObject.ActiveSelf);
        Assert.InRange(chips.ParticleCount, 50, chips.Capacity);
    }

    [Fact]
    public void ABarricadeBreaksWithoutTheChipEmitter()
    {
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH);
        battle.StartBattle();
        battle.Game.InitBarricade(battle.Enemy);
        var barricade = battle.Game.barricades[0];
        // Destroying the emitter also clears its static instance, so the break below has to do
        // without it and still remove the barricade completely.
        battle.Runtime.Destroy(StoneParticleSystem.instance!.GameObject);
        Assert.Null(StoneParticleSystem.instance);

        barricade.Kill(false, 1, false);

        Assert.Empty(battle.Game.barricades);
        Assert.False(barricade.GameObject.ActiveSelf);
    }
}
