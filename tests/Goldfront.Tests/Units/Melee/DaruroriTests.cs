/*
 * Exercises the daruroris' block, spear throw and upgrades on units placed by MeleeFixture. Their
 * AI decides nothing, so the tests call Damage and ThrowSpear themselves and then advance the
 * battle clock. A throw only starts the animation; the spear leaves the hand at its hit event, so
 * waiting times are built from HitTime plus the constants in Darurori. One test swaps in a real
 * DaruroriAi to check how a granted throw is spent.
 */
using Goldfront.Content.Rigs;
using Goldfront.PlayerData;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Melee;

[Collection(BattleCollection.NAME)]
public sealed class DaruroriTests
{
    /// <summary>
    /// Enough hits to make the measured share steady: at a chance of 0.5 the standard deviation is
    /// about 0.011, so the allowed 0.04 is more than three times that.
    /// </summary>
    private const int HITS = 2000;

    /// <summary>
    /// Each shield level adds 0.1 to the base chance of 0.3, so level 2 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(2, 0.5f)]
    public void TheShieldStopsBlockableHitsWithTheBlockChanceAndNothingElse(int shieldLevel, float chance)
    {
        using var f = new MeleeFixture("Level5", (CampaignData.U_DARURORI_SHIELD, shieldLevel));
        var attacker = f.Zedovidade(f.Battle.Enemy, 3f);
        var darurori = f.Darurori(f.Battle.Friendly, 0f);
        Assert.Equal(chance, darurori.daruroriBlockChance, 4);

        var blocked = 0;
        for (var i = 0; i < HITS; i++)
        {
            // Health is restored before each hit, so an unchanged value means this hit was
            // blocked. At 1e6 a float still resolves a loss of 1, which a much larger number would
            // swallow.
            darurori.maxHealth = darurori.health = 1e6f;
            darurori.Damage(1f, -1f, attacker, false, true, Unit.DAMAGE_TYPE.NORMAL, false);
            if (darurori.health == 1e6f)
                blocked++;
        }
        Assert.InRange((float)blocked / HITS, chance - 0.04f, chance + 0.04f);

        // A hit that cannot be blocked always lands.
        darurori.health = 1000f;
        // Fifty hits of 1 leave 950 if all land. A single blocked one would leave 951, which fails
        // the strict comparison with 1000 - 49.
        for (var i = 0; i < 50; i++)
            darurori.Damage(1f, -1f, attacker, false, false, Unit.DAMAGE_TYPE.NORMAL, false);
        Assert.True(darurori.health < 1000f - 49f);
    }

    [Fact]
    public void AThrownSpearGivesWayToTheSwordUntilTheUnitIsBehindItsWall()
    {
        using var f = new MeleeFixture();
        var darurori = f.Darurori(f.Battle.Friendly, 0f);
        var skeleton = darurori.skeletonAnimation!.Skeleton;
        var weapon = skeleton.FindSlot(Unit.SLOT_WEAPON)!;
        var spear = weapon.AttachmentName;
        Assert.NotNull(spear);

        Assert.True(darurori.ThrowSpear());
        // The extra 0.05 s goes just past the release but stops short of SWORD_DELAY, so the hand
        // is seen empty before the sword appears.
        f.Battle.Seconds(MeleeFixture.HitTime(darurori, darurori.spearThrowAnimation) + 0.05f);
        Assert.True(darurori.hasThrownSpear);
        Assert.Null(weapon.AttachmentName);
        Assert.Equal(Darurori.SWORD_RANGE_MULTIPLIER, darurori.attackRangeMultiplier);

        f.Battle.Seconds(Darurori.SWORD_DELAY);
        Assert.Equal(RigNames.DaruroriSword, weapon.AttachmentName);

        // In the field it fights on with the sword and cannot throw again.
        f.Battle.Seconds(Darurori.SPEAR_REGAIN_TIME + 2f);
        Assert.Equal(RigNames.DaruroriSword, weapon.AttachmentName);
        Assert.False(darurori.ThrowSpear());

        var wallX = f.Battle.Friendly.wall!.Transform.Position.X;
        // One unit to the left of the wall is behind it for the player's army. A single step there
        // must undo the whole swap: the flag, the weapon and the attack range.
        darurori.SetPosition(darurori.Transform.Position with { X = wallX - 1f });
        f.Battle.Steps(1);
        Assert.False(darurori.hasThrownSpear);
        Assert.Equal(spear, weapon.AttachmentName);
        Assert.Equal(1f, darurori.attackRangeMultiplier);
    }

