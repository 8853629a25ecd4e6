/*
 * Checks how an AnimationState plays, queues, mixes and layers animations on its tracks, and when
 * it raises Event, Complete and End. A frame is always Update, which moves time on and starts
 * queued entries, followed by Apply, which poses the skeleton. Tests set up tracks and handlers,
 * run frames and then read the bones or the recorded callbacks. With steps of 1/16 s, 4 frames
 * make 0.25 s and 16 make a second. Higher tracks are laid over lower ones, and an entry that is
 * replaced stays reachable as MixingFrom while it fades.
 */
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

public class AnimationStateTests
{
    // A power of two, so track times add up exactly and timings can be checked to the frame.
    private const float Step = 1f / 16f;

    /// <summary>
    /// Field initialisers run before the constructor, which needs the rig for both the skeleton and
    /// the state. Every test gets its own set, so changed mix times do not leak into another.
    /// </summary>
    private readonly SkeletonData rig = TestRig.Build();
    private readonly Skeleton skeleton;
    private readonly AnimationState state;

    public AnimationStateTests()
    {
        skeleton = new Skeleton(rig);
        state = new AnimationState(new AnimationStateData(rig));
    }

    /// <summary>
    /// The order matters: Apply poses for the time Update has just reached, so swapping them would
    /// leave the pose a frame behind the track.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            state.Update(Step);
            state.Apply(skeleton);
        }
    }

    private float Rotation(string bone) => TestRig.Rotation(skeleton, bone);

    [Theory]
    [InlineData(1f, 60f)]
    [InlineData(0.5f, 40f)] // half way from the run's 20 to the block's 60
    public void TrackOneOverridesOnlyTheBonesItKeys(float alpha, float expectedArm)
    {
        state.SetAnimation(0, "Run", true);
        state.SetAnimation(1, "Block", false).Alpha = alpha;
        Frames(4);

        // Poses a second skeleton with Run alone at the same 0.25 s. Bones that Block does not key
        // must match it even while Block plays above.
        var reference = new Skeleton(rig);
        rig.FindAnimation("Run")!.Apply(reference, -1f, 0.25f, true, null, 1f, MixBlend.Setup);
        Assert.Equal(expectedArm, Rotation("armUpper"), 3);
        foreach (var bone in reference.Bones)
        {
            if (bone.Name == "armUpper")
                continue;
            var posed = skeleton.FindBone(bone.Name)!;
            Assert.Equal(bone.Rotation, posed.Rotation, 4);
            Assert.Equal(bone.Y, posed.Y, 4);
        }
    }

    /// <summary>
    /// Attack lasts 1 s and the mix 0.25 s, so a delay of 0 is turned into 1 - 0.25 = 0.75 s, which
    /// is frame 12. The mix is then over at frame 16, just as the attack completes, and the
    /// attack's End follows one frame later at 1.0625 s.
    /// </summary>
    [Fact]
    public void AQueuedAnimationStartsSoItsMixEndsWhenThePreviousEndsAndThePreviousThenEnds()
    {
        state.Data.DefaultMix = 0.25f;
        var attack = state.SetAnimation(0, "Attack", false);
        var stand = state.AddAnimation(0, "Stand", true, 0f);
        var log = new List<string>();
        var clock = 0f;
        attack.Complete += _ => log.Add($"attack complete {clock}");
        attack.End += _ => log.Add($"attack end {clock}");
        Assert.Same(stand, attack.Next);
        Assert.Equal(0.75f, stand.Delay);

        for (var frame = 1; frame <= 18; frame++)
        {
            // The handlers read this clock when they run, so it has to be set before Update.
            clock = frame * Step;
            state.Update(Step);
            state.Apply(skeleton);
            if (frame == 8)
            {
                Assert.Same(attack, state.GetCurrent(0));
                Assert.False(attack.IsComplete);
                Assert.Equal(0.5f, attack.AnimationTime);
            }
            if (frame == 11)
                Assert.Same(attack, state.GetCurrent(0));
            if (frame == 12)
            {
                // Once started, the queued entry is current and holds the old one as MixingFrom,
                // and the old one no longer lists it as Next.
                Assert.Same(stand, state.GetCurrent(0));
                Assert.Same(attack, stand.MixingFrom);
                Assert.Null(attack.Next);
            }
            if (frame == 14)
            {
                // Half way through the mix: the attack at 0.875 s (arm 78.75) and the stand (arm 10) in equal parts;
                // the forearm's scale, keyed by the attack alone, half way back to set-up.
                Assert.Equal(44.375f, Rotation("armUpper"), 3);
                // The attack alone would give 1.875 at 0.875 s; half of the way back to 1 is
                // 1.4375.
                Assert.Equal(1.4375f, skeleton.FindBone("forearm")!.ScaleX, 4);
            }
        }

        Assert.Equal(["attack complete 1", "attack end 1.0625"], log);
        Assert.Null(stand.MixingFrom);
        Assert.Equal(10f, Rotation("armUpper"), 4);
        Assert.Equal(1f, skeleton.FindBone("forearm")!.ScaleX, 4);
        Assert.Equal(Color.White, skeleton.FindSlot("body")!.Color);
        Assert.Equal(6 * Step, stand.TrackTime, 4); // started at frame 12
    }

    [Fact]
    public void APositiveDelayStartsAQueuedAnimationThatLongAfterThePreviousBegan()
    {
        state.SetAnimation(0, "Run", true);
        // A positive delay counts from the start of the entry before it: 0.5 s is frame 8, though
        // the looping run never ends by itself. On the empty track 1 the delay counts from now.
        var stand = state.AddAnimation(0, "Stand", true, 0.5f);
        var block = state.AddAnimation(1, "Block", false, 0.25f);

        Frames(3);
        // Three frames have used 0.1875 s of the 0.25 s, and Block starts on the fourth.
        Assert.Equal(0.0625f, block.Delay, 5);
        Assert.NotEqual(60f, Rotation("armUpper"));
        Frames(1);
        Assert.Equal(60f, Rotation("armUpper"), 3);
        Assert.NotSame(stand, state.GetCurrent(0));
        Frames(4);
        Assert.Same(stand, state.GetCurrent(0));
        // Stand keys the leg at 5 on top of a set-up rotation of -90, and with no mix time set it
        // shows in full in the frame it starts.
        Assert.Equal(5f - 90f, Rotation("leg"), 3);
    }

    [Fact]
    public void MixingTrackOneOutToEmptyReturnsItsBonesToTrackZeroOverTheMixThenEmptiesTheTrack()
    {
        state.SetAnimation(0, "Stand", true);
        var block = state.SetAnimation(1, "Block", true);
        var ended = 0;
        block.End += _ => ended++;
        Frames(1);
        Assert.Equal(60f, Rotation("armUpper"), 3);

        // An empty animation keys nothing, so mixing to it uncovers the track below. After 2 of
        // the 4 mix frames the arm is half way between 60 and 10, at 35.
        state.SetEmptyAnimation(1, 0.25f);
        Frames(2);
        Assert.Equal(35f, Rotation("armUpper"), 3);
        Frames(2);
        Assert.Equal(10f, Rotation("armUpper"), 3);
        // The track is not cleared in the very frame the mix runs out, so more frames are run
        // before End and the empty track are checked.
        Frames(2);
        Assert.Equal(1, ended);
        Assert.Null(state.GetCurrent(1));
        Assert.Equal(10f, Rotation("armUpper"), 3);
    }

    /// <summary>
    /// The rows vary the state's speed, the entry's speed and the frame length, since the two
    /// speeds multiply and a long frame can pass several events at once.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f / 60f)]
    [InlineData(1.3f, 1f, 1f / 60f)]
    [InlineData(1f, 1.3f, 1f / 60f)]
    [InlineData(1f, 1f, 0.7f)]   // frames longer than half the loop: several events and a loop end per frame
    [InlineData(1.3f, 1f, 0.7f)]
    public void EventsFireOncePerPassAtTheirTimeAlsoAcrossTheLoopBoundary(float stateScale, float entryScale, float frame)
    {
        state.TimeScale = stateScale;
        var run = state.SetAnimation(0, "Run", true);
        run.TimeScale = entryScale;
        var passes = new Dictionary<float, int>();
        var fired = new List<(float At, float Before, float After)>();
        var stateEvents = 0;
        var completes = 0;
        var before = 0f;
        run.Event += (entry, e) =>
        {
            // The number of earlier firings of the same event tells which pass this is, and turns
            // its time into track time: the second firing at 0.5 is 1 * 1 + 0.5 = 1.5.
            var pass = passes.GetValueOrDefault(e.Time);
            passes[e.Time] = pass + 1;
            fired.Add((pass * entry.AnimationEnd + e.Time, before, entry.TrackTime));
        };
        state.Event += (_, _) => stateEvents++;
        state.Complete += _ => completes++;

        for (var t = 0f; t < 3.6f; t += frame)
        {
            // Taken before Update so that the handler can record the span of track time in which
            // the event fired.
            before = run.TrackTime;
            state.Update(frame);
            state.Apply(skeleton);
        }

        var played = run.TrackTime;
        Assert.True(played > 3.6f * stateScale * entryScale - 0.1f);
        // Events fall every 0.5 s, plus the one at 0. Frames of 0.7 s at normal speed play 4.2 s,
        // which makes 8 + 1 = 9 events and 4 completed loops.
        Assert.Equal((int)MathF.Floor(played / 0.5f) + 1, fired.Count);
        Assert.Equal(fired.Count, stateEvents);
        Assert.Equal((int)MathF.Floor(played), completes);
        for (var i = 0; i < fired.Count; i++)
        {
            var (at, from, to) = fired[i];
            // In firing order the events must lie exactly 0.5 s apart, so one skipped, doubled or
            // out of order fails here.
            Assert.Equal(i * 0.5f, at, 4);
            // Each event fires in the frame whose span holds it, start excluded and end included;
            // only the event at 0 has no time before it.
            Assert.True(at <= to && (at > from || at == 0f), $"The event due at {at} fired between {from} and {to}.");
        }
    }

    [Fact]
    public void AOneShotRaisesItsEventOnceEvenWhileItHoldsItsLastFrame()
    {
        var attack = state.SetAnimation(0, "Attack", false);
        var hits = new List<AnimationEvent>();
        var completes = 0;
        attack.Event += (_, e) => hits.Add(e);
        attack.Complete += _ => completes++;
        // 48 frames are 3 s, three times the length of the attack. With nothing queued the entry
        // stays current and holds its last pose.
        Frames(48);
        var hit = Assert.Single(hits);
        Assert.Equal(("Hit", 3), (hit.Name, hit.Int));
        Assert.Equal(1, completes);
        Assert.Same(attack, state.GetCurrent(0));
        Assert.Equal(90f, Rotation("armUpper"), 3);
    }

    [Fact]
    public void JumpingToTheEndPosesTheLastFrameWithoutRaisingTheEventsSkipped()
    {
        // How a fallen figure is laid down dead at once: the end of the death, no blow landed on the way.
        var attack = state.SetAnimation(0, "Attack", false);
        attack.MixDuration = 0f;
        attack.TimeScale = 10000f;
        // Setting the track time before the first frame skips the hit at 0.5 s, because events are
        // sought only from there on. One step at this speed moves the track on by 625 s, yet
        // Complete is still raised once.
        attack.TrackTime = attack.AnimationEnd;
        var events = 0;
        var completes = 0;
        state.Event += (_, _) => events++;
        state.Complete += _ => completes++;
        Frames(3);
        Assert.Equal(0, events);
        Assert.Equal(1, completes);
        Assert.Equal(90f, Rotation("armUpper"), 3);
        Assert.Equal("spear", skeleton.FindSlot("weapon")!.AttachmentName);
    }

    [Fact]
    public void AnEntryFadingOutRaisesNoEventsButItsEndStillComes()
    {
        state.Data.DefaultMix = 0.5f;
        var attack = state.SetAnimation(0, "Attack", false);
        var hits = 0;
        state.Event += (_, e) => hits += e.Name == "Hit" ? 1 : 0;
        Frames(4);
        // The attack has played 0.25 s and would reach its hit at 0.5 s, half way through the 0.5
        // s mix. An entry that is fading out must stay silent there.
        state.SetAnimation(0, "Stand", true);
        Frames(16);
        Assert.Equal(0, hits);
        // After 1 s the mix is long over, so the attack must have been let go.
        Assert.Null(state.GetCurrent(0)!.MixingFrom);
        Assert.NotSame(attack, state.GetCurrent(0));
    }

    [Fact]
    public void CallbacksMayChangeTheTracksWhileTheStateIsRunningThem()
    {
        // A completion handler choosing the next idle, as scenery does, and an event handler applying at once.
        var chosen = 0;
        state.Complete += entry =>
        {
            // Block on track 1 raises Complete through the same state, and without this guard it
            // would be counted and would change track 0.
            if (entry.TrackIndex != 0)
                return;
            chosen++;
            state.SetAnimation(0, chosen % 2 == 1 ? "Stand" : "Run", true);
        };
        state.Event += (_, _) =>
        {
            // Both calls change or use the tracks while the state is still handling them. Apply
            // must not raise the same event again from in here, or the handler would call itself
            // without end.
            state.SetAnimation(1, "Block", false);
            state.Apply(skeleton);
        };
        state.SetAnimation(0, "Run", true);
        Frames(60);
        Assert.Equal(2, chosen); // the run ends at 1 s, the stand (2 s) at 3 s
        Assert.Equal("Run", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal("Block", state.GetCurrent(1)!.Animation.Name);
        Assert.Equal(60f, Rotation("armUpper"), 3);
    }

    /// <summary>
    /// Stand has been shown for a frame, but the attack is replaced before any frame runs. Its End
    /// therefore comes at once, inside SetAnimation, and the run mixes from the stand, the last
    /// pose actually seen.
    /// </summary>
    [Fact]
    public void ReplacingAnEntryBeforeItWasEverShownDropsItAndEndsItOnce()
    {
        state.SetAnimation(0, "Stand", true);
        Frames(1);
        var attack = state.SetAnimation(0, "Attack", false);
        var ended = 0;
        attack.End += _ => ended++;
        var run = state.SetAnimation(0, "Run", true);
        Assert.Equal(1, ended);
        Assert.Equal("Stand", run.MixingFrom!.Animation.Name);
    }

    /// <summary>
    /// A missing name fails at the call that uses it and not in a later frame, for playing,
    /// queueing and mix times alike, and leaves the track empty.
    /// </summary>
    [Fact]
    public void AnAnimationTheRigLacksFailsClearly()
    {
        var failure = Assert.Throws<SkeletonException>(() => state.SetAnimation(0, "Fly", true));
        Assert.Contains("no animation \"Fly\"", failure.Message);
        Assert.Throws<SkeletonException>(() => state.AddAnimation(0, "Fly", true, 0f));
        Assert.Throws<SkeletonException>(() => state.Data.SetMix("Run", "Fly", 0.2f));
        Assert.Null(state.GetCurrent(0));
    }
}
