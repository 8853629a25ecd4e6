/*
 * Runs listeners from an array copied out of the list, so adding or removing one mid-run cannot
 * disturb the loop; the copy is remade on the next call after a change.
 */
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.UI;

/// <summary>The form of <see cref="UiEvent"/> whose listeners take a value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    /// <summary>
    /// Drops only the first match; |= keeps an earlier pending change when nothing is found.
    /// </summary>
    public void RemoveListener(Action<T> listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
    {
        if (changed)
        {
            // A new array, so if a listener invokes again, the outer loop finishes on its old one.
            snapshot = listeners.ToArray();
            changed = false;
        }
        foreach (var listener in snapshot)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Error($"An interface listener failed: {e}");
            }
        }
    }
}
