/*
 * Creates a child object under a given parent, places it, gives it a sorting layer and returns its
 * renderer for further changes. The shape builders share Child for those steps and then set
 * geometry and fill, while Text repeats them because it needs a WorldText.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Content.Scenes;

/// <summary>Small builders for the placeholder vector looks: one named child object per shape.</summary>
public static class Shapes
{
    public static ShapeRenderer Rect(GameObject parent, string name, Vector3 position, Vector2 size, Color color,
        string layer = "Stage")
    {
        var shape = Child(parent, name, position, layer);
        shape.SetRectangle(size);
        shape.FillColor = color;
        return shape;
    }

    /// <summary>
    /// A span cannot be kept in an object's field, so the points need to stay valid only during the
    /// call and may live on the stack.
    /// </summary>
    public static ShapeRenderer Polygon(GameObject parent, string name, Vector3 position, ReadOnlySpan<Vector2> points,
        Color color, string layer = "Stage")
    {
        var shape = Child(parent, name, position, layer);
        shape.SetPolygon(points);
        shape.FillColor = color;
        return shape;
    }

    public static ShapeRenderer Circle(GameObject parent, string name, Vector3 position, float radius, Color color,
        string layer = "Stage")
    {
        var shape = Child(parent, name, position, layer);
        shape.SetCircle(radius);
        shape.FillColor = color;
        return shape;
    }

    /// <summary>
    /// Sets no string, so the caller has to fill in the returned text. The default layer is
    /// Overlay, not Stage as for the shapes.
    /// </summary>
    public static WorldText Text(GameObject parent, string name, Vector3 position, float size, Color color,
        string layer = "Overlay")
    {
        var obj = parent.Runtime.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = position;
        var text = obj.AddComponent<WorldText>();
        text.Size = size;
        text.Color = color;
        text.SortingLayerName = layer;
        return text;
    }

    private static ShapeRenderer Child(GameObject parent, string name, Vector3 position, string layer)
    {
        var obj = parent.Runtime.CreateObject(name, parent.Transform);
        // The position is relative to the parent: under an unrotated, unscaled parent at (3, 0,
        // 0), a child at (1, 2, 0) stands at (4, 2, 0).
        obj.Transform.LocalPosition = position;
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.SortingLayerName = layer;
        return shape;
    }
}
