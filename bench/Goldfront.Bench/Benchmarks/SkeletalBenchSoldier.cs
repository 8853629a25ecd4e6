/*
 * Plays a random action on one skeleton each time a countdown runs out, and counts the Hit and
 * Sound events that its animations raise. Awake subscribes to the animation state, Start builds
 * the filtered run and sets track 0 going, and Update then puts body animations on track 0 and the
 * block on track 1. While blocking is set, the next decision only ends the block, so a new action
 * waits for the decision after it.
 */
using Goldfront.Engine.Core;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// Drives one bench skeleton the way a unit does: runs, swings (a one-shot with the run queued after it), blocks with
/// an arms-only run on the overlay track that later mixes out, turns round and stands.
/// </summary>
public sealed class SkeletalBenchSoldier : Component
{
    private SkeletonAnimation skeleton = null!;
    private Animation armsOnlyRun = null!;
    private Action<TrackEntry, AnimationEvent> onEvent = null!;
    private float nextDecision;
    private bool blocking;

    public int Hits { get; private set; }

    public int Steps { get; private set; }

    protected override void Awake()
    {
        skeleton = GetComponent<SkeletonAnimation>()!;
        onEvent = OnAnimationEvent;
        skeleton.State.Event += onEvent;
    }

    protected override void Start()
    {
        // The match is case-sensitive: a bone name needs a lowercase "arm" in it to pass.
        armsOnlyRun = Animation.FromBoneFilter(skeleton.SkeletonData.FindAnimation("Run")!, "RunWithOnlyArms",
            static name => name.Contains("arm", StringComparison.Ordinal));
        // A random start time keeps soldiers created together from running in lockstep.
        skeleton.State.SetAnimation(0, "Run", true).TrackTime = Runtime.Random.Range(0f, 0.6f);
        nextDecision = Runtime.Random.Range(0.5f, 2f);
    }

    protected override void Update()
    {
        nextDecision -= Runtime.Time.DeltaTime;
        if (nextDecision > 0f)
            return;
        var state = skeleton.State;
        if (blocking)
        {
            state.SetEmptyAnimation(1, 0.2f);
            blocking = false;
            nextDecision = Runtime.Random.Range(0.5f, 1.5f);
            return;
        }
        var roll = Runtime.Random.Value;
        if (roll < 0.4f)
        {
            state.SetAnimation(0, "Attack", false);
            state.AddAnimation(0, "Run", true, 0f);
            nextDecision = Runtime.Random.Range(1f, 2f);
        }
        else if (roll < 0.7f)
        {
            var body = state.GetCurrent(0);
            var overlay = state.SetAnimation(1, armsOnlyRun, false);
            // Starts the arms at the body's current animation time so that both begin in step, or
            // at 0 when track 0 is empty.
            overlay.TrackTime = body?.AnimationTime ?? 0f;
            state.AddAnimation(1, "Block", true, 0.1f);
            blocking = true;
            nextDecision = Runtime.Random.Range(0.5f, 1.2f);
        }
        else
        {
            skeleton.Skeleton.FlipX = !skeleton.Skeleton.FlipX;
            // The roll is at least 0.7 here, so 0.8 stands and 0.9 runs.
            state.SetAnimation(0, roll < 0.85f ? "Stand" : "Run", true);
            nextDecision = Runtime.Random.Range(0.5f, 2f);
        }
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent e)
    {
        if (e.Name == "Hit")
            Hits++;
        else if (e.Name == "Sound")
            Steps++;
    }
}