    [Fact]
    public void TheGoldenDaruroriGetsItsSpearBackAfterTenSecondsAnywhere()
    {
        using var f = new MeleeFixture();
        var golden = f.Spawn<Darurori>(f.Battle.Friendly, Unit.Type.DARURORI_GOLD, 0f);
        // The plain darurori throws at the same moment and serves as a control: it stays in the
        // field and must still lack its spear at the end.
        var plain = f.Darurori(f.Battle.Friendly, 0f, MeleeFixture.FIELD_Y - 0.5f);
        Assert.True(golden.ThrowSpear());
        Assert.True(plain.ThrowSpear());

        // The ten seconds run from the moment the spear leaves the hand.
        f.Battle.Seconds(MeleeFixture.HitTime(golden, golden.spearThrowAnimation) + Darurori.SPEAR_REGAIN_TIME - 0.5f);
        Assert.True(golden.hasThrownSpear);
        // The two checks fall half a second before and half a second after the regain time, which
        // pins the moment down to one second.
        f.Battle.Seconds(1f);
        Assert.False(golden.hasThrownSpear);
        Assert.Equal("gold_weapon", golden.skeletonAnimation!.Skeleton.FindSlot(Unit.SLOT_WEAPON)!.AttachmentName);
        Assert.True(plain.hasThrownSpear);
    }

    [Fact]
    public void AThrowGrantIsUsedUpOnlyByAThrowThatStarts()
    {
        using var f = new MeleeFixture();
        var darurori = f.Darurori(f.Battle.Friendly, 0f);
        var target = f.Zedovidade(f.Battle.Enemy, 5f);
        // This replaces the passive AI with the real one, so Update can decide on a throw. A
        // target 2 units away is too near, while one 5 units away is in range.
        var ai = new DaruroriAi(darurori) { target = target };
        darurori.ai = ai;

        // Too near to throw: the grant stays.
        target.SetPosition(target.Transform.Position with { X = darurori.Transform.Position.X + 2f });
        ai.EnableASingleSpearThrow();
        ai.Update();
        Assert.True(ai.canThrowASpear);
        Assert.False(darurori.IsThrowingSpear());

        // The decision step may look for another target; the throw is tested against this one.
        target.SetPosition(target.Transform.Position with { X = darurori.Transform.Position.X + 5f });
        ai.target = target;
        ai.Update();
        Assert.False(ai.canThrowASpear);
        Assert.True(darurori.IsThrowingSpear());

        // A second grant while the spear is away waits for the spear.
        f.Battle.Seconds(MeleeFixture.Duration(darurori, darurori.spearThrowAnimation));
        // The throw animation is over but the spear has not come back, so the throw cannot start
        // and the grant must survive the update.
        ai.EnableASingleSpearThrow();
        ai.Update();
        Assert.True(ai.canThrowASpear);
    }

    [Fact]
    public void ThePlayersFullyUpgradedDaruroriHasMoreHealthBlockAndStab()
    {
        using var f = new MeleeFixture("Level5", (CampaignData.U_DARURORI_SPEAR, 3), (CampaignData.U_DARURORI_SHIELD, 3),
            (CampaignData.U_DARURORI_HELMET, 3));
        var mine = f.Darurori(f.Battle.Friendly, 0f);
        // The enemy's darurori gets no upgrades and supplies the base values, so the test holds
        // even if the template's numbers change.
        var theirs = f.Darurori(f.Battle.Enemy, 5f);

        Assert.Equal(theirs.maxHealth * 2.2f, mine.maxHealth, 3);
        Assert.Equal(theirs.maxHealth * 2.2f, mine.health, 3);
        Assert.Equal(theirs.daruroriBlockChance + 0.3f, mine.daruroriBlockChance, 4);
        // Attack damage is rounded down after scaling: a base of 12 would give 19.2 and so 19.
        Assert.Equal(MathF.Floor(1.6f * theirs.attackDamage), mine.attackDamage);
        var skin = SkinData.GetCurrentSkin(Unit.Type.DARURORI).name;
        var skeleton = mine.skeletonAnimation!.Skeleton;
        // Attachment names combine the current skin with the bought level, while the enemy's unit
        // keeps the level 0 arrow.
        Assert.Equal($"{skin}_weapon3", skeleton.FindSlot(Unit.SLOT_WEAPON)!.AttachmentName);
        Assert.Equal($"{skin}_arrow3", skeleton.FindSlot(Unit.SLOT_ARROW)!.AttachmentName);
        Assert.Equal(RigNames.Upgrade("darurori", "arrow", 0), theirs.skeletonAnimation!.Skeleton.FindSlot(Unit.SLOT_ARROW)!.AttachmentName);
    }
}
