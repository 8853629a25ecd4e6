/*
 * Keeps the active tweens of one runtime in a list and recycles finished ones through a pool.
 * Start fills a pooled state and appends it; LateFrame advances each due tween, then Compact
 * removes those that ended. Ending or cancelling only clears Active, so the list never shrinks
 * while it is being walked, and a state reaches the pool only in Compact.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Animation;

/// <summary>
/// Runs the tweens of a runtime in the late step of every frame. Tweens are pooled: starting and ending them
/// allocates nothing once the pool has grown. A tween started during a frame first moves in the next frame.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly List<TweenState> running = [];
    private readonly Stack<TweenState> pool = new();
    private readonly Runtime runtime;

    public TweenSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>
    /// Cancelled tweens stay listed until the next Compact, so only active ones are counted.
    /// </summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var tween in running)
                if (tween.Active)
                    n++;
            return n;
        }
    }

    public static TweenSystem Of(Runtime runtime) => runtime.GetSystem<TweenSystem>() ?? runtime.AddSystem(new TweenSystem(runtime));

    public void BeginFrame() { }

    public void LateFrame()
    {
        var frame = runtime.Time.FrameCount;
        // Callbacks may start tweens during the walk; the fixed count leaves those appended ones
        // for a later frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.Active || tween.StartFrame == frame)
                continue;
            // Checked before anything is applied, so a destroyed owner or target is never written
            // to; no completion callback runs.
            if (!GameObject.IsAlive(tween.Owner) || (tween.Target != null && !GameObject.IsAlive(tween.Target.GameObject)))
            {
                tween.Active = false;
                continue;
            }
            // Skipping Advance freezes both delay and elapsed time, so the tween resumes where it
            // stopped.
            if (!tween.Owner.ActiveInHierarchy)
                continue;
            Advance(tween, tween.Unscaled ? runtime.Time.UnscaledDeltaTime : runtime.Time.FrameDeltaTime);
        }
        Compact();
    }

    internal TweenHandle Start(TweenKind kind, GameObject owner, Transform? target, Vector3 from, Vector3 to, float duration, Action<float>? setter)
    {
        // Two tweens of one kind would overwrite each other's value on the same transform. Number
        // tweens pass no target and so run side by side.
        if (target != null)
            foreach (var other in running)
                if (other.Active && other.Target == target && other.Kind == kind)
                    other.Active = false;
        var tween = pool.Count > 0 ? pool.Pop() : new TweenState();
        tween.Reset();
        tween.Version++;
        tween.Active = true;
        // Outside a frame, -1 matches no current frame number, so the next LateFrame moves the
        // tween.
        tween.StartFrame = runtime.InFrame ? runtime.Time.FrameCount : -1;
        tween.Kind = kind;
        tween.Owner = owner;
        tween.Target = target;
        tween.From = from;
        tween.To = to;
        tween.Setter = setter;
        tween.Duration = MathF.Max(duration, 0f);
        running.Add(tween);
        return new TweenHandle(tween);
    }

    internal int CancelAll(GameObject owner)
    {
        var n = 0;
        foreach (var tween in running)
            if (tween.Active && tween.Owner == owner)
            {
                tween.Active = false;
                n++;
            }
        return n;
    }

    private static void Advance(TweenState tween, float dt)
    {
        if (tween.Delay > 0f)
        {
            tween.Delay -= dt;
            if (tween.Delay > 0f)
                return;
            // Time left over after the delay goes into the tween: a delay of 0.1 with a step of
            // 0.25 leaves 0.15.
            dt = -tween.Delay;
            tween.Delay = 0f;
        }
        tween.Elapsed += dt;
        // Finish every pass the frame reached, then apply the value once where the frame ends.
        while (tween.Duration <= 0f || tween.Elapsed >= tween.Duration)
        {
            // The last pass ends exactly on its end value, whatever time is left over; for a
            // backward pass that is From.
            if (tween.CyclesLeft > 0 && --tween.CyclesLeft == 0)
            {
                tween.Apply(1f);
                Complete(tween);
                return;
            }
            // A repeating tween of zero length does one pass per frame, as this loop would
            // otherwise never end.
            if (tween.Duration <= 0f)
            {
                tween.Apply(1f);
                tween.Elapsed = 0f;
                return;
            }
            // Carrying the remainder keeps loops in time: with duration 1, 2.5 elapsed seconds
            // finish two passes and leave 0.5.
            tween.Elapsed -= tween.Duration;
            if (tween.Loop == TweenLoop.PingPong)
                tween.Backward = !tween.Backward;
        }
        tween.Apply(tween.Elapsed / tween.Duration);
    }

    private static void Complete(TweenState tween)
    {
        // Cleared before the callback, so handles already report the tween as ended there.
        tween.Active = false;
        var callback = tween.Completed;
        if (callback == null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            // Logged rather than rethrown, so the remaining tweens still advance this frame. The
            // owner is still set because Reset waits for Compact.
            Log.Error($"A tween of {tween.Owner.Name} failed when it ended: {e}");
        }
    }

    private void Compact()
    {
        // Moves survivors forward in their order; kept never passes i, so no unread entry is
        // overwritten.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Active)
                running[kept++] = tween;
            else
            {
                tween.Reset();
                pool.Push(tween);
            }
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
