using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Time;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// Advances every enabled <see cref="SkeletonAnimation"/> once a frame, after LateUpdate. The first skeleton animation
/// enabled in a runtime adds it. A failing event handler is logged and the other skeletons carry on.
/// <para>Most frames of most skeletons only add time to their tracks. A state with nothing due sleeps (see
/// <see cref="AnimationState.TrySleep"/>): the system keeps the frames' times and looks only at a small record per
/// skeleton until the sum of the clock since could bring something due, so a sleeping skeleton costs a comparison.</para>
/// </summary>
public sealed class SkeletonAnimationSystem(GameClock clock) : IFrameSystem
{
    /// <summary>The longest sleep, in frames: the frame times are kept for this many frames.</summary>
    internal const int MAXIMUM_SLEEP_FRAMES = 256;

    private readonly float[] scaledDeltas = new float[MAXIMUM_SLEEP_FRAMES];
    private readonly float[] unscaledDeltas = new float[MAXIMUM_SLEEP_FRAMES];
    private Slot[] slots = new Slot[64];
    private int slotCount;
    private long frame;
    private double scaledClock;
    private double unscaledClock;
    private bool advancing;
    private int advancingIndex;
    private bool hasGaps;

    public int Count { get; private set; }

    public void BeginFrame()
    {
    }

    public void LateFrame()
    {
        var scaled = clock.FrameDeltaTime;
        var unscaled = clock.UnscaledDeltaTime;
        frame++;
        scaledDeltas[frame % MAXIMUM_SLEEP_FRAMES] = scaled;
        unscaledDeltas[frame % MAXIMUM_SLEEP_FRAMES] = unscaled;
        scaledClock += scaled;
        unscaledClock += unscaled;
        advancing = true;
        try
        {
            // Skeletons enabled by an event handler during the loop wait for the next frame.
            var count = slotCount;
            for (var i = 0; i < count; i++)
            {
                advancingIndex = i;
                ref var slot = ref slots[i];
                var animation = slot.Animation;
                if (animation == null)
                    continue;
                if (slot.Asleep)
                {
                    // The clock's frame times are never negative, which the sleeps' bounds rely on.
                    if (frame < slot.WakeFrame && (slot.Unscaled ? unscaledClock : scaledClock) < slot.WakeClock)
                        continue;
                    animation.State.WakeUp();
                }
                Advance(animation, animation.UseUnscaledTime ? unscaled : scaled);
            }
        }
        finally
        {
            advancing = false;
        }
        if (hasGaps)
            Compact();
    }

    private void Advance(SkeletonAnimation animation, float deltaTime)
    {
        try
        {
            animation.Advance(deltaTime);
            // A handler may have disabled it; then its slot is gone.
            if (animation.SystemIndex >= 0 && animation.State.TrySleep(animation, frame, out var clockSpan))
            {
                ref var slot = ref slots[animation.SystemIndex];
                slot.Asleep = true;
                slot.Unscaled = animation.UseUnscaledTime;
                slot.WakeClock = (slot.Unscaled ? unscaledClock : scaledClock) + clockSpan;
                slot.WakeFrame = frame + MAXIMUM_SLEEP_FRAMES;
            }
        }
        catch (Exception e)
        {
            Log.Error($"The skeleton animation on {animation.GameObject.Name} failed: {e}");
        }
    }

    /// <summary>The last frame the animation has been advanced through (a sleeping one only in the system's count):
    /// during the loop, those it has not reached yet are a frame behind.</summary>
    internal long FrameAdvancedThrough(SkeletonAnimation animation) =>
        advancing && animation.SystemIndex >= advancingIndex ? frame - 1 : frame;

    /// <summary>The time a skeleton advanced by in <paramref name="ofFrame"/>, one of the last
    /// <see cref="MAXIMUM_SLEEP_FRAMES"/>.</summary>
    internal float DeltaOf(long ofFrame, bool unscaled) =>
        (unscaled ? unscaledDeltas : scaledDeltas)[ofFrame % MAXIMUM_SLEEP_FRAMES];

    internal void OnWoken(SkeletonAnimation animation)
    {
        if (animation.SystemIndex >= 0)
            slots[animation.SystemIndex].Asleep = false;
    }

    internal void Add(SkeletonAnimation animation)
    {
        if (slotCount == slots.Length)
            Array.Resize(ref slots, slots.Length * 2);
        slots[slotCount] = new Slot { Animation = animation };
        animation.SystemIndex = slotCount++;
        Count++;
    }

    internal void Remove(SkeletonAnimation animation)
    {
        var index = animation.SystemIndex;
        if (index < 0)
            return;
        // Its time stays as far as it has been advanced.
        animation.State.WakeUp();
        animation.SystemIndex = -1;
        Count--;
        slots[index] = default;
        if (advancing)
            hasGaps = true;
        else
            Compact();
    }

    /// <summary>Closes the gaps removed skeletons left, keeping the order skeletons are advanced in.</summary>
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < slotCount; i++)
        {
            var animation = slots[i].Animation;
            if (animation == null)
                continue;
            slots[kept] = slots[i];
            animation.SystemIndex = kept++;
        }
        Array.Clear(slots, kept, slotCount - kept);
        slotCount = kept;
        hasGaps = false;
    }

    // What the loop reads of a skeleton each frame, side by side, so that skipping a sleeping one touches nothing else.
    private struct Slot
    {
        public SkeletonAnimation? Animation;
        public bool Asleep;
        public bool Unscaled;
        public long WakeFrame;
        public double WakeClock;
    }
}
