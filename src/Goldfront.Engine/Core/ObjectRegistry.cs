using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Core;

/// <summary>
/// Every object of a runtime and the lists the loop walks. Lists are only appended to while the loop walks them
/// (a walk stops at the count it began with) and are compacted at the end of the frame, so an update never sees a
/// half-changed list and nothing is allocated per frame.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly Runtime runtime;
    private readonly List<GameObject> objects = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<GameObject> pendingDestroy = [];
    private readonly List<Component> pendingComponentDestroy = [];
    private readonly List<Component> deferredActivation = [];
    private readonly List<Transform> scratchChildren = [];
    private int buildDepth;
    private bool needsCompaction;

    internal ObjectRegistry(Runtime runtime) => this.runtime = runtime;

    public IReadOnlyList<GameObject> All => objects;

    public int Count => objects.Count;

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
        var hooks = component.Hooks;
        if ((hooks & LifecycleHooks.FixedUpdate) != 0) fixedUpdaters.Add(component);
        if ((hooks & LifecycleHooks.Update) != 0) updaters.Add(component);
        if ((hooks & LifecycleHooks.LateUpdate) != 0) lateUpdaters.Add(component);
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
            Guard(component, static c => c.CallOnEnable(), "OnEnable");
            if (!component.Started && !component.PendingStart)
            {
                component.PendingStart = true;
                pendingStart.Add(component);
            }
        }
        else
        {
            Guard(component, static c => c.CallOnDisable(), "OnDisable");
        }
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

    internal void ParentChanged(GameObject obj) => RefreshActivity(obj);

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
            Guard(component, static c => c.CallStart(), "Start");
        }
        pendingStart.RemoveRange(0, count);
    }

    internal void RunFixedUpdate() => Walk(fixedUpdaters, LifecycleHooks.FixedUpdate);

    internal void RunUpdate() => Walk(updaters, LifecycleHooks.Update);

    internal void RunLateUpdate() => Walk(lateUpdaters, LifecycleHooks.LateUpdate);

    private static void Walk(List<Component> list, LifecycleHooks hook)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsLive || !component.Started)
                continue;
            try
            {
                switch (hook)
                {
                    case LifecycleHooks.FixedUpdate: component.CallFixedUpdate(); break;
                    case LifecycleHooks.Update: component.CallUpdate(); break;
                    default: component.CallLateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{hook} of {component.GetType().Name} on {component.GameObject.Name} failed: {e}");
            }
        }
    }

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
        fixedUpdaters.RemoveAll(static c => c.Destroyed);
        updaters.RemoveAll(static c => c.Destroyed);
        lateUpdaters.RemoveAll(static c => c.Destroyed);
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
