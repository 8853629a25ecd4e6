/*
 * Checks the health bar above a unit: when it shows, how its fill moves, which status icon it
 * carries and how its side and owner set colour and size. UnitFixture spawns the unit and the
 * tests reach its healthBar. They write health directly and then stamp lastHealthChange with the
 * current time, because the bar's visibility depends on both values. Stepping the battle updates
 * the bar, while SetBarAmount and UpdateStatus are also called directly to check one rule alone.
 */
using Goldfront.Presentation.HealthBars;
using Goldfront.Tests.Battle;
using Goldfront.Tests.Units.Core;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Hud;

[Collection(BattleCollection.NAME)]
public sealed class HealthBarTests
{
    [Fact]
    public void A_bar_shows_only_while_the_unit_is_hurt_and_for_five_seconds_after_each_change()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Friendly, 0f);
        f.Battle.Steps(2);
        var bar = unit.healthBar!;
        Assert.False(bar.IsShown);

        // Within one point of full health counts as full.
        unit.health = unit.maxHealth - 0.5f;
        unit.lastHealthChange = f.Now;
        f.Battle.Steps(2);
        Assert.False(bar.IsShown);

        unit.health = unit.maxHealth / 2f;
        unit.lastHealthChange = f.Now;
        f.Battle.Steps(1);
        Assert.True(bar.IsShown);
        // Shown at once at the share, then eased toward it.
        Assert.Equal(0.5f, bar.FillAmount, 2);

        f.Battle.Seconds(3f);
        unit.health = unit.maxHealth / 4f;
        unit.lastHealthChange = f.Now;
        f.Battle.Seconds(1f);
        Assert.True(bar.IsShown);
        Assert.Equal(0.25f, bar.FillAmount, 2);

        // The five seconds run from the second change: 1 + 3.5 is 4.5 seconds, still shown, and
        // another 0.6 makes 5.1, hidden. Counted from the first change, 7.5 seconds would already
        // have passed at the first check.
        f.Battle.Seconds(3.5f);
        Assert.True(bar.IsShown);
        f.Battle.Seconds(0.6f);
        Assert.False(bar.IsShown);
    }

    [Fact]
    public void A_status_that_began_while_the_bar_was_hidden_shows_with_the_bar()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Enemy, 3f);
        f.Battle.Steps(2);
        var bar = unit.healthBar!;
        Assert.False(bar.IsShown);

        // Slow begins while the bar is hidden and no status changes later, so the icon must come
        // from the state the unit is already in when the bar appears.
        unit.Slow();
        f.Battle.Steps(2);
        unit.health = unit.maxHealth / 2f;
        unit.lastHealthChange = f.Now;
        f.Battle.Steps(1);

        Assert.True(bar.IsShown);
        var indicator = bar.statusIndicator!;
        Assert.True(indicator.GameObject.ActiveSelf);
        Assert.Equal("Slow", indicator.Drawer!.Method.Name);
    }

    [Fact]
    public void A_shown_bar_draws_at_its_units_depth_and_stays_where_it_hangs_above_the_head()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Friendly, 0f);
        f.Battle.Steps(2);
        var bar = unit.healthBar!;
        var hanging = bar.Transform.LocalPosition;
        unit.health = unit.maxHealth / 2f;
        unit.lastHealthChange = f.Now;

        f.Battle.Steps(10);

        Assert.True(bar.IsShown);
        // The bar's Z follows the unit's Y for draw order, while its local X and Y must not shift
        // when it is shown.
        Assert.Equal(unit.Transform.Position.Y, bar.Transform.Position.Z, 4);
        Assert.Equal(hanging.X, bar.Transform.LocalPosition.X);
        Assert.Equal(hanging.Y, bar.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_fill_eases_a_tenth_of_the_way_each_frame()
    {
        using var f = new UnitFixture();
        var bar = f.Spawn(f.Battle.Friendly, 0f).healthBar!;
        // An amount of 1 with a step of 1 fills the bar in one go. Each later call closes a tenth
        // of the gap to 0: 1 to 0.9, then 0.9 to 0.81.
        bar.SetBarAmount(1f, 1f);

        bar.SetBarAmount(0f, 0.1f);
        Assert.Equal(0.9f, bar.FillAmount, 4);
        bar.SetBarAmount(0f, 0.1f);
        Assert.Equal(0.81f, bar.FillAmount, 4);
    }

    /// <summary>
    /// The columns are slowed, burning, poisoned and the expected icon; null means the icon is
    /// hidden.
    /// </summary>
    public static TheoryData<bool, bool, bool, string?> Statuses => new()
    {
        { true, true, true, "Slow" },
        { true, false, true, "Slow" },
        { false, true, true, "Burn" },
        { false, false, true, "Poison" },
        { false, false, false, null },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void One_status_icon_shows_slowed_before_burning_before_poisoned(bool slowed, bool burning, bool poisoned, string? icon)
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Enemy, 3f);
        if (slowed)
            unit.Slow();
        if (burning)
            unit.Burn();
        if (poisoned)
            unit.Poison(1);
        var bar = unit.healthBar!;

        bar.UpdateStatus(unit);

        var indicator = bar.statusIndicator!;
        Assert.Equal(icon != null, indicator.GameObject.ActiveSelf);
        if (icon != null)
            Assert.Equal(icon, indicator.Drawer!.Method.Name);
    }

    [Fact]
    public void The_bar_takes_the_colour_of_its_side_and_a_unit_wears_it_smaller_than_a_statue()
    {
        using var f = new UnitFixture();
        var friend = f.Spawn(f.Battle.Friendly, 0f).healthBar!;
        var enemy = f.Spawn(f.Battle.Enemy, 3f).healthBar!;
        Assert.Equal(HealthBar.UNIT_SCALE, friend.Transform.LocalScale.X, 3);
        Assert.Equal(1f, f.Game.enemyStatue!.healthBar!.Transform.LocalScale.X, 3);

        Assert.Equal(friend.goodColor, friend.bar!.Color);
        Assert.Equal(enemy.badColor, enemy.bar!.Color);
        // Equal colours would let the two checks above pass for the wrong side, so they must
        // differ.
        Assert.NotEqual(friend.goodColor, friend.badColor);
    }
}
