using System.Numerics;
using Goldfront.Engine.Randomness;
using Goldfront.Engine.Resources;
using Goldfront.Engine.Scenes;
using Goldfront.Engine.Scheduling;
using Goldfront.Engine.Time;

namespace Goldfront.Engine.Core;

/// <summary>
/// One running game: its objects, clocks, scenes, resources, scheduler, random source and engine facilities.
/// <para>A frame (<see cref="Tick"/>) runs in this order:</para>
/// <list type="number">
/// <item>the clocks advance by the real frame time (capped), scaled by the time scale;</item>
/// <item>frame systems begin the frame (input is read);</item>
/// <item>pending Starts run;</item>
/// <item>fixed steps, as many as the scaled time allows up to a cap (the rest of a backlog is dropped): each runs
/// pending Starts, every FixedUpdate, then the fixed-step systems (physics and its trigger callbacks);</item>
/// <item>pending Starts, then every Update;</item>
/// <item>due delayed calls, then routines;</item>
/// <item>every LateUpdate, then the frame systems' late step (animation, particles);</item>
/// <item>background scene loads advance;</item>
/// <item>the end of the frame: objects destroyed during the frame are finished, then a scene load asked for
/// during the frame takes place.</item>
/// </list>
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] private static Runtime? current;

    private readonly List<IFixedStepSystem> fixedSystems = [];
    private readonly List<IFrameSystem> frameSystems = [];
    private readonly Dictionary<Type, object> services = [];
    // What GetSystem last found for each type asked for, by the type's slot: game code asks every frame, and a slot
    // costs an array read where the dictionary cost a hash of the type. Emptied whenever a system is added.
    private object?[] foundSystems = [];
    private static int systemSlots;

    public Runtime(int? seed = null)
    {
        Time = new GameClock();
        Objects = new ObjectRegistry(this);
        Scheduler = new Scheduler(Time);
        Scenes = new SceneManager(this);
        Resources = new ResourceRegistry();
        Random = seed is { } s ? new GameRandom(s) : new GameRandom();
        AddSystem(new Rendering.RenderWorld());
        AddSystem(new Input.InputSystem(Time));
        current = this;
    }

    /// <summary>The runtime last created or ticked on this thread; game code that has no object at hand uses it.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running on this thread.");

    public static bool HasCurrent => current != null;

    public GameClock Time { get; }

    public ObjectRegistry Objects { get; }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public ResourceRegistry Resources { get; }

    public GameRandom Random { get; }

    /// <summary>Developer mode: developer keys, the debug scene and cheats exist only when this is on.</summary>
    public bool DeveloperMode { get; set; }

    /// <summary>True while <see cref="Tick"/> runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Makes this the runtime that <see cref="Current"/> returns on this thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Adds an engine facility; it is stepped by the loop if it is a fixed-step or frame system.</summary>
    public T AddSystem<T>(T system) where T : class
    {
        services[typeof(T)] = system;
        Array.Clear(foundSystems);
        if (system is IFixedStepSystem fixedSystem)
            fixedSystems.Add(fixedSystem);
        if (system is IFrameSystem frameSystem)
            frameSystems.Add(frameSystem);
        return system;
    }

    /// <summary>The facility registered as T, or else the first one that is a T (so interfaces find their implementation).</summary>
    public T? GetSystem<T>() where T : class
    {
        var slot = SystemSlot<T>.Index;
        if (slot < foundSystems.Length && foundSystems[slot] is T known)
            return known;
        var found = FindSystem<T>();
        if (found != null)
        {
            if (slot >= foundSystems.Length)
                Array.Resize(ref foundSystems, Math.Max(slot + 1, foundSystems.Length * 2));
            foundSystems[slot] = found;
        }
        return found;
    }

    private T? FindSystem<T>() where T : class
    {
        if (services.TryGetValue(typeof(T), out var exact))
            return (T)exact;
        foreach (var service in services.Values)
            if (service is T match)
                return match;
        return null;
    }

    public T RequireSystem<T>() where T : class =>
        GetSystem<T>() ?? throw new InvalidOperationException($"The runtime has no {typeof(T).Name}.");

    public GameObject CreateObject(string name, Transform? parent = null) => Objects.Create(name, parent);

    /// <summary>Builds a fresh object from a template, placed before any of its components wakes.</summary>
    public GameObject Instantiate(Template template, Vector3 position, float rotation = 0f, Transform? parent = null)
    {
        Objects.BeginBuild();
        try
        {
            var obj = template.Build(this);
            if (obj.Name.Length == 0)
                obj.Name = template.Name;
            if (parent != null)
                obj.Transform.SetParent(parent, worldPositionStays: false);
            obj.Transform.Position = position;
            obj.Transform.Rotation = rotation;
            return obj;
        }
        finally
        {
            Objects.EndBuild();
        }
    }

    public GameObject Instantiate(Template template) => Instantiate(template, Vector3.Zero);

    /// <summary>Destroys the object and its children at the end of the frame (at once outside a frame).</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null)
            return;
        Objects.Destroy(obj);
        if (!InFrame)
            Objects.EndOfFrame();
    }

    public void Destroy(GameObject? obj, float delay)
    {
        if (obj == null)
            return;
        if (delay <= 0)
        {
            Destroy(obj);
            return;
        }
        obj.GetComponent<DelayedDestroy>()?.Restart(delay);
        if (obj.GetComponent<DelayedDestroy>() == null)
            obj.AddComponent(new DelayedDestroy()).Restart(delay);
    }

    public void DestroyComponent(Component component)
    {
        Objects.DestroyComponent(component);
        if (!InFrame)
            Objects.EndOfFrame();
    }

    public void KeepAcrossLoads(GameObject obj) => Scenes.KeepAcrossLoads(obj);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var obj in Objects.All)
        {
            if (obj.IsDestroyed || obj.IsDestroying || (!includeInactive && !obj.ActiveInHierarchy))
                continue;
            var found = obj.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var obj in Objects.All)
            if (!obj.IsDestroyed && !obj.IsDestroying && (includeInactive || obj.ActiveInHierarchy))
                obj.GetComponents(found);
        return found;
    }

    /// <summary>The first active object with the name, or null.</summary>
    public GameObject? Find(string name, bool includeInactive = false)
    {
        foreach (var obj in Objects.All)
            if (obj.Name == name && GameObject.IsAlive(obj) && (includeInactive || obj.ActiveInHierarchy))
                return obj;
        return null;
    }

    public GameObject? FindWithTag(string tag, bool includeInactive = false)
    {
        foreach (var obj in Objects.All)
            if (obj.Tag == tag && GameObject.IsAlive(obj) && (includeInactive || obj.ActiveInHierarchy))
                return obj;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag, bool includeInactive = false)
    {
        var found = new List<GameObject>();
        foreach (var obj in Objects.All)
            if (obj.Tag == tag && GameObject.IsAlive(obj) && (includeInactive || obj.ActiveInHierarchy))
                found.Add(obj);
        return found;
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time. The window calls it once a frame; tests
    /// call it with a fixed frame time.</summary>
    public void Tick(double realSeconds)
    {
        current = this;
        InFrame = true;
        try
        {
            Time.BeginFrame(realSeconds);
            // By index: a system may add another while the list is walked (a tween runner made on first use).
            for (var i = 0; i < frameSystems.Count; i++)
                frameSystems[i].BeginFrame();
            Objects.RunPendingStarts();
            RunFixedSteps();
            Objects.RunPendingStarts();
            Objects.RunUpdate();
            Scheduler.RunFrame();
            Objects.RunLateUpdate();
            for (var i = 0; i < frameSystems.Count; i++)
                frameSystems[i].LateFrame();
            Scenes.AdvanceBackgroundLoads();
        }
        finally
        {
            InFrame = false;
        }
        Objects.EndOfFrame();
        Scenes.EndOfFrame();
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(double seconds, double frameSeconds = 1.0 / 60.0)
    {
        var frames = (int)Math.Ceiling(seconds / frameSeconds - 1e-9);
        for (var i = 0; i < frames; i++)
            Tick(frameSeconds);
    }

    private void RunFixedSteps()
    {
        var steps = 0;
        var step = Time.FixedDeltaTime;
        // A small tolerance keeps float frame times (3 frames of 1/150 s) from losing a step to rounding.
        while (Time.FixedAccumulator >= step - 1e-7)
        {
            if (steps == Time.MaximumFixedStepsPerFrame)
            {
                Time.FixedAccumulator = 0;
                break;
            }
            Time.FixedAccumulator -= step;
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            try
            {
                Objects.RunPendingStarts();
                Objects.RunFixedUpdate();
                for (var i = 0; i < fixedSystems.Count; i++)
                    fixedSystems[i].FixedStep(step);
            }
            finally
            {
                Time.InFixedStep = false;
            }
            steps++;
        }
    }

    /// <summary>A small number for each type systems are asked for, the same in every runtime.</summary>
    private static class SystemSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref systemSlots) - 1;
    }
}
