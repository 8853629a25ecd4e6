using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Core;

/// <summary>
/// Every object of a runtime and the lists the loop walks. The update lists hold only live components, in the order
/// the components were added (see <see cref="LiveUpdateList"/>); lists are compacted at the end of the frame, so an
/// update never sees entries removed under it and nothing is allocated per frame.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly Runtime runtime;
    private readonly List<GameObject> objects = [];
    private readonly LiveUpdateList fixedUpdaters = new(LifecycleHooks.FixedUpdate);
    private readonly LiveUpdateList updaters = new(LifecycleHooks.Update);
    private readonly LiveUpdateList lateUpdaters = new(LifecycleHooks.LateUpdate);
    private readonly List<Component> pendingStart = [];
    private readonly List<GameObject> pendingDestroy = [];
    private readonly List<Component> pendingComponentDestroy = [];
    private readonly List<Component> deferredActivation = [];
    private readonly List<Transform> scratchChildren = [];
    private int buildDepth;
    private long nextComponentOrder;
    private bool needsCompaction;

    internal ObjectRegistry(Runtime runtime) => this.runtime = runtime;

    public IReadOnlyList<GameObject> All => objects;

    public int Count => objects.Count;

    /// <summary>Counts moves to other parents of objects that hold a component watching the hierarchy (at or below
    /// them), so caches of what lies where in such trees can tell they are stale.</summary>
    internal long WatchedHierarchyVersion { get; private set; }

    internal GameObject Create(string name, Transform? parent)
    {
        var obj = new GameObject(runtime, name);
        objects.Add(obj);
        if (parent != null)
            obj.Transform.SetParent(parent, worldPositionStays: false);
        else
            obj.ActiveInHierarchy = true;
        return obj;
    }

    /// <summary>While a template is built, Awake and OnEnable wait until the whole object is built and placed.</summary>
    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0)
            return;
        // Activation may build further templates; walk by index so those appended are activated too.
        for (var i = 0; i < deferredActivation.Count; i++)
            RefreshComponent(deferredActivation[i]);
        deferredActivation.Clear();
    }

    internal void ComponentAdded(Component component)
    {
        component.Order = nextComponentOrder++;
        if (component.WatchesHierarchy)
            MarkWatched(component.GameObject);
        RefreshComponent(component);
    }

    /// <summary>Brings a component's live state in line with its enabled flag and its object's activity.</summary>
    internal void RefreshComponent(Component component)
    {
        if (component.Destroyed)
            return;
        var obj = component.GameObject;
        if (!obj.ActiveInHierarchy)
        {
            SetLive(component, false);
            return;
        }
        if (buildDepth > 0)
        {
            deferredActivation.Add(component);
            return;
        }
        if (!component.Awoken)
        {
            component.Awoken = true;
            Guard(component, static c => c.CallAwake(), "Awake");
            if (component.Destroyed || !obj.ActiveInHierarchy)
                return;
        }
        SetLive(component, component.Enabled);
    }

    private void SetLive(Component component, bool live)
    {
        if (component.IsLive == live)
            return;
        component.IsLive = live;
        if (live)
        {
            Relist(component);
            Guard(component, static c => c.CallOnEnable(), "OnEnable");
            if (!component.Started && !component.PendingStart)
            {
                component.PendingStart = true;
                pendingStart.Add(component);
            }
        }
        else
        {
            Relist(component);
            Guard(component, static c => c.CallOnDisable(), "OnDisable");
        }
    }

    /// <summary>Brings the component's update lists in line with whether it is live, started and paused.</summary>
    private static void Relist(Component component)
    {
        var hooks = component.Hooks;
        if (hooks == LifecycleHooks.None)
            return;
        // The lists of the component's own runtime: an object kept by a static across runtimes may be destroyed
        // through another.
        var lists = component.GameObject.Runtime.Objects;
        var running = component.IsLive && component.Started ? hooks & ~component.Paused : LifecycleHooks.None;
        if ((hooks & LifecycleHooks.FixedUpdate) != 0) lists.fixedUpdaters.Set(component, (running & LifecycleHooks.FixedUpdate) != 0);
        if ((hooks & LifecycleHooks.Update) != 0) lists.updaters.Set(component, (running & LifecycleHooks.Update) != 0);
        if ((hooks & LifecycleHooks.LateUpdate) != 0) lists.lateUpdaters.Set(component, (running & LifecycleHooks.LateUpdate) != 0);
    }

    /// <summary>A paused hook stops running like a component that stopped being live, and runs again in its place when
    /// resumed.</summary>
    internal void Pause(Component component, LifecycleHooks hook)
    {
        if ((component.Paused & hook) != 0)
            return;
        component.Paused |= hook;
        Relist(component);
    }

    internal void Resume(Component component, LifecycleHooks hook)
    {
        if ((component.Paused & hook) == 0)
            return;
        component.Paused &= ~hook;
        Relist(component);
    }

    internal void RefreshActivity(GameObject obj)
    {
        var parentActive = obj.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var active = parentActive && obj.ActiveSelf && !obj.IsDestroyed;
        if (active == obj.ActiveInHierarchy)
            return;
        obj.ActiveInHierarchy = active;
        if (!active)
            runtime.Scheduler.StopRoutinesOf(obj);
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
            RefreshComponent(list[i]);
        var childStart = scratchChildren.Count;
        obj.Transform.DetachChildrenList(scratchChildren);
        var childEnd = scratchChildren.Count;
        for (var i = childStart; i < childEnd; i++)
            RefreshActivity(scratchChildren[i].GameObject);
        scratchChildren.RemoveRange(childStart, childEnd - childStart);
    }

    // Once marked, an object stays marked: the mark only says a move may matter.
    private static void MarkWatched(GameObject obj)
    {
        for (var t = obj.Transform; t != null && !t.GameObject.HierarchyWatched; t = t.Parent)
            t.GameObject.HierarchyWatched = true;
    }

    internal void ParentChanged(GameObject obj)
    {
        if (obj.HierarchyWatched)
        {
            WatchedHierarchyVersion++;
            MarkWatched(obj.Transform.Parent?.GameObject ?? obj);
        }
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (!list[i].Destroyed)
                list[i].OnParentChanged();
        RefreshActivity(obj);
    }

    /// <summary>Runs Start for every component waiting to start; those enabled by a Start wait for the next point.</summary>
    internal void RunPendingStarts()
    {
        var count = pendingStart.Count;
        if (count == 0)
            return;
        for (var i = 0; i < count; i++)
        {
            var component = pendingStart[i];
            component.PendingStart = false;
            if (!component.IsLive || component.Started || component.Destroyed)
                continue;
            component.Started = true;
            Relist(component);
            Guard(component, static c => c.CallStart(), "Start");
        }
        pendingStart.RemoveRange(0, count);
    }

    internal void RunFixedUpdate() => fixedUpdaters.Walk();

    internal void RunUpdate() => updaters.Walk();

    internal void RunLateUpdate() => lateUpdaters.Walk();

    /// <summary>Marks an object and its children for destruction at the end of the frame.</summary>
    internal void Destroy(GameObject obj)
    {
        if (obj.IsDestroying || obj.IsDestroyed)
            return;
        obj.IsDestroying = true;
        pendingDestroy.Add(obj);
    }

    internal void DestroyComponent(Component component)
    {
        if (component.Destroyed)
            return;
        pendingComponentDestroy.Add(component);
    }

    /// <summary>Destroys what was marked this frame: OnDisable, then OnDestroy, children before parents.</summary>
    internal void EndOfFrame()
    {
        for (var i = 0; i < pendingComponentDestroy.Count; i++)
            FinishComponent(pendingComponentDestroy[i]);
        pendingComponentDestroy.Clear();
        // An OnDestroy may destroy more; walk by index so those are finished in the same frame.
        for (var i = 0; i < pendingDestroy.Count; i++)
            FinishObject(pendingDestroy[i]);
        pendingDestroy.Clear();
        fixedUpdaters.Compact();
        updaters.Compact();
        lateUpdaters.Compact();
        if (needsCompaction)
            Compact();
    }

    private void FinishObject(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        var childStart = scratchChildren.Count;
        obj.Transform.DetachChildrenList(scratchChildren);
        var childEnd = scratchChildren.Count;
        for (var i = childStart; i < childEnd; i++)
            FinishObject(scratchChildren[i].GameObject);
        scratchChildren.RemoveRange(childStart, childEnd - childStart);
        obj.IsDestroying = true;
        runtime.Scheduler.ForgetObject(obj);
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
            FinishComponent(list[i]);
        obj.IsDestroyed = true;
        obj.ActiveInHierarchy = false;
        obj.Transform.RemoveFromParent();
        needsCompaction = true;
    }

    private void FinishComponent(Component component)
    {
        if (component.Destroyed)
            return;
        if (component.IsLive)
        {
            component.IsLive = false;
            Relist(component);
            Guard(component, static c => c.CallOnDisable(), "OnDisable");
        }
        component.Destroyed = true;
        runtime.Scheduler.ForgetComponent(component);
        if (component.Awoken)
            Guard(component, static c => c.CallOnDestroy(), "OnDestroy");
        needsCompaction = true;
    }

    private void Compact()
    {
        needsCompaction = false;
        objects.RemoveAll(static o => o.IsDestroyed);
        foreach (var obj in objects)
            obj.ComponentList.RemoveAll(static c => c.Destroyed);
    }

    /// <summary>Destroys every object not kept across scene loads, at once.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var obj in objects)
            if (!obj.IsPersistent && obj.Transform.Parent == null)
                Destroy(obj);
        EndOfFrame();
    }

    private static void Guard(Component component, Action<Component> call, string what)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            Log.Error($"{what} of {component.GetType().Name} on {component.GameObject.Name} failed: {e}");
        }
    }
}
