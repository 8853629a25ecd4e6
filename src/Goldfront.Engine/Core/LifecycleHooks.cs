/*
 * Finds by reflection which per-frame methods a component's class overrides; Component.Attach
 * keeps the result in Hooks, which decides the update lists ObjectRegistry may put it on.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Goldfront.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, found once per type so the loop calls only those.</summary>
[Flags]
internal enum LifecycleHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class LifecycleHookCache
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> Cache = new();

    public static LifecycleHooks For(Type type) => Cache.GetOrAdd(type, Find);

    private static LifecycleHooks Find(Type type)
    {
        var hooks = LifecycleHooks.None;
        // The strings must match Component's method names: a mismatch finds nothing and the hook
        // is silently never called.
        if (Overrides(type, "FixedUpdate")) hooks |= LifecycleHooks.FixedUpdate;
        if (Overrides(type, "Update")) hooks |= LifecycleHooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= LifecycleHooks.LateUpdate;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from a class between counts too, but a method declared with new
        // does not, as its base definition is not Component's.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
