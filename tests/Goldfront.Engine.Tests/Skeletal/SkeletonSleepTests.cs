/*
 * Checks that putting a SkeletonAnimation to sleep changes nothing an observer can tell. In the
 * main theory three Units receive the same scripted calls from Act, the runtime ticks, and then a
 * bone of unit 0 and the track times of unit 1 are read, while unit 2 gets no such read. Each Unit
 * logs events, completions and ends with their frame number, so equal logs mean equal timing as
 * well as equal order. Two further tests cover a handler that reads other skeletons during a tick,
 * and a hooked skeleton at the end of a crossfade.
 */
using Goldfront.Engine.Core;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

/// <summary>
/// A skeleton that nobody looks at sleeps through frames in which only time passes. Each scenario plays on three
/// skeletons: one looked at every frame (so it never sleeps), one whose track times are read every frame (caught up
/// while asleep) and one left alone; all three must raise the same notices on the same frames and end with the same
/// times to the last bit, over uneven frames and a changing time scale.
/// </summary>
public class SkeletonSleepTests
{
    /// <summary>
    /// Frames last 5 to 50 ms, about 27.5 ms on average, so a scenario spans roughly 25 s before
    /// time scaling and its 1 s and 2 s loops wrap many times.
    /// </summary>
    private const int FRAMES = 900;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no scenario inherits objects
    /// or a time scale from another.
    /// </summary>
    private readonly SkeletonData rig = TestRig.Build();
    private readonly Runtime runtime = new(1);

    public static TheoryData<string> Scenarios => ["loop", "queue", "overlay", "crossfades", "hooked", "scaled", "unscaled"];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void ASleepingSkeletonRaisesWhatAWatchedOneDoesOnTheSameFrames(string scenario)
    {
        // A default mix makes an animation set on an occupied track fade in, which gives the log
        // and the final times some MixingFrom entries to cover.
        var stateData = new AnimationStateData(rig) { DefaultMix = 0.15f };
        var units = new Unit[3];
        for (var i = 0; i < units.Length; i++)
            units[i] = new Unit(runtime.CreateObject("unit" + i).AddComponent(new SkeletonAnimation(rig, stateData)));

        // The fixed seed gives the same uneven frames on each run, so a failure can be repeated.
        var random = new Random(7);
        for (var frame = 0; frame < FRAMES; frame++)
        {
            foreach (var unit in units)
            {
                // Set before Act, because a notice raised inside Act must already carry this
                // frame's number.
                unit.Frame = frame;
                Act(scenario, frame, unit.Animation);
                // Runs after Act and before the tick, so entries that Act has just added are
                // watched before they can end in this frame.
                unit.WatchEnds();
            }
            // Even multiples of 97 halve the speed and odd ones restore it: 0.5 from frame 0, 1
            // from 97, 0.5 from 194.
            if (frame % 97 == 0)
                runtime.Time.TimeScale = frame % 2 == 0 ? 0.5f : 1f;
            runtime.Tick(0.005 + random.NextDouble() * 0.045);
            // The value is thrown away; the read itself is what keeps this skeleton from sleeping.
            _ = units[0].Animation.Skeleton.FindBone("hip")!.Rotation;
            for (var track = 0; track < units[1].Animation.State.TrackCount; track++)
                _ = units[1].Animation.State.GetCurrent(track)?.TrackTime;
        }

        // Three empty logs would also be equal, so at least one notice is required first.
        Assert.NotEmpty(units[0].Notices);
        for (var i = 1; i < units.Length; i++)
        {
            Assert.Equal(units[0].Notices, units[i].Notices);
            // The floats are compared without tolerance. Float sums depend on the order of adding,
            // so catching up in one lump could differ in the last bit from adding frame by frame.
            Assert.Equal(units[0].Times(), units[i].Times());
        }
    }

    [Fact]
    public void AHandlerReadsTheTimeOfSkeletonsBeforeAndAfterItsOwnAsIfAllWereAwake()
    {
        // Index 0 holds the log of the run in which the neighbours may sleep, index 1 that of the
        // run in which they are kept awake.
        var seen = new List<(string, float)>[2];
        for (var run = 0; run < 2; run++)
        {
            var world = new Runtime(1);
            var first = world.CreateObject("first").AddComponent(new SkeletonAnimation(rig));
            var middle = world.CreateObject("middle").AddComponent(new SkeletonAnimation(rig));
            var last = world.CreateObject("last").AddComponent(new SkeletonAnimation(rig));
            var log = seen[run] = [];
            first.State.SetAnimation(0, "Stand", true);
            last.State.SetAnimation(0, "Stand", true);
            middle.State.SetAnimation(0, "Run", true);
            // Runs in the middle of a tick, when a neighbour may or may not have taken this
            // frame's time yet. A sleeping neighbour has to report the time it would have had
            // awake at that same moment.
            middle.State.Event += (_, _) =>
            {
                log.Add(("first", first.State.GetCurrent(0)!.TrackTime));
                log.Add(("last", last.State.GetCurrent(0)!.TrackTime));
            };
            for (var frame = 0; frame < 200; frame++)
            {
                world.Tick(0.02);
                // The second run keeps the other two awake.
                if (run == 1)
                {
                    _ = first.Skeleton.FindBone("hip")!.Rotation;
                    _ = last.Skeleton.FindBone("hip")!.Rotation;
                }
            }
        }
        // 200 ticks of 0.02 s make 4 s; "Run" raises "Sound" twice a second and each raise logs
        // two entries, so about 16 are expected.
        Assert.True(seen[0].Count > 10);
        Assert.Equal(seen[1], seen[0]);
    }

