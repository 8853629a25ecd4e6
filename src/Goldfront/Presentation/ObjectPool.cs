using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;

namespace Goldfront.Presentation;

/// <summary>
/// Copies of one template, handed out again once their users deactivate them. The pool never shrinks; it grows by one
/// when every copy is in use. Copies live at the top level of the scene and end with it.
/// </summary>
public sealed class ObjectPool
{
    public readonly List<GameObject> pool = [];
    public readonly Template prefab;
    private readonly Runtime runtime;

    /// <summary>Makes <paramref name="initialSize"/> copies, each deactivated at once.</summary>
    public ObjectPool(Runtime runtime, Template prefab, int initialSize)
    {
        this.runtime = runtime;
        this.prefab = prefab;
        for (var i = 0; i < initialSize; i++)
            Grow().SetActive(false);
    }

    /// <summary>The first free copy (not active in the hierarchy), activated; a new copy when none is free.</summary>
    public GameObject Get()
    {
        for (var i = 0; i < pool.Count; i++)
        {
            var instance = pool[i];
            if (!GameObject.IsAlive(instance))
            {
                // A copy destroyed by its user can never come back.
                pool.RemoveAt(i--);
                continue;
            }
            if (instance.ActiveInHierarchy)
                continue;
            instance.SetActive(true);
            return instance;
        }
        var grown = Grow();
        grown.SetActive(true);
        return grown;
    }

    /// <summary>One more copy, in the template's own active state, appended to the pool.</summary>
    public GameObject Grow()
    {
        var instance = runtime.Instantiate(prefab);
        // The first life of a copy carries "Clone" in its name; the army replaces it with the unit's id.
        instance.Name = prefab.Name + "(Clone)";
        pool.Add(instance);
        return instance;
    }
}
