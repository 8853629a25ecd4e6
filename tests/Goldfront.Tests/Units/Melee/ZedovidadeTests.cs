/*
 * Exercises the jump attack, upgrades and looks of Zedovidade units in a simulated battle. Each
 * test builds a MeleeFixture, spawns units for one or both teams, moves the battle clock on by
 * seconds or steps, and then reads the unit's state. Upgrade levels are handed to the fixture
 * before any unit spawns, because the player's units take them up at spawn. The jump tests first
 * run the clock past the cooldown so that the first jump is accepted.
 */
using Goldfront.Content.Rigs;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Melee;

[Collection(BattleCollection.NAME)]
public sealed class ZedovidadeTests
{
    [Fact]
    public void AJumpWithinTenSecondsOfTheLastIsRefusedUnlessThePlayerSteersTheUnit()
    {
        using var f = new MeleeFixture();
        var zedovidade = f.Zedovidade(f.Battle.Friendly, 0f);
        // Subtracting the current time makes this a wait until a point on the clock, half a second
        // past the cooldown, however much time has already gone by.
        f.Battle.Seconds(Zedovidade.JUMP_ATTACK_COOLDOWN + 0.5f - f.Now);

        zedovidade.JumpAttack();
        Assert.True(zedovidade.IsInJumpAttack());
        var first = zedovidade.lastJumpAttack;

        // Landed and standing again, but still within the cooldown.
        f.Battle.Seconds(5f);
        // With no attack in progress, only the cooldown can explain the refusal that follows.
        Assert.False(zedovidade.IsAttacking(false));
        zedovidade.JumpAttack();
        Assert.False(zedovidade.IsInJumpAttack());
        // A refused jump must leave the stamp alone, or repeated attempts would keep pushing the
        // next jump back.
        Assert.Equal(first, zedovidade.lastJumpAttack);

        // The wait is measured from the stamp of the first jump, not from the refused attempt.
        f.Battle.Seconds(first + Zedovidade.JUMP_ATTACK_COOLDOWN + 0.05f - f.Now);
        zedovidade.JumpAttack();
        Assert.True(zedovidade.IsInJumpAttack());

        // The unit the player steers jumps again as soon as it lands, and earns the achievement each time.
        UserInterface.UnitSelected = zedovidade;
        f.Battle.Seconds(MeleeFixture.Duration(zedovidade, zedovidade.jumpAttackAnimations[0]));
        zedovidade.JumpAttack();
        Assert.True(zedovidade.IsInJumpAttack());
        Assert.True(AchievementsData.IsUnlocked(nameof(AchievementsData.AchievementType.SWORD_JUMP)));
    }

    [Fact]
    public void AJumpIsRefusedInTheFirstEightyPercentOfASwingOrAJump()
    {
        using var f = new MeleeFixture();
        var zedovidade = f.Zedovidade(f.Battle.Friendly, 0f);
        f.Battle.Seconds(Zedovidade.JUMP_ATTACK_COOLDOWN + 0.5f - f.Now);

        zedovidade.Attack();
        f.Battle.Steps(2);
        Assert.True(zedovidade.IsAttacking(false));
        zedovidade.JumpAttack();
        Assert.False(zedovidade.IsInJumpAttack());

        // One second is enough to get past the part of the swing that refuses a jump.
        f.Battle.Seconds(1f);
        zedovidade.JumpAttack();
        Assert.True(zedovidade.IsInJumpAttack());
        var stamp = zedovidade.lastJumpAttack;
        // Steering the unit lifts the cooldown, so the refusal below can only come from the jump
        // still in progress. IsInJumpAttack would be true either way, hence the comparison of
        // stamps.
        UserInterface.UnitSelected = zedovidade;
        f.Battle.Steps(5);
        zedovidade.JumpAttack();
        Assert.Equal(stamp, zedovidade.lastJumpAttack);
    }

