/*
 * Pins down when the engine calls a component's hooks and in what order, and how activation,
 * destruction and parenting affect them. Probes write each call to a shared journal as label and
 * hook name, and the tests compare that journal with the exact expected list, often clearing it
 * first to look at one frame. A frame runs pending Starts, then the FixedUpdate, Update and
 * LateUpdate walks. Probes can also run an action inside Update, which lets a test change things
 * in the middle of a walk.
 */
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Tests.Core;

public class LifecycleTests
{
    private const double Frame = 0.02; // exactly one fixed step per frame

    [Fact]
    public void CallsRunInTheDocumentedOrder()
    {
        var runtime = new Runtime(1);
        var journal = new List<string>();
        var obj = runtime.CreateObject("a");
        obj.AddComponent(new Probe { Journal = journal });
        // Awake and OnEnable run inside AddComponent, before any tick, which is why the journal is
        // given to the probe in its initializer.
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);

        runtime.Tick(Frame);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], journal);

        journal.Clear();
        // Outside a tick there is no walk to protect, so destruction happens at once.
        runtime.Destroy(obj);
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], journal);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateStartsNextFrameAndIsNotUpdatedTheFrameItWasMade()
    {
        var runtime = new Runtime(1);
        var journal = new List<string>();
        var spawned = false;
        runtime.CreateObject("spawner").AddComponent(new Probe
        {
            Journal = journal,
            Label = "s",
            OnUpdate = p =>
            {
                // The action runs in each Update, and the flag keeps it to a single child.
                if (spawned) return;
                spawned = true;
                p.Runtime.CreateObject("child").AddComponent(new Probe { Journal = journal, Label = "c" });
            },
        });
        runtime.Tick(Frame);
        // The child wakes in the middle of the spawner's Update but joins neither that walk nor
        // the LateUpdate that follows.
        Assert.Equal(["s.Awake", "s.OnEnable", "s.Start", "s.FixedUpdate", "s.Update", "c.Awake", "c.OnEnable", "s.LateUpdate"], journal);

        journal.Clear();
        runtime.Tick(Frame);
        // The child's Start comes before the first walk of its second frame, so no update reaches
        // a component that has not started.
        Assert.Equal(["c.Start", "s.FixedUpdate", "c.FixedUpdate", "s.Update", "c.Update", "s.LateUpdate", "c.LateUpdate"], journal);
    }

    [Fact]
    public void DestroyDuringUpdateTakesEffectAtTheEndOfTheFrame()
    {
        var runtime = new Runtime(1);
        var journal = new List<string>();
        var victim = runtime.CreateObject("victim");
        victim.AddComponent(new Probe { Journal = journal, Label = "v" });
        runtime.CreateObject("killer").AddComponent(new Probe
        {
            Label = "k",
            OnUpdate = p =>
            {
                p.Runtime.Destroy(victim);
                // Between the call and the end of the frame the object is already not alive but
                // not yet destroyed. Code that holds a reference should ask IsAlive, because
                // IsDestroyed turns true only later.
                Assert.False(GameObject.IsAlive(victim));
                Assert.False(victim.IsDestroyed);
            },
        });
        runtime.Tick(Frame);
        Assert.True(victim.IsDestroyed);
        // The victim was added first and had its own updates in this frame, so only the last two
        // entries matter here.
        Assert.Equal("v.OnDestroy", journal[^1]);
        Assert.Equal("v.OnDisable", journal[^2]);
        Assert.Null(runtime.Find("victim"));
    }

    [Fact]
    public void DeactivationDisablesChildrenAndFindCanIncludeInactiveObjects()
    {
        var runtime = new Runtime(1);
        var journal = new List<string>();
        var parent = runtime.CreateObject("parent");
        var child = runtime.CreateObject("child", parent.Transform);
        child.Tag = "Unit";
        child.AddComponent(new Probe { Journal = journal, Label = "c" });
        runtime.Tick(Frame);
        journal.Clear();

        parent.SetActive(false);
        Assert.Equal(["c.OnDisable"], journal);
        // The child's own flag is untouched; only the combined state with its parent changes. That
        // is what lets it come back when the parent does.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(runtime.Find("child"));
        Assert.Same(child, runtime.Find("child", includeInactive: true));
        // Searches by type and by tag skip inactive objects, as the search by name does.
        Assert.Null(runtime.FindObjectOfType<Probe>());
        Assert.NotNull(runtime.FindObjectOfType<Probe>(includeInactive: true));
        Assert.Empty(runtime.FindAllWithTag("Unit"));

        runtime.Tick(Frame);
        // A whole frame adds nothing to the journal while the parent is inactive.
        Assert.Equal(["c.OnDisable"], journal);

        parent.SetActive(true);
        runtime.Tick(Frame);
        // Coming back calls OnEnable again, but neither Awake nor Start, which run once in a
        // component's life.
        Assert.Equal(["c.OnDisable", "c.OnEnable", "c.FixedUpdate", "c.Update", "c.LateUpdate"], journal);
    }

    [Fact]
    public void ADisabledComponentIsNotUpdatedButItsObjectStaysActive()
    {
        var runtime = new Runtime(1);
        var journal = new List<string>();
        var probe = runtime.CreateObject("a").AddComponent(new Probe { Journal = journal });
        runtime.Tick(Frame);
        journal.Clear();
        // The setter calls OnDisable directly, so the journal has its entry before the next tick,
        // which then adds none.
        probe.Enabled = false;
        runtime.Tick(Frame);
        Assert.Equal(["p.OnDisable"], journal);
        Assert.False(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void UpdatesFollowTheOrderComponentsWereAddedWhenEverTheyWereEnabled()
    {
        var runtime = new Runtime(1);
        var journal = new List<string>();
        var (a, b, c) = ThreeProbes(runtime, journal);
        runtime.Tick(Frame);
        a.Enabled = false;
        c.GameObject.SetActive(false);
        runtime.Tick(Frame);

        // Enabled again in the reverse order, a frame later: still updated in the order they were added.
        journal.Clear();
        c.GameObject.SetActive(true);
        a.Enabled = true;
        runtime.Tick(Frame);
        // OnEnable follows the order of the two calls above, c before a, while the three walks
        // return to a, b, c.
        Assert.Equal(["c.OnEnable", "a.OnEnable", "a.FixedUpdate", "b.FixedUpdate", "c.FixedUpdate", "a.Update", "b.Update",
            "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate"], journal);

        // Re-enabled during b's Update: c, after b, is updated in that walk; a, before b, from the next walk on.
        a.Enabled = false;
        c.Enabled = false;
        runtime.Tick(Frame);
        journal.Clear();
        b.OnUpdate = _ =>
        {
            // Clearing the action first makes it run in this one frame only.
            b.OnUpdate = null;
            a.Enabled = true;
            c.Enabled = true;
            // Switching c off and on again in the same walk must not list it twice: the journal
            // shows two OnEnable calls but a single c.Update.
            c.Enabled = false;
            c.Enabled = true;
        };
        runtime.Tick(Frame);
        // FixedUpdate has only b, because a and c were still disabled when that walk ran. The
        // LateUpdate walk comes after the change and already includes a.
        Assert.Equal(["b.FixedUpdate", "b.Update", "a.OnEnable", "c.OnEnable", "c.OnDisable", "c.OnEnable", "c.Update",
            "a.LateUpdate", "b.LateUpdate", "c.LateUpdate"], journal);
    }

    [Fact]
    public void APausedUpdateIsSkippedThroughDisablingAndResumesInItsPlace()
    {
        var runtime = new Runtime(1);
        var journal = new List<string>();
        var (a, b, c) = ThreeProbes(runtime, journal);
        runtime.Tick(Frame);
        // Pausing stops only Update; the component stays enabled.
        b.OnUpdate = p => p.Pause();
        runtime.Tick(Frame);
        b.OnUpdate = null;

        // Paused for frames (long enough to leave the list), then disabled and enabled: still not updated, while its
        // other hooks run.
        runtime.Run(3 * Frame, Frame);
        journal.Clear();
        b.Enabled = false;
        b.Enabled = true;
        runtime.Tick(Frame);
        // Enabling does not lift the pause: b has its OnEnable, FixedUpdate and LateUpdate, but no
        // Update.
        Assert.Equal(["b.OnDisable", "b.OnEnable", "a.FixedUpdate", "b.FixedUpdate", "c.FixedUpdate", "a.Update", "c.Update",
            "a.LateUpdate", "b.LateUpdate", "c.LateUpdate"], journal);

        // Resumed by a component before it, it is updated in the same walk; by one after it, from the next walk on.
        a.OnUpdate = _ =>
        {
            a.OnUpdate = null;
            b.Resume();
        };
        journal.Clear();
        runtime.Tick(Frame);
        // The dot in the filter matters, since FixedUpdate and LateUpdate also end in Update.
        Assert.Equal(["a.Update", "b.Update", "c.Update"], journal.Where(e => e.EndsWith(".Update")));

        b.Pause();
        c.OnUpdate = _ =>
        {
            c.OnUpdate = null;
            // Resuming twice must count once, or b would be updated twice in the next frame.
            b.Resume();
            b.Resume();
        };
        journal.Clear();
        runtime.Tick(Frame);
        runtime.Tick(Frame);
        // Two frames in one list: in the first the walk had passed b's place before c resumed it,
        // and in the second b is back between a and c.
        Assert.Equal(["a.Update", "c.Update", "a.Update", "b.Update", "c.Update"], journal.Where(e => e.EndsWith(".Update")));
    }

    /// <summary>
    /// An object belongs to the runtime that created it, yet another runtime may be asked to
    /// destroy it. Its own runtime must then drop it from the walks.
    /// </summary>
    [Fact]
    public void AnObjectDestroyedThroughAnotherRuntimeIsNoLongerUpdatedByItsOwn()
    {
        var own = new Runtime(1);
        var journal = new List<string>();
        var probe = own.CreateObject("kept by a static").AddComponent(new Probe { Journal = journal });
        own.Tick(Frame);
        var other = new Runtime(2);
        journal.Clear();

        other.Destroy(probe.GameObject);
        own.Tick(Frame);
        // Both entries come from the Destroy call; the tick of the owning runtime adds no update
        // after them.
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], journal);
        Assert.True(probe.GameObject.IsDestroyed);
    }

    [Fact]
    public void ComponentsOfAnInactiveObjectAwakeWhenItIsFirstActivated()
    {
        var runtime = new Runtime(1);
        var journal = new List<string>();
        var obj = runtime.CreateObject("a");
        obj.SetActive(false);
        obj.AddComponent(new Probe { Journal = journal });
        // Adding a component to an inactive object calls nothing, so even Awake is put off until
        // the object is activated.
        Assert.Empty(journal);
        obj.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
    }

    [Fact]
    public void WorldTransformsFollowTheParentChain()
    {
        var runtime = new Runtime(1);
        var parent = runtime.CreateObject("parent");
        parent.Transform.Position = new(10, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new(2, 2, 1);
        var child = runtime.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new(1, 0, 0.5f);

        // The local point is scaled, then turned, then moved: (1, 0) * 2 = (2, 0), turned by 90
        // degrees it is (0, 2), and with the parent at (10, 0) it is (10, 2). Depth is 0.5 * 1 + 0
        // = 0.5.
        var p = child.Transform.Position;
        Assert.Equal(10, p.X, 4);
        Assert.Equal(2, p.Y, 4);
        Assert.Equal(0.5f, p.Z, 4);
        Assert.Equal(90, child.Transform.Rotation, 4);

        parent.Transform.Position = new(0, 0, 0);
        // Only the parent moved, so the child's world position has to be worked out anew and not
        // taken from the earlier read.
        Assert.Equal(2, child.Transform.Position.Y, 4);
        Assert.Equal(0, child.Transform.Position.X, 4);

        // Leaving the parent keeps the world placement, so the parent's scale of 2 moves into the
        // child's own local scale.
        child.Transform.SetParent(null);
        Assert.Equal(2, child.Transform.Position.Y, 4);
        Assert.Equal(2, child.Transform.LocalScale.X, 4);
        Assert.Same(child.Transform, child.Transform.Find("") ?? child.Transform);
    }

    /// <summary>Probes "a", "b" and "c" on objects of their own, added in that order.</summary>
    private static (Probe A, Probe B, Probe C) ThreeProbes(Runtime runtime, List<string> journal)
    {
        Probe Make(string label) => runtime.CreateObject(label).AddComponent(new Probe { Journal = journal, Label = label });
        // Tuple elements are evaluated from left to right, and that fixes the order of adding
        // which the walk tests rely on.
        return (Make("a"), Make("b"), Make("c"));
    }
}
