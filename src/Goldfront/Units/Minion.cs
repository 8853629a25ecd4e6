namespace Goldfront.Units;

/// <summary>
/// The small fighter a Zuzezedi summons into its army: a plain unit with the base behaviour and the base AI. Only its
/// drag differs: it keeps its running drag while blocking, and its slowing never brakes it harder.
/// </summary>
public class Minion : Unit
{
    private const float FALL_SLIDE_TRACK_TIME = 0.8f;
    private const float FALL_DRAG = 4f;
    private const float RUN_COMMAND_FRESHNESS = 0.1f;
    private const float IDLE_TIME_FOR_STATIC_DRAG = 1f;

    public override void UpdateDrag()
    {
        if (rigidbody2d == null)
            return;
        var sinceRun = Now - lastRunCommand;
        float drag;
        if (IsFalling())
            drag = (skeletonAnimation?.State.GetCurrent(0)?.TrackTime ?? 0f) < FALL_SLIDE_TRACK_TIME ? 0f : FALL_DRAG;
        else if (IsStunned() || sinceRun < RUN_COMMAND_FRESHNESS)
            drag = runningDrag;
        else
            drag = sinceRun > IDLE_TIME_FOR_STATIC_DRAG ? staticDrag : stoppingDrag;
        rigidbody2d.Drag = drag;
    }
}