    [Fact]
    public void TheJumpLungesForwardAndLandsOneBlowWithTheJumpDamage()
    {
        using var f = new MeleeFixture();
        var zedovidade = f.Zedovidade(f.Battle.Friendly, 0f);
        var target = f.Darurori(f.Battle.Enemy, 2.2f);
        // Without blocking, and with health to spare, the loss of health shows exactly how many
        // blows landed.
        target.daruroriBlockChance = 0f;
        target.maxHealth = target.health = 1000f;
        f.Battle.Seconds(Zedovidade.JUMP_ATTACK_COOLDOWN + 0.5f - f.Now);
        // The target is placed again after the long wait, so the gap is 2.2 at the moment of the
        // jump wherever the units stand by then.
        target.SetPosition(target.Transform.Position with { X = zedovidade.Transform.Position.X + 2.2f });
        var start = zedovidade.Transform.Position.X;

        zedovidade.JumpAttack();
        f.Battle.Seconds(MeleeFixture.Duration(zedovidade, zedovidade.jumpAttackAnimations[0]));

        Assert.True(zedovidade.Transform.Position.X - start > 0.5f, "the lunge carries the unit forward");
        Assert.True(zedovidade.hasJumpAttackHit);
        Assert.Equal(1000f - zedovidade.jumpAttackDamage, target.health, 3);
    }

    /// <summary>
    /// Four sword levels at the 4 points gained by the first would give 31, not 33, so damage is
    /// not simply 4 per sword level. Speed also scales the running drag by 5% a level: level 3
    /// leaves 0.85 of the original.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 15f, 200f)]
    [InlineData(1, 0, 19f, 200f)]
    [InlineData(4, 3, 33f, 320f)]
    public void ThePlayersUpgradesSetDamageAndHealthAtSpawnAndTheEnemyKeepsTheTemplate(int sword, int speed, float damage, float health)
    {
        using var f = new MeleeFixture("Level5", (CampaignData.U_ZEDOVIDADE_SWORD, sword), (CampaignData.U_ZEDOVIDADE_SPEED, speed));
        var mine = f.Zedovidade(f.Battle.Friendly, 0f);
        var theirs = f.Zedovidade(f.Battle.Enemy, 5f);

        Assert.Equal(damage, mine.attackDamage);
        Assert.Equal(health, mine.maxHealth, 3);
        Assert.Equal(health, mine.health, 3);
        Assert.Equal(mine.originalRunningDrag * (1f - 0.05f * speed), mine.runningDrag, 4);
        Assert.Equal(15f, theirs.attackDamage);
        Assert.Equal(200f, theirs.maxHealth);

        // Reused by the enemy, the same object goes back to the template values.
        mine.Kill(false, 1, false);
        // The dead unit has to outlast its removal delay before its object can be handed out
        // again.
        f.Battle.Seconds(Unit.REMOVE_DELAY_AFTER_DEATH + 0.1f);
        // Other objects may be handed out first, so units are built until the same one returns.
        // The limit of 30 enemy units ends the loop if it never does, and Assert.Same then fails.
        Zedovidade reused;
        do
            reused = f.Zedovidade(f.Battle.Enemy, 6f);
        while (reused != mine && f.Battle.Enemy.units.Count < 30);
        Assert.Same(mine, reused);
        Assert.Equal(15f, reused.attackDamage);
        Assert.Equal(200f, reused.maxHealth);
    }

    [Fact]
    public void ThePlayersSkinDressesHelmetAndSwordByTheirUpgradesAndTheEnemyWearsThePlainKit()
    {
        // The two levels differ so that a mix-up would show: sword 3 selects the weapon and speed
        // 1 the helmet.
        using var f = new MeleeFixture("Level5", (CampaignData.U_ZEDOVIDADE_SWORD, 3), (CampaignData.U_ZEDOVIDADE_SPEED, 1));
        var mine = f.Zedovidade(f.Battle.Friendly, 0f);
        var theirs = f.Zedovidade(f.Battle.Enemy, 5f);
        var skin = SkinData.GetCurrentSkin(Unit.Type.ZEDOVIDADE).name;

        var skeleton = mine.skeletonAnimation!.Skeleton;
        Assert.Equal($"{skin}_helm1", skeleton.FindSlot(Unit.SLOT_HELMET)!.AttachmentName);
        Assert.Equal($"{skin}_weapon3", skeleton.FindSlot(Unit.SLOT_WEAPON)!.AttachmentName);
        Assert.Equal(RigNames.Upgrade("zedovidade", "helm", 0), theirs.skeletonAnimation!.Skeleton.FindSlot(Unit.SLOT_HELMET)!.AttachmentName);
        // A look missing from the skeleton is logged rather than thrown, so the log is searched as
        // well.
        Assert.DoesNotContain(f.Battle.LogLines, line => line.Contains("Can't find skin", StringComparison.Ordinal));
    }
}
