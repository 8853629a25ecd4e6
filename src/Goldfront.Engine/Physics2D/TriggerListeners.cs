using Goldfront.Engine.Core;

namespace Goldfront.Engine.Physics2D;

/// <summary>
/// The trigger listeners among one object's components, gathered again only after a component was added to it.
/// Projectiles begin and end contacts with every unit they pass, and walking each object's components with an
/// interface test per contact cost more than the contacts themselves. A listener destroyed since stays on the list
/// until the next gathering; it is no longer live, so it is passed over like a disabled one.
/// </summary>
internal sealed class TriggerListeners
{
    private readonly List<ITriggerListener> found = new(2);
    private GameObject? gatheredFrom;
    private int gatheredVersion;

    public List<ITriggerListener> Of(GameObject obj)
    {
        if (obj != gatheredFrom || obj.ComponentsVersion != gatheredVersion)
        {
            found.Clear();
            obj.GetComponents(found);
            gatheredFrom = obj;
            gatheredVersion = obj.ComponentsVersion;
        }
        return found;
    }
}
