using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// Something drawn in the world. Renderers are drawn back to front by sorting layer, then order, then depth: a larger
/// z (which follows y, so further up the field) is further away and drawn first.
/// A renderer that overrides OnEnable or OnDisable calls the base, which registers it with the drawn world.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayerName = "Default";

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            SortingLayer = SortingLayers.IndexOf(value);
        }
    }

    public int SortingLayer { get; private set; } = SortingLayers.IndexOf("Default");

    public int SortingOrder { get; set; }

    /// <summary>Multiplies every colour this renderer draws.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Hidden renderers stay in the scene but are not drawn.</summary>
    public bool Visible { get; set; } = true;

    internal long DrawSequence { get; set; }

    /// <summary>The world z the renderer was last sorted by, read once a frame rather than at every comparison.</summary>
    internal float SortDepth { get; set; }

    /// <summary>Where the renderer stands in its world's list, or -1 when it is not drawn.</summary>
    internal int WorldIndex { get; set; } = -1;

    /// <summary>Adds what this renderer shows to the list, in world units.</summary>
    public abstract void Draw(DrawList list);

    protected override void OnEnable() => Runtime.GetSystem<RenderWorld>()?.Add(this);

    protected override void OnDisable() => Runtime.GetSystem<RenderWorld>()?.Remove(this);
}
