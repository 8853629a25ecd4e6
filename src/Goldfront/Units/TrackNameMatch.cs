using Goldfront.Engine.Skeletal;

namespace Goldfront.Units;

/// <summary>
/// Whether a track's entry plays the named animation, asked many times a frame and worked out again only when the
/// entry, its animation or the name changes. Comparing names reaches into the animation and its name, which are
/// seldom in the cache by the time a unit's frame asks; the entry and its animation's identity are enough to know
/// nothing changed.
/// </summary>
internal struct TrackNameMatch
{
    private TrackEntry? entry;
    private Animation? animation;
    private string? name;
    private bool matches;

    /// <summary>The entry when it plays the animation of that name, else null.</summary>
    public TrackEntry? Of(TrackEntry? current, string wanted)
    {
        if (current == null)
            return null;
        if (current != entry || current.Animation != animation || !ReferenceEquals(wanted, name))
        {
            entry = current;
            animation = current.Animation;
            name = wanted;
            matches = current.Animation.Name == wanted;
        }
        return matches ? current : null;
    }
}
