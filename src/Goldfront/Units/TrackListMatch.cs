using Goldfront.Engine.Skeletal;

namespace Goldfront.Units;

/// <summary>
/// Whether a track's entry plays one of a list of animations, asked many times a frame and worked out again only when
/// the entry, its animation or the list changes (a kind's lists are set whole, never edited).
/// </summary>
internal struct TrackListMatch
{
    private TrackEntry? entry;
    private Animation? animation;
    private List<string>? names;
    private bool matches;

    /// <summary>The entry when it plays one of the names, else null.</summary>
    public TrackEntry? Of(TrackEntry? current, List<string> list)
    {
        if (current == null)
            return null;
        if (current != entry || current.Animation != animation || list != names)
        {
            entry = current;
            animation = current.Animation;
            names = list;
            matches = list.Contains(current.Animation.Name);
        }
        return matches ? current : null;
    }
}
