using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Core;

/// <summary>
/// The live components that have one per-frame hook, kept in the order they were added to their objects, which is the
/// order the loop calls them in. Pooled objects spend most of their lives inactive, so walking only the live ones
/// saves visiting hundreds of idle components every step.
/// <para>A component joins when it goes live, in its place by that order. One that stops being live (or pauses the
/// hook) stays listed (and skipped) until the list is compacted at the end of the frame, so going live again within
/// the frame keeps its place and a walk never sees entries removed under it. A walk reaches every live, started,
/// unpaused component that is listed after its position, including those joining while it runs, exactly as if every
/// component were listed.</para>
/// <para>Compaction waits until the lapsed entries could be an eighth of the list: pooled effects lapse every frame,
/// and skipping a few idle entries costs less than rewriting the whole list each time.</para>
/// </summary>
internal sealed class LiveUpdateList
{
    private readonly List<Component> items = [];
    private readonly LifecycleHooks hook;
    private const int LapsedShare = 8;

    private int cursor = -1;
    private int lapses;

    public LiveUpdateList(LifecycleHooks hook) => this.hook = hook;

    public int Count => items.Count;

    public void Join(Component component)
    {
        if ((component.Listed & hook) != 0)
            return;
        component.Listed |= hook;
        var order = component.Order;
        var low = 0;
        var high = items.Count;
        // Components mostly go live in the order they were added, so the place is usually the end.
        if (high > 0 && items[high - 1].Order > order)
            while (low < high)
            {
                var middle = (low + high) >>> 1;
                if (items[middle].Order < order)
                    low = middle + 1;
                else
                    high = middle;
            }
        else
            low = high;
        items.Insert(low, component);
        // A join at or before the walk's position shifts the entry being walked; the walk has passed the place anyway.
        if (low <= cursor)
            cursor++;
    }

    /// <summary>A listed component stopped being live or paused this hook: it is dropped at the next compaction unless it
    /// is live and unpaused again by then.</summary>
    public void Lapse() => lapses++;

    public void Walk()
    {
        for (cursor = 0; cursor < items.Count; cursor++)
        {
            var component = items[cursor];
            if (!component.IsLive || !component.Started || (component.Paused & hook) != 0)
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
        cursor = -1;
    }

    /// <summary>Drops the components that are no longer live, keeping the order of the rest.</summary>
    public void Compact()
    {
        if (lapses == 0 || lapses * LapsedShare < items.Count || cursor >= 0)
            return;
        lapses = 0;
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var component = items[i];
            if (component.IsLive && (component.Paused & hook) == 0)
                items[kept++] = component;
            else
                component.Listed &= ~hook;
        }
        items.RemoveRange(kept, items.Count - kept);
    }
}
