using System.Numerics;
using System.Runtime.InteropServices;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using nkast.Aether.Physics2D.Collision;

namespace Goldfront.Engine.Physics2D;

/// <summary>
/// The 2D physics of a runtime, stepped at the fixed step after every FixedUpdate. A step:
/// <list type="number">
/// <item>bodies and colliders take over transforms that code moved since the last step (jumps, not sweeps);</item>
/// <item>every body is integrated (<see cref="BodyIntegrator"/>) and writes its transform;</item>
/// <item>every collider that moved is swept from where it stood to where it stands now;</item>
/// <item>each trigger is tested against the colliders whose swept boxes overlap its own, by time of impact over the
/// whole step, so a fast, small trigger cannot pass a thin collider between two steps (two sliding boxes mostly by
/// <see cref="BoxSweep"/>, the rest by the library's search);</item>
/// <item>contacts that began and ended are reported to <see cref="ITriggerListener"/> components: exits first, then
/// enters in the order the contacts began during the step.</item>
/// </list>
/// There is no collision response: bodies never push each other, they only meet through triggers.
/// Queries (<see cref="OverlapPoint"/>, <see cref="OverlapCircle"/>) see colliders where the last step left them.
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    // A lambda, not a method group: the compiler makes it an instance method of a cached object, which a delegate
    // calls straight, where a static method is reached through a stub that shuffles the arguments at every compare.
    // Events at one time (every exit, and touches found at the same instant) go by their pair of colliders: the order
    // is then the same whatever else is in the world and wherever its colliders stand in the lists.
    private static readonly Comparison<TriggerEvent> ExitsThenEnters = (a, b) =>
    {
        var byTime = a.Time.CompareTo(b.Time);
        return byTime != 0 ? byTime : a.Pair.CompareTo(b.Pair);
    };

    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider2D> colliders = [];
    private readonly SweptBoxes sweptBoxes = new();
    // The colliders whose swept boxes overlap a trigger's, by index.
    private int[] reachable = new int[256];
    // Sized past a full battle's peaks (some two hundred touching pairs, a few dozen changes a step, as many
    // projectiles in flight), so that a crowded step never grows them in the middle of a fight.
    // The triggers are those among the colliders, in the same order; rebuilt when that may have changed.
    private readonly List<Collider2D> triggers = new(64);
    private readonly Dictionary<long, TriggerContact> contacts = new(512);
    private readonly List<long> ended = new(64);
    private readonly List<TriggerEvent> events = new(64);
    private readonly List<Collider2D> scratchResults = [];
    private readonly List<Collider2D> attaching = [];
    private readonly ImpactSearch search = new();
    private DistanceProxy queryCircle = AetherBridge.NewCircleProxy();
    private int stepIndex;
    private int nextColliderId;
    private bool triggersStale;

    /// <summary>The world's gravity in units per second squared.</summary>
    public Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>The fastest a simulated body may go, in units per second: a body pushed faster is slowed to it, as the
    /// standard engines do (two units a step at 50 Hz), so a hard blow cannot throw a unit across the field.</summary>
    public float MaxSpeed { get; set; } = 100f;

    public IReadOnlyList<Rigidbody2D> Bodies => bodies;

    public IReadOnlyList<Collider2D> Colliders => colliders;

    /// <summary>The number of touching trigger contacts.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>The runtime's physics, made and added the first time something asks for it.</summary>
    public static PhysicsWorld Of(Runtime runtime) => runtime.GetSystem<PhysicsWorld>() ?? runtime.AddSystem(new PhysicsWorld());

    public void FixedStep(float deltaTime)
    {
        stepIndex++;
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].BeginStep();
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Integrate(deltaTime, Gravity, MaxSpeed);
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            collider.EndStep();
            sweptBoxes[i] = collider.SweptAabb;
        }
        if (triggersStale)
            GatherTriggers();
        for (var i = 0; i < triggers.Count; i++)
            Sweep(triggers[i]);
        foreach (var (key, contact) in contacts)
        {
            if (contact.LastSeenStep == stepIndex)
                continue;
            ended.Add(key);
            events.Add(new TriggerEvent
            {
                A = contact.A, B = contact.B, Pair = key, Enter = false, Time = -1f, Latest = -1f, Settled = true,
            });
        }
        foreach (var key in ended)
            contacts.Remove(key);
        ended.Clear();
        Deliver();
    }

    /// <summary>The first collider (triggers included) whose shape covers <paramref name="point"/>, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        OverlapPointAll(point, scratchResults);
        return scratchResults.Count > 0 ? scratchResults[0] : null;
    }

    /// <summary>Fills <paramref name="results"/> with every collider covering <paramref name="point"/>; returns how many.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        results.Clear();
        var box = AetherBridge.Aabb(point, Vector2.Zero);
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var swept = sweptBoxes[i];
            if (AABB.TestOverlap(ref swept, ref box) && collider.Contains(collider.EndPose, collider.HalfSize, point))
                results.Add(collider);
        }
        return results.Count;
    }

    /// <summary>Fills <paramref name="results"/> with every collider that overlaps the circle; returns how many.</summary>
    public int OverlapCircle(Vector2 centre, float radius, List<Collider2D> results)
    {
        results.Clear();
        var r = MathF.Max(radius, 0f);
        AetherBridge.SetCircle(ref queryCircle, r);
        var box = AetherBridge.Aabb(centre, new Vector2(r));
        var pose = new ColliderPose(centre, Vector2.UnitX);
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var swept = sweptBoxes[i];
            if (AABB.TestOverlap(ref swept, ref box) && Overlaps(queryCircle, pose, collider.Proxy, collider.EndPose))
                results.Add(collider);
        }
        return results.Count;
    }

    internal void Add(Rigidbody2D body)
    {
        if (body.WorldIndex >= 0)
            return;
        body.WorldIndex = bodies.Count;
        bodies.Add(body);
        // Colliders enabled before their body was added were taken for static ones; attach them now.
        attaching.Clear();
        body.GameObject.GetComponentsInChildren(attaching);
        foreach (var collider in attaching)
            collider.Body = collider.GameObject.GetComponentInParent<Rigidbody2D>();
        attaching.Clear();
    }

    internal void Remove(Rigidbody2D body)
    {
        if (body.WorldIndex < 0)
            return;
        SwapRemove(bodies, body.WorldIndex, static (b, i) => b.WorldIndex = i);
        body.WorldIndex = -1;
    }

    internal void Add(Collider2D collider)
    {
        if (collider.WorldIndex >= 0)
            return;
        if (collider.Id == 0)
            collider.Id = ++nextColliderId;
        collider.PlaceAtRest();
        collider.WorldIndex = colliders.Count;
        colliders.Add(collider);
        sweptBoxes.Add(collider.SweptAabb);
        if (reachable.Length < colliders.Count)
            Array.Resize(ref reachable, reachable.Length * 2);
        triggersStale |= collider.IsTrigger;
    }

    /// <summary>A collider in the world became or stopped being a trigger.</summary>
    internal void TriggerChanged() => triggersStale = true;

    /// <summary>Takes a collider out; its contacts end at the next step.</summary>
    internal void Remove(Collider2D collider)
    {
        if (collider.WorldIndex < 0)
            return;
        // The last collider takes the free place: if it is a trigger, the order of the triggers changes.
        triggersStale |= collider.IsTrigger || colliders[^1].IsTrigger;
        sweptBoxes.RemoveAt(collider.WorldIndex);
        SwapRemove(colliders, collider.WorldIndex, static (c, i) => c.WorldIndex = i);
        collider.WorldIndex = -1;
    }

    private void GatherTriggers()
    {
        triggers.Clear();
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i].IsTrigger)
                triggers.Add(colliders[i]);
        triggersStale = false;
    }

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    /// <summary>Finds what the trigger touched during the step: new touches start contacts, held ones are kept.</summary>
    private void Sweep(Collider2D trigger)
    {
        var bodyA = trigger.AttachedRigidbody;
        var count = sweptBoxes.Overlapping(trigger.WorldIndex, reachable);
        for (var i = 0; i < count; i++)
        {
            var other = colliders[reachable[i]];
            // Two triggers find each other twice; the one with the smaller id handles the pair.
            if (other.IsTrigger && other.Id < trigger.Id)
                continue;
            // Two colliders on one body never touch, nor two on none. While the trigger's body lives, that is the
            // question whether the other's body is the same one: its liveness cannot change the answer, so the other's
            // body and object, far apart in memory, are not read.
            if (bodyA != null ? other.Body == bodyA : other.AttachedRigidbody == null)
                continue;
            if (!Touches(trigger, other, out var time, out var latest, out var settled))
                continue;
            var key = ((long)Math.Min(trigger.Id, other.Id) << 32) | (uint)Math.Max(trigger.Id, other.Id);
            ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out var exists);
            if (!exists)
            {
                contact.A = trigger;
                contact.B = other;
                events.Add(new TriggerEvent
                {
                    A = trigger, B = other, Pair = key, Enter = true, Time = time, Latest = latest, Settled = settled,
                });
            }
            contact.LastSeenStep = stepIndex;
        }
    }

    /// <summary>Whether the two shapes touch at any moment of the step, and from when: <paramref name="time"/> is the
    /// fraction of the step at which they first do, or, when <paramref name="settled"/> is false, the earliest it can
    /// be, with <paramref name="latest"/> the latest (see <see cref="SettleCloseEnters"/>).</summary>
    private bool Touches(Collider2D a, Collider2D b, out float time, out float latest, out bool settled)
    {
        settled = true;
        if (StartContact.Touching(a, b))
        {
            time = latest = 0f;
            return true;
        }
        if (BoxSweep.Applies(a, b))
        {
            switch (BoxSweep.Judge(a, b, out time, out latest))
            {
                case SweepVerdict.Apart:
                    return false;
                case SweepVerdict.Touch:
                    settled = false;
                    return true;
            }
        }
        var touches = search.Touches(a, b, out time);
        latest = time;
        return touches;
    }

    internal static bool Overlaps(in DistanceProxy a, in ColliderPose poseA, in DistanceProxy b, in ColliderPose poseB)
    {
        var input = new DistanceInput
        {
            ProxyA = a,
            ProxyB = b,
            TransformA = AetherBridge.TransformOf(poseA),
            TransformB = AetherBridge.TransformOf(poseB),
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance <= 1e-5f;
    }

    /// <summary>
    /// Asks the library's search for the time of every enter whose time was only bracketed and might fall near another
    /// enter's, so that the order of delivery is the one the search's times give. Brackets are a small part of a step
    /// wide and do not overlap in nearly every step; an enter whose bracket stands clear of all others takes the start
    /// of it as its time, which sorts it against the others as its true time would.
    /// </summary>
    private void SettleCloseEnters()
    {
        var all = CollectionsMarshal.AsSpan(events);
        for (var i = 0; i < all.Length; i++)
        {
            ref var first = ref all[i];
            if (!first.Enter)
                continue;
            for (var j = i + 1; j < all.Length; j++)
            {
                ref var second = ref all[j];
                if (!second.Enter || !Overlap(first, second))
                    continue;
                // The wider bracket first: its time alone often stands clear of the other bracket.
                if (first.Latest - first.Time >= second.Latest - second.Time)
                    Settle(ref first);
                else
                    Settle(ref second);
                if (Overlap(first, second))
                {
                    Settle(ref first);
                    Settle(ref second);
                }
            }
        }
    }

    private static bool Overlap(in TriggerEvent first, in TriggerEvent second) =>
        !(first.Settled && second.Settled) && second.Time <= first.Latest && first.Time <= second.Latest;

    private void Settle(ref TriggerEvent enter)
    {
        if (enter.Settled)
            return;
        // The bracket already says that they touch; should the search say otherwise, the bracket's start stands.
        if (search.Touches(enter.A, enter.B, out var time))
            enter.Time = time;
        enter.Latest = enter.Time;
        enter.Settled = true;
    }

    private void Deliver()
    {
        if (events.Count == 0)
            return;
        SettleCloseEnters();
        events.Sort(ExitsThenEnters);
        try
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                Notify(e.A, e.B, e.Enter);
                Notify(e.B, e.A, e.Enter);
            }
        }
        finally
        {
            events.Clear();
        }
    }

    private void Notify(Collider2D self, Collider2D other, bool enter)
    {
        NotifyObject(self.GameObject, self.Listeners, other, enter);
        var body = self.Body;
        if (body != null && body.GameObject != self.GameObject)
            NotifyObject(body.GameObject, body.Listeners, other, enter);
    }

    private static void NotifyObject(GameObject obj, TriggerListeners cache, Collider2D other, bool enter)
    {
        if (!GameObject.IsAlive(obj) || !obj.ActiveInHierarchy)
            return;
        var listeners = cache.Of(obj);
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            if (listener is Component { IsActiveAndEnabled: false })
                continue;
            try
            {
                if (enter)
                    listener.OnTriggerEnter2D(other);
                else
                    listener.OnTriggerExit2D(other);
            }
            catch (Exception e)
            {
                Log.Error($"Trigger {(enter ? "enter" : "exit")} of {listener.GetType().Name} on {obj.Name} failed: {e}");
            }
        }
    }
}
