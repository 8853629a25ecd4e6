using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Goldfront.Engine.Scheduling;

namespace Goldfront.Engine.Core;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>.
/// <para>Life cycle, in this order:</para>
/// <list type="number">
/// <item><see cref="Awake"/>: once, the first time the object is active in the hierarchy (at once when added to an
/// active object; for an instantiated template, after the whole template is built and placed).</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled on an object active in the hierarchy, right
/// after Awake the first time.</item>
/// <item><see cref="Start"/>: once, before the component's first fixed step or frame update, at the next start point
/// of the loop (the start of a frame, or the start of each fixed step). A component enabled during an update starts
/// at the next such point, so it is never updated in the frame that created it.</item>
/// <item><see cref="FixedUpdate"/> every fixed step, then <see cref="Update"/> and <see cref="LateUpdate"/> every
/// frame, while enabled and active. Within each, components are called in the order they were added to their objects
/// (across all objects), whenever they were enabled.</item>
/// <item>A component whose Update has nothing to do may stop it with <see cref="PauseUpdate"/> until it calls
/// <see cref="ResumeUpdate"/>; resumed, it is updated again in its place in the order, from the next point the loop
/// reaches it (this frame, if the frame's updates have not passed its place yet).</item>
/// <item><see cref="OnDisable"/>: each time it stops being enabled and active, and before destruction.</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which its object was destroyed.</item>
/// </list>
/// <para>Delayed calls (<see cref="Invoke"/>) run whether the component is enabled or its object active, until they are
/// cancelled or the object is destroyed. Routines keep running while the component is disabled and stop for good
/// when its object becomes inactive or is destroyed.</para>
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;
    // Held beside the object: the loop's hot paths (physics, units) reach their transform many times a step.
    private Transform? transform;

    // The throw lives in a helper so that these stay small enough to be inlined wherever game code reads them.
    public GameObject GameObject => gameObject ?? ThrowNotOnAnObject<GameObject>();

    public Transform Transform => transform ?? ThrowNotOnAnObject<Transform>();

    public Runtime Runtime => GameObject.Runtime;

    public string Name => GameObject.Name;

    /// <summary>The object, or null while the component is still being set up (in an object initializer).</summary>
    internal GameObject? OwnerOrNull => gameObject;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool PendingStart { get; set; }
    internal bool IsLive { get; set; }
    internal bool Destroyed { get; set; }
    internal LifecycleHooks Hooks { get; private set; }

    /// <summary>When the component was added, among all of its runtime's: the loop updates components in this order.</summary>
    internal long Order { get; set; }

    /// <summary>The update lists the component is on (see <see cref="LiveUpdateList"/>).</summary>
    internal LifecycleHooks Listed { get; set; }

    /// <summary>The hooks the loop calls: those it has, once live and started, less the paused ones.</summary>
    internal LifecycleHooks Running { get; set; }

    /// <summary>The per-frame hooks the component has paused (see <see cref="PauseUpdate"/>).</summary>
    internal LifecycleHooks Paused { get; set; }

    /// <summary>An enabled component is updated while its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            gameObject?.Runtime.Objects.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    [DoesNotReturn]
    private static T ThrowNotOnAnObject<T>() => throw new InvalidOperationException("The component is not on an object.");

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        transform = owner.Transform;
        Hooks = LifecycleHookCache.For(GetType());
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Moves of the objects above this component count in <see cref="ObjectRegistry.WatchedHierarchyVersion"/>.</summary>
    internal virtual bool WatchesHierarchy => false;

    /// <summary>The object was moved under another parent; the interface re-lays out the canvases it left and joined.</summary>
    internal virtual void OnParentChanged() { }

    // The loop reaches the hooks through these, so subclasses in any assembly override them as plain protected methods.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    /// <summary>Stops calls of Update until <see cref="ResumeUpdate"/>, whether the component is enabled or not: for
    /// one that is idle for long stretches (an emitter with nothing alive), so the loop need not visit it.</summary>
    protected void PauseUpdate() => GameObject.Runtime.Objects.Pause(this, LifecycleHooks.Update);

    /// <summary>Undoes <see cref="PauseUpdate"/>; does nothing if Update is not paused.</summary>
    protected void ResumeUpdate() => GameObject.Runtime.Objects.Resume(this, LifecycleHooks.Update);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> scaled seconds; cancel it by nameof(method).</summary>
    public void Invoke(Action method, float delay) =>
        Runtime.Scheduler.Schedule(this, method, delay, repeatRate: -1f, unscaled: false);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> and then every <paramref name="repeatRate"/> scaled seconds.</summary>
    public void InvokeRepeating(Action method, float delay, float repeatRate) =>
        Runtime.Scheduler.Schedule(this, method, delay, Math.Max(repeatRate, 0.0001f), unscaled: false);

    /// <summary>Cancels every delayed call of this component to the method with the given name.</summary>
    public void CancelInvoke(string methodName) => Runtime.Scheduler.Cancel(this, methodName);

    /// <summary>Cancels every delayed call of this component.</summary>
    public void CancelInvoke() => Runtime.Scheduler.Cancel(this, null);

    public bool IsInvoking(string methodName) => Runtime.Scheduler.IsScheduled(this, methodName);

    public bool IsInvoking() => Runtime.Scheduler.IsScheduled(this, null);

    /// <summary>Starts a routine that the loop resumes after each frame's updates, or after what it yields.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Scheduler.StartRoutine(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null)
            Runtime.Scheduler.StopRoutine(routine);
    }

    public void StopAllRoutines() => Runtime.Scheduler.StopRoutines(this);
}
