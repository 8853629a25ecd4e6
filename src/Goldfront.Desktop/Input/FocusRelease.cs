namespace Goldfront.Desktop.Input;

/// <summary>
/// Keys and buttons that were held when the window lost focus count as released until the device reports them up.
/// The release then happens in another window, so without this the game would see a press end that never reached it,
/// or a stale press come back when the player returns.
/// </summary>
internal sealed class FocusRelease(int buttonCount)
{
    private readonly bool[] heldThroughLoss = new bool[buttonCount];
    private bool lossPending;

    /// <summary>The window lost focus (called from the window's event).</summary>
    public void Lose() => lossPending = true;

    /// <summary>True once after each loss: the frame that must tell the game. From then on every button is held back
    /// until it is seen up.</summary>
    public bool TakeLoss()
    {
        if (!lossPending)
            return false;
        lossPending = false;
        Array.Fill(heldThroughLoss, true);
        return true;
    }

    /// <summary>The state to hand the game for button <paramref name="index"/> that the device reports as
    /// <paramref name="down"/>.</summary>
    public bool Filter(int index, bool down)
    {
        if (!heldThroughLoss[index])
            return down;
        if (!down)
            heldThroughLoss[index] = false;
        return false;
    }
}
