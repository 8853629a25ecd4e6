using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// A strip through N points whose width and colour run from start to end along its length. Points are in world
/// units, or in the object's local space when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector2[] positions = new Vector2[2];

    public int PositionCount
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > positions.Length)
                Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            field = value;
        }
    } = 2;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public ReadOnlySpan<Vector2> Positions => positions.AsSpan(0, PositionCount);

    public Vector2 GetPosition(int index)
    {
        CheckIndex(index);
        return positions[index];
    }

    public void SetPosition(int index, Vector2 position)
    {
        CheckIndex(index);
        positions[index] = position;
    }

    public void SetPosition(int index, Vector3 position) => SetPosition(index, new Vector2(position.X, position.Y));

    /// <summary>Sets the count and every point at once.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    public override void Draw(DrawList list)
    {
        var placement = UseWorldSpace ? Matrix3x2.Identity : Transform.LocalToWorld;
        list.AddPolyline(Positions, placement, StartWidth, EndWidth, StartColor * Color, EndColor * Color, Loop);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)PositionCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {PositionCount} points.");
    }
}
