namespace Goldfront.Engine.Input;

/// <summary>
/// Carries a press from the frame it happened in to the fixed step that reads it. Every reader in the first fixed
/// step that asks sees it, no later step does; if a frame's fixed steps all pass without asking, it is dropped, so a
/// press is never seen twice nor long after the fact.
/// </summary>
internal struct FixedStepLatch
{
    private bool pending;
    private double consumedInStep;

    public void Arm() => pending = true;

    public readonly bool Armed => pending;

    public void Expire() => pending = false;

    /// <summary>True for the step that first reads an armed latch; <paramref name="step"/> names the fixed step (its
    /// clock time, which no two steps share and is never 0).</summary>
    public bool Read(double step)
    {
        if (pending)
        {
            pending = false;
            consumedInStep = step;
            return true;
        }
        return consumedInStep == step;
    }
}
