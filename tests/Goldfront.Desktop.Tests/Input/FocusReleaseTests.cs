using Goldfront.Desktop.Input;

namespace Goldfront.Desktop.Tests.Input;

public class FocusReleaseTests
{
    [Fact]
    public void Without_a_loss_the_device_states_pass_through()
    {
        var focus = new FocusRelease(2);

        Assert.False(focus.TakeLoss());
        Assert.True(focus.Filter(0, true));
        Assert.False(focus.Filter(1, false));
    }

    [Fact]
    public void A_loss_is_told_once_and_what_was_held_counts_as_released_until_it_is_let_go()
    {
        var focus = new FocusRelease(2);
        Assert.True(focus.Filter(0, true));

        focus.Lose();

        Assert.True(focus.TakeLoss());
        Assert.False(focus.TakeLoss());
        // Still reported down (stale, or held on through another window): released for the game.
        Assert.False(focus.Filter(0, true));
        Assert.False(focus.Filter(0, true));
        // Let go, then pressed again: a real new press.
        Assert.False(focus.Filter(0, false));
        Assert.True(focus.Filter(0, true));
        // A button that was up at the loss presses at once.
        Assert.False(focus.Filter(1, false));
        Assert.True(focus.Filter(1, true));
    }
}
