using System.Runtime.InteropServices;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// The drawn world of a runtime: every enabled renderer and the main camera. Once a frame the window asks for the
/// world's draw list, which is rebuilt back to front without allocating.
/// </summary>
public sealed class RenderWorld
{
    /// <summary>Room for twice the enabled renderers of a full 40 against 40 battle, so that showing one more effect
    /// never grows the list in the middle of a fight.</summary>
    private const int RENDERER_CAPACITY = 2048;

    private readonly List<Renderer> renderers = new(RENDERER_CAPACITY);
    private readonly List<IOverlayPass> overlays = [];
    private long nextSequence;

    public DrawList WorldList { get; } = new();

    public Camera? MainCamera { get; set; }

    /// <summary>The scene's light: every world colour is multiplied by it (night levels darken the field).</summary>
    public Color LightFactor { get; set; } = Color.White;

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Passes drawn over the world in screen space, such as canvases, ordered by their sorting order.</summary>
    public IReadOnlyList<IOverlayPass> Overlays => overlays;

    internal void Add(Renderer renderer)
    {
        renderer.DrawSequence = nextSequence++;
        renderer.WorldIndex = renderers.Count;
        renderers.Add(renderer);
    }

    /// <summary>
    /// Takes the renderer out in constant time: the last one fills its place. The list's order does not matter, since
    /// every draw sorts it, and effects are shown and hidden many times a second in a battle.
    /// </summary>
    internal void Remove(Renderer renderer)
    {
        var index = renderer.WorldIndex;
        if (index < 0 || index >= renderers.Count || renderers[index] != renderer)
            return;
        var last = renderers.Count - 1;
        var moved = renderers[last];
        renderers[index] = moved;
        moved.WorldIndex = index;
        renderers.RemoveAt(last);
        renderer.WorldIndex = -1;
    }

    public void AddOverlay(IOverlayPass pass)
    {
        overlays.Add(pass);
        overlays.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
    }

    public void RemoveOverlay(IOverlayPass pass) => overlays.Remove(pass);

    /// <summary>Refills <see cref="WorldList"/> with every visible renderer, back to front.</summary>
    public DrawList BuildWorldList()
    {
        WorldList.Clear();
        var camera = MainCamera;
        if (camera != null && camera.OrthographicSize > 0f)
        {
            WorldList.PixelsPerUnit = camera.PixelHeight / (2f * camera.OrthographicSize);
            var (min, max) = camera.ViewBounds;
            WorldList.SetView(min, max);
        }
        else
        {
            WorldList.PixelsPerUnit = 0f;
            WorldList.ClearView();
        }
        SortBackToFront(CollectionsMarshal.AsSpan(renderers));
        foreach (var renderer in renderers)
        {
            if (!renderer.Visible)
                continue;
            WorldList.Tint = LightFactor;
            renderer.Draw(WorldList);
        }
        WorldList.Tint = Color.White;
        return WorldList;
    }

    /// <summary>
    /// Sorts by insertion, each renderer's depth read once: the order changes little from one frame to the next (a
    /// few units step past each other, a removed renderer's place is taken by the last), so this does about one
    /// comparison per renderer where a general sort would do many.
    /// </summary>
    private static void SortBackToFront(Span<Renderer> sorted)
    {
        foreach (var renderer in sorted)
            renderer.SortDepth = renderer.Transform.Position.Z;
        for (var i = 1; i < sorted.Length; i++)
        {
            var moving = sorted[i];
            var j = i - 1;
            while (j >= 0 && CompareBackToFront(sorted[j], moving) > 0)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = moving;
        }
        for (var i = 0; i < sorted.Length; i++)
            sorted[i].WorldIndex = i;
    }

    private static int CompareBackToFront(Renderer a, Renderer b)
    {
        var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0)
            return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        var byDepth = b.SortDepth.CompareTo(a.SortDepth);
        // The order renderers were enabled in breaks ties, so equal renderers never trade places between frames.
        return byDepth != 0 ? byDepth : a.DrawSequence.CompareTo(b.DrawSequence);
    }
}