    [Fact]
    public void AHookedSkeletonIsPosedTheFrameItsMixEndsAndALookThenFindsThatPose()
    {
        var unit = runtime.CreateObject("archer").AddComponent(new SkeletonAnimation(rig));
        var aim = 0f;
        // The hook copies whatever aim holds when the skeleton is posed, so the forearm's rotation
        // tells in which frame that happened.
        unit.UpdateLocal += a => a.Skeleton.FindBone("forearm")!.Rotation = aim;
        unit.State.SetAnimation(0, "Run", true);
        for (var frame = 0; frame < 20; frame++)
            runtime.Tick(0.02);
        var stand = unit.State.SetAnimation(0, "Stand", true);
        stand.MixDuration = 0.1f;
        // Ends after the tick in which the mix is complete, about five ticks of 0.02 s for a mix
        // of 0.1 s.
        while (stand.MixTime < stand.MixDuration)
        {
            aim += 1f;
            runtime.Tick(0.02);
        }
        var aimAtMixEnd = aim;
        // Changed without a tick: if the look below posed the skeleton anew, the hook would write
        // this higher value and the assertion would fail.
        aim += 1f;
        Assert.Equal(aimAtMixEnd, unit.Skeleton.FindBone("forearm")!.Rotation);
    }

    /// <summary>
    /// Performs what the scenario prescribes for this frame; with no matching case it does nothing.
    /// The cases are tried from top to bottom, so "hooked" spends frame 0 on adding its hook and
    /// sets its first animation at frame 60, which is "Attack" as 60 / 60 % 3 = 1.
    /// </summary>
    private void Act(string scenario, int frame, SkeletonAnimation animation)
    {
        var state = animation.State;
        switch (scenario, frame)
        {
            case ("loop", 0):
                // One scale sits on the entry and another on the state, so a sleeping skeleton has
                // to honour both.
                state.SetAnimation(0, "Run", true).TimeScale = 1.3f;
                state.TimeScale = 0.7f;
                break;
            case ("queue", 0):
                // The later entries start without any further call, so a sleeping skeleton must
                // still change entries on the right frame.
                state.SetAnimation(0, "Attack", false);
                state.AddAnimation(0, "Run", true, 0f);
                state.AddAnimation(0, "Attack", false, 2.5f);
                state.AddAnimation(0, "Stand", true, 0f);
                break;
            case ("overlay", 0):
                state.SetAnimation(0, "Run", true);
                break;
            case ("overlay", 40):
                state.SetAnimation(1, "Block", true);
                break;
            case ("overlay", 300):
                state.SetEmptyAnimation(1, 0.3f);
                break;
            case ("hooked", 0):
                // The lambda captures this call's frame, which is 0.
                animation.UpdateLocal += a => a.Skeleton.FindBone("forearm")!.Rotation = frame;
                break;
            case ("crossfades" or "hooked", _) when frame % 60 == 0:
                state.SetAnimation(0, (frame / 60 % 3) switch { 0 => "Run", 1 => "Attack", _ => "Stand" }, true);
                break;
            case ("scaled", 0):
                state.SetAnimation(0, "Run", true);
                break;
            case ("scaled", 200):
                // Stops the entry until frame 350, where its time is also moved by hand, so time
                // slept through before either change must not be counted at the new rate.
                state.GetCurrent(0)!.TimeScale = 0f;
                break;
            case ("scaled", 350):
                state.GetCurrent(0)!.TimeScale = 2f;
                state.GetCurrent(0)!.TrackTime = 0.25f;
                break;
            case ("unscaled", 0):
                state.SetAnimation(0, "Run", true);
                break;
            case ("unscaled", 150):
                // The world's time scale keeps alternating meanwhile, so frames before the switch
                // must count as scaled time and those after it as unscaled.
                animation.UseUnscaledTime = true;
                break;
            case ("unscaled", 600):
                animation.UseUnscaledTime = false;
                break;
        }
    }

    private sealed class Unit
    {
        public Unit(SkeletonAnimation animation)
        {
            Animation = animation;
            // The lambdas read Frame when a notice is raised, not when they are attached.
            animation.State.Event += (entry, e) => Notices.Add($"{Frame} {entry.Animation.Name} {e.Data.Name}");
            animation.State.Complete += entry => Notices.Add($"{Frame} {entry.Animation.Name} complete");
        }

        /// <summary>
        /// Entries that have an End handler at present. Add returns false for a known entry, which
        /// prevents a second handler and doubled lines; removal at the end lets a reused entry be
        /// watched again.
        /// </summary>
        private readonly HashSet<TrackEntry> watched = [];

        public SkeletonAnimation Animation { get; }

        public List<string> Notices { get; } = [];

        public int Frame { get; set; }

        /// <summary>Logs the end of every entry on the tracks (entries are reused after their end).</summary>
        public void WatchEnds()
        {
            // Follows Next through the queue and, from each queued entry, MixingFrom through those
            // fading out, so an entry is found wherever it stands.
            for (var track = 0; track < Animation.State.TrackCount; track++)
                for (var entry = Animation.State.GetCurrent(track); entry != null; entry = entry.Next)
                    for (var fading = entry; fading != null; fading = fading.MixingFrom)
                        if (watched.Add(fading))
                            fading.End += ended =>
                            {
                                Notices.Add($"{Frame} {ended.Animation.Name} end");
                                watched.Remove(ended);
                            };
        }

        /// <summary>
        /// Collects the track and mix time of each current entry and of those it is mixing from;
        /// queued entries are left out.
        /// </summary>
        public List<float> Times()
        {
            var times = new List<float>();
            for (var track = 0; track < Animation.State.TrackCount; track++)
                for (var entry = Animation.State.GetCurrent(track); entry != null; entry = entry.MixingFrom)
                {
                    times.Add(entry.TrackTime);
                    times.Add(entry.MixTime);
                }
            return times;
        }
    }
}
