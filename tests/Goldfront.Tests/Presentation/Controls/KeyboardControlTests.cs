/*
 * Checks how the keyboard drives the unit held in UserInterface.UnitSelected: running, attacking,
 * guarding, digging, jumping, throwing and giving control up, as well as which control panel the
 * HUD shows for it. A test places a unit through ControlsFixture, assigns UnitSelected, steps the
 * battle so that the selection takes effect, then sends keys and reads the unit and the panel.
 * UnitSelected is static, so assigning another unit moves control within the same test. SubmitKey
 * keeps a key down across steps, while Hold covers a press of a given length.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Input;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Controls;

[Collection(BattleCollection.NAME)]
public sealed class KeyboardControlTests
{
    [Theory]
    [InlineData(new[] { Key.D }, 1, 0)]
    [InlineData(new[] { Key.A }, -1, 0)]
    [InlineData(new[] { Key.W }, 0, 1)]
    [InlineData(new[] { Key.S }, 0, -1)]
    [InlineData(new[] { Key.D, Key.A }, -1, 0)] // A wins
    [InlineData(new[] { Key.W, Key.S, Key.D }, 1, -1)] // S wins
    public void WASDRunTheSteeredUnit(Key[] keys, int dx, int dy)
    {
        using var f = new ControlsFixture();
        var unit = f.Soldier(6f);
        UserInterface.UnitSelected = unit;
        f.Battle.Steps(2);
        // The start is read after two steps without keys, so a shift during those steps does not
        // count toward moved.
        var start = unit.Transform.Position;
        f.Hold(0.4f, keys);
        var moved = unit.Transform.Position - start;
        AssertMovedAlong(dx, moved.X);
        AssertMovedAlong(dy, moved.Y);
        // A purely vertical run, where dx is 0, says nothing about the facing, so the direction is
        // checked only for runs with a sideways part.
        if (dx != 0)
            Assert.Equal(dx, unit.intendedRunDirection);
    }

    [Fact]
    public void NothingHeldIsNoRunCommand()
    {
        using var f = new ControlsFixture();
        var unit = f.Soldier(6f);
        UserInterface.UnitSelected = unit;
        f.Battle.Steps(2);
        // lastRunCommand must stay the same over ten steps without keys: idle input may not be
        // passed on as a run of zero.
        var lastRun = unit.lastRunCommand;
        f.Battle.Steps(10);
        Assert.Equal(lastRun, unit.lastRunCommand);
    }

    [Fact]
    public void TheKeysDoNotSteerAUnitBehindItsOwnWall()
    {
        // A steered unit behind its wall is pushed out through it, and the keys add nothing to that push.
        float After(params Key[] keys)
        {
            // Each call builds and disposes its own battle, so the runs start alike and their end
            // positions can be compared. Called without keys, it gives the plain push as the
            // baseline.
            using var f = new ControlsFixture();
            var unit = f.Soldier(-1.5f);
            UserInterface.UnitSelected = unit;
            f.Battle.Steps(2);
            f.Hold(0.3f, keys);
            return unit.Transform.Position.X;
        }
        var pushed = After();
        Assert.Equal(pushed, After(Key.A), 5);
        Assert.Equal(pushed, After(Key.D, Key.W), 5);
    }

    [Fact]
    public void SpaceSwingsAndQRaisesTheGuardButAMinerSwingsWithQ()
    {
        using var f = new ControlsFixture();
        var sword = f.Soldier(6f);
        UserInterface.UnitSelected = sword;
        f.Battle.Steps(2);
        // SubmitKey leaves Space down, so the panel's button flag can be read while the press
        // lasts.
        f.Input.SubmitKey(Key.Space, true);
        f.Battle.Steps(2);
        Assert.True(sword.IsAttacking(false));
        Assert.True(f.Panel.primaryButtonIsDown);
        Assert.False(f.Panel.secondaryButtonIsDown);
        f.Input.SubmitKey(Key.Space, false);
        // The swing has to end here, or it would still be running when Q is tried.
        f.Battle.Seconds(1.5f);
        Assert.False(sword.IsAttacking(false));

        f.Input.SubmitKey(Key.Q, true);
        f.Battle.Steps(2);
        Assert.True(sword.IsBlocking());
        Assert.True(f.Panel.secondaryButtonIsDown);
        f.Battle.Seconds(1f);
        // The guard stays up while Q is held.
        Assert.True(sword.IsBlocking());
        f.Input.SubmitKey(Key.Q, false);
        f.Battle.Seconds(1f);
        Assert.False(sword.IsBlocking());

        var miner = f.Soldier(9f, kind: Unit.Type.MINER);
        UserInterface.UnitSelected = miner;
        f.Battle.Steps(2);
        Assert.Same(Goldfront.Presentation.Hud.instance!.minerControls, f.Panel.GameObject);
        f.Input.SubmitKey(Key.Q, true);
        f.Battle.Steps(2);
        Assert.True(miner.IsAttacking(false));
        Assert.False(miner.IsBlocking());
        // On the miner's panel the block button is the primary one.
        Assert.True(f.Panel.primaryButtonIsDown);
    }

    [Fact]
    public void SpaceMakesAMinerAtItsMineDigAndOneWithoutAMineSwing()
    {
        using var f = new ControlsFixture(gameMiners: true);
        var mine = f.Game.mines[1];
        var miner = (Miner)f.Battle.Friendly.BuildUnit(Unit.Type.MINER, true)!;
        // The miner stands MINING_OFFSET to the left of the mine and gets it as currentMine by
        // hand, so Space finds a mine in place without the miner walking to it.
        miner.SetPosition(mine.Transform.Position - new Vector3(Mine.MINING_OFFSET, 0f, 0f));
        ((MinerAi)miner.ai!).currentMine = mine;
        UserInterface.UnitSelected = miner;
        f.Battle.Steps(2);
        f.Hold(1.5f, Key.Space);
        Assert.True(miner.goldInBag > 0);
        Assert.False(miner.IsAttacking(false));

        ((MinerAi)miner.ai).currentMine = null;
        f.Battle.Seconds(1f);
        f.Input.SubmitKey(Key.Space, true);
        f.Battle.Steps(2);
        Assert.True(miner.IsAttacking(false));
    }

    [Fact]
    public void FMakesASwordsmanJumpAndASpearmanThrowOncePerPress()
    {
        using var f = new ControlsFixture();
        var sword = f.Made<Zedovidade>(Unit.Type.ZEDOVIDADE);
        UserInterface.UnitSelected = sword;
        f.Battle.Steps(2);
        f.Input.SubmitKey(Key.F, true);
        f.Battle.Steps(2);
        Assert.True(sword.IsInJumpAttack());
        Assert.True(AchievementsData.IsUnlocked(nameof(AchievementsData.AchievementType.SWORD_JUMP)));
        // Held on past the landing, F does not jump again.
        var jumped = sword.lastJumpAttack;
        // Three seconds outlast the jump; an unchanged lastJumpAttack shows that the held key
        // started no second one.
        f.Battle.Seconds(3f);
        Assert.Equal(jumped, sword.lastJumpAttack);
        f.Input.SubmitKey(Key.F, false);
        // F must be seen up for a step before a new press counts.
        f.Battle.Steps(1);
        f.Hold(0.1f, Key.F);
        Assert.True(sword.lastJumpAttack > jumped);

        var spear = f.Made<Darurori>(Unit.Type.DARURORI, 8f);
        UserInterface.UnitSelected = spear;
        f.Battle.Steps(2);
        // Held down, F throws once: the spear is gone until the spearman takes it up again.
        f.Hold(2f, Key.F);
        Assert.True(spear.hasThrownSpear);
        var thrown = spear.timeSpearThrown;
        f.Hold(0.1f, Key.F);
        Assert.Equal(thrown, spear.timeSpearThrown);
        Assert.False(spear.IsThrowingSpear());
    }

    [Theory]
    [InlineData(Unit.Type.ZEDOVIDADE, "zedovidade", true)]
    [InlineData(Unit.Type.GIANT, "zedovidade", false)]
    [InlineData(Unit.Type.GIANT_LEADER, "zedovidade", false)]
    [InlineData(Unit.Type.KING, "zedovidade", false)]
    [InlineData(Unit.Type.DUZEV, "zedovidade", false)]
    [InlineData(Unit.Type.MINER, "miner", true)]
    [InlineData(Unit.Type.DARURORI, "darurori", true)]
    [InlineData(Unit.Type.ZUZEZEDI, "zuzezedi", true)]
    public void TheSteeredKindPicksThePanelAndWhetherItHasABlockButton(Unit.Type kind, string panel, bool hasBlock)
    {
        using var f = new ControlsFixture();
        var unit = f.Soldier(6f, kind: kind);
        var hud = Goldfront.Presentation.Hud.instance!;
        Assert.Null(hud.currentControls);
        UserInterface.UnitSelected = unit;
        f.Battle.Steps(1);
        // GIANT, GIANT_LEADER, KING and DUZEV fall to the default arm: they use the zedovidade
        // panel, and for them its block button is hidden.
        var expected = panel switch
        {
            "miner" => hud.minerControls,
            "darurori" => hud.daruroriControls,
            "zuzezedi" => hud.zuzezediControls,
            _ => hud.zedovidadeControls,
        };
        Assert.Same(expected, hud.currentControls);
        Assert.True(expected!.ActiveSelf);
        Assert.Equal(hasBlock, f.Panel.blockButton!.ActiveSelf);
        Assert.True(hud.selectedUnit!.ActiveSelf);

        UserInterface.UnitSelected = null;
        f.Battle.Steps(1);
        Assert.Null(hud.currentControls);
        Assert.False(expected.ActiveSelf);
        Assert.False(hud.selectedUnit.ActiveSelf);
    }

    [Fact]
    public void TheReleaseButtonGivesControlUp()
    {
        using var f = new ControlsFixture();
        var unit = f.Soldier(6f);
        UserInterface.UnitSelected = unit;
        f.Battle.Steps(2);
        // The click goes to the button's place on the screen, so the test covers pointer input as
        // well as the release itself.
        var button = Goldfront.Presentation.Hud.instance!.deselectButton!.GetComponent<Goldfront.Engine.UI.RectTransform>()!;
        f.Battle.Click(button.ScreenPosition);
        Assert.Null(UserInterface.UnitSelected);
    }

    /// <summary>
    /// Sign 0 allows a drift below 0.01; otherwise the move times its sign must exceed 0.1. For
    /// sign -1 a move of -0.5 gives 0.5 and passes, while a move of 0.5 gives -0.5 and fails.
    /// </summary>
    private static void AssertMovedAlong(int sign, float moved)
    {
        if (sign == 0)
            Assert.True(MathF.Abs(moved) < 0.01f, $"moved {moved} where it should not");
        else
            Assert.True(moved * sign > 0.1f, $"moved {moved}, expected a move of sign {sign}");
    }
}
