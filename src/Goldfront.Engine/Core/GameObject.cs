using System.Numerics;

namespace Goldfront.Engine.Core;

/// <summary>
/// A thing in a scene: a name, a tag, a transform and a list of components.
/// Create one with <see cref="Runtime.CreateObject"/> or by instantiating a template.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal GameObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>True once the object has been destroyed at a frame's end (or at once, outside a frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to Destroy until the object is gone.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>Kept across scene loads.</summary>
    public bool IsPersistent { get; internal set; }

    /// <summary>The object alive test: not null, not destroyed and not waiting to be.</summary>
    public static bool IsAlive(GameObject? obj) => obj is { IsDestroyed: false, IsDestroying: false };

    public static bool IsAlive(Component? component) => component != null && IsAlive(component.GameObject) && !component.Destroyed;

    public bool ActiveSelf => activeSelf;

    /// <summary>Counts the components added to the object, so that what was gathered from them knows when to look again.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>This object or one below it holds a component that watches the hierarchy (see
    /// <see cref="ObjectRegistry.WatchedHierarchyVersion"/>).</summary>
    internal bool HierarchyWatched { get; set; }

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>Activates or deactivates the object at once: OnEnable and OnDisable run before this returns.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        Runtime.Objects.RefreshActivity(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to the destroyed object {Name}.");
        component.Attach(this);
        components.Add(component);
        ComponentsVersion++;
        Runtime.Objects.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.Destroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.Destroyed)
                results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        // By index: walking the read-only list with foreach would box its enumerator on every call.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Adds to <paramref name="results"/> every T on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    internal List<Component> ComponentList => components;

    public override string ToString() => Name;

    /// <summary>Places the object in the world; a shorthand used by builders.</summary>
    public GameObject At(Vector3 position)
    {
        Transform.Position = position;
        return this;
    }
}
