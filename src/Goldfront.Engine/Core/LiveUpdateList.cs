using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Core;

/// <summary>
/// The components that have one per-frame hook and may run it, kept in the order they were added to their objects,
/// which is the order the loop calls them in. Pooled objects spend most of their lives inactive, so walking only the
/// listed ones saves visiting hundreds of idle components every step.
/// <para>A component is listed, in its place by that order, once it is live and started with the hook not paused
/// (it is running). One that stops running stays listed (and skipped) until the list is compacted at the end of the
/// frame, so running again within the frame keeps its place and a walk never sees entries removed under it. A walk
/// reaches every running component that is listed after its position, including those joining while it runs, exactly
/// as if every component were listed.</para>
/// <para>Whether an entry runs is kept in the list beside it, with its place in the order: a walk reads one array from
/// start to end and touches a component only to call it, and finding an entry touches no component at all.</para>
/// <para>Compaction waits until the lapsed entries could be an eighth of the list: pooled effects lapse every frame,
/// and skipping a few idle entries costs less than rewriting the whole list each time.</para>
/// </summary>
internal sealed class LiveUpdateList
{
    private const int LapsedShare = 8;

    private readonly LifecycleHooks hook;
    private Entry[] entries = new Entry[64];
    private int count;
    private int cursor = -1;
    private int lapses;

    public LiveUpdateList(LifecycleHooks hook) => this.hook = hook;

    public int Count => count;

    /// <summary>Makes the component run this hook (from its place in the order) or stop running it.</summary>
    public void Set(Component component, bool running)
    {
        if (((component.Running & hook) != 0) == running)
            return;
        if (running)
        {
            component.Running |= hook;
            if ((component.Listed & hook) != 0)
                entries[IndexOf(component.Order)].Running = true;
            else
                Insert(component);
        }
        else
        {
            component.Running &= ~hook;
            entries[IndexOf(component.Order)].Running = false;
            lapses++;
        }
    }

    public void Walk()
    {
        for (cursor = 0; cursor < count; cursor++)
        {
            // Taken afresh each time: an update may list a component and so move the entries.
            var entry = entries[cursor];
            if (!entry.Running)
                continue;
            var component = entry.Component;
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

    /// <summary>Drops the entries that stopped running, keeping the order of the rest.</summary>
    public void Compact()
    {
        if (lapses == 0 || lapses * LapsedShare < count || cursor >= 0)
            return;
        lapses = 0;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (!entries[i].Running)
            {
                entries[i].Component.Listed &= ~hook;
                continue;
            }
            if (kept != i)
                entries[kept] = entries[i];
            kept++;
        }
        Array.Clear(entries, kept, count - kept);
        count = kept;
    }

    private void Insert(Component component)
    {
        component.Listed |= hook;
        var order = component.Order;
        // Components mostly start in the order they were added, so the place is usually the end.
        var at = count > 0 && entries[count - 1].Order > order ? PlaceOf(order) : count;
        if (count == entries.Length)
            Array.Resize(ref entries, entries.Length * 2);
        Array.Copy(entries, at, entries, at + 1, count - at);
        entries[at] = new Entry { Component = component, Order = order, Running = true };
        count++;
        // A join at or before the walk's position shifts the entry being walked; the walk has passed the place anyway.
        if (at <= cursor)
            cursor++;
    }

    private int IndexOf(long order)
    {
        var at = PlaceOf(order);
        if (at == count || entries[at].Order != order)
            throw new InvalidOperationException("A component marked as listed is missing from its update list.");
        return at;
    }

    /// <summary>The first place whose entry is not earlier in the order than <paramref name="order"/>.</summary>
    private int PlaceOf(long order)
    {
        var low = 0;
        var high = count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (entries[middle].Order < order)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private struct Entry
    {
        public Component Component;
        public long Order;
        public bool Running;
    }
}
