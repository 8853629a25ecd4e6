using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>
/// The live layout groups of a runtime. A group holds its children where it places them, but canvases lay out only
/// after a change, so a child moved by hand would stay moved; before a canvas is laid out for the pointer or drawn,
/// this marks the canvas of every group with a child moved since it was placed, which puts the child back.
/// </summary>
internal sealed class LayoutGroupWatch
{
    private readonly List<LayoutGroup> groups = [];

    public static LayoutGroupWatch For(Runtime runtime) =>
        runtime.GetSystem<LayoutGroupWatch>() ?? runtime.AddSystem(new LayoutGroupWatch());

    public void Add(LayoutGroup group) => groups.Add(group);

    public void Remove(LayoutGroup group) => groups.Remove(group);

    public void MarkMovedChildren()
    {
        for (var i = 0; i < groups.Count; i++)
            groups[i].MarkIfChildMoved();
    }
}
