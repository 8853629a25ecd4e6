using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Core;

/// <summary>
/// Position, rotation about the z axis (degrees) and scale of an object relative to its parent.
/// x and y place the object in the 2D world; z is its depth in the draw order and passes through unscaled.
/// World values are derived from the parent chain and cached until something above changes.
/// <para>A change marks only the transform changed; a part finds out that something above it moved when it is read,
/// by the version its parent's world values have reached. Bodies move every step and their parts are read far less
/// often than that, so a move costs no visit to every part below it.</para>
/// </summary>
public sealed class Transform
{
    // Leaves, most transforms, share one empty list until they take a child: objects made by the hundred make no list
    // each.
    private static readonly List<Transform> NoChildren = [];

    private List<Transform> children = NoChildren;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    // This transform's own values changed, or its parent, since the world values were made.
    private bool worldDirty = true;
    // Counts the remakings of the world values; a part compares it with the one its own values were made from.
    private long version;
    private long parentVersion;
    // Whether localMatrix is out of date; only parts keep one (a root's world matrix is its local matrix).
    private bool localDirty = true;
    private bool turnDirty = true;
    private Matrix3x2 localMatrix;
    private Matrix3x2 localToWorld;
    private float worldZ;
    private float worldRotation;
    private Vector3 lossyScale;
    private Matrix3x2 scaleAndTurn;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for <paramref name="capacity"/> children now, so that taking that many later allocates nothing.</summary>
    public void EnsureChildCapacity(int capacity) => OwnChildren().EnsureCapacity(capacity);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Units set their depth and size every frame; an unchanged value leaves the world placement standing.
            if (localPosition == value)
                return;
            localPosition = value;
            MarkLocalDirty();
        }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;
            localRotation = value;
            MarkTurnDirty();
        }
    }

    /// <summary>Scale relative to the parent; a negative x mirrors the object.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            MarkTurnDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(localToWorld.Translation, worldZ);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            var local = Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>The world scale, the product of the scales up the chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Vector2 Right
    {
        get
        {
            var r = Rotation * Mathf.Deg2Rad;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    /// <summary>Moves the transform under a new parent (or to the root), by default keeping its world placement.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"{GameObject.Name} cannot become a child of its own descendant.");
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.OwnChildren().Add(this);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            localRotation = parent == null ? rotation : rotation - parent.Rotation;
            MarkTurnDirty();
            Position = position;
        }
        else
        {
            MarkDirty();
        }
        GameObject.Runtime.Objects.ParentChanged(GameObject);
    }

    /// <summary>Finds a descendant by a path of child names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.Parent)
            if (p == other)
                return true;
        return false;
    }

    internal void DetachChildrenList(List<Transform> into) => into.AddRange(children);

    internal void RemoveFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        MarkDirty();
    }

    private static float Divide(float a, float b) => b == 0 ? a : a / b;

    private List<Transform> OwnChildren()
    {
        if (children == NoChildren)
            children = [];
        return children;
    }

    private void MarkTurnDirty()
    {
        turnDirty = true;
        MarkLocalDirty();
    }

    private void MarkLocalDirty()
    {
        localDirty = true;
        MarkDirty();
    }

    private void MarkDirty() => worldDirty = true;

    // Thousands of reads a step find a root's cached values current: that test stays small enough to be inlined at
    // each. A part asks its parent first.
    private void Refresh()
    {
        if (Parent == null ? worldDirty : ChangedAbove())
            Recompute();
    }

    private bool ChangedAbove()
    {
        var parent = Parent!;
        parent.Refresh();
        return worldDirty || parent.version != parentVersion;
    }

    private void Recompute()
    {
        var parent = Parent;
        if (parent == null)
        {
            // A root's world matrix is its own matrix, made straight into place: a kept copy would only be read back.
            localToWorld = LocalMatrix();
            worldZ = localPosition.Z;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            // The parent was refreshed by the test that led here: its fields are the values its getters would give.
            parentVersion = parent.version;
            // Parts of a moving body are recomputed each time it moves: their own matrix is kept until their own values
            // change. A fresh one is used as made, not read back from the field just written.
            if (localDirty)
            {
                var local = LocalMatrix();
                localMatrix = local;
                localDirty = false;
                localToWorld = local * parent.localToWorld;
            }
            else
            {
                localToWorld = localMatrix * parent.localToWorld;
            }
            worldZ = parent.worldZ + localPosition.Z;
            worldRotation = parent.worldRotation + localRotation;
            lossyScale = localScale * parent.lossyScale;
        }
        worldDirty = false;
        version++;
    }

    private Matrix3x2 LocalMatrix() => ScaleAndTurn() * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    /// <summary>The scale-then-rotation part of the local matrix. Most moves only translate (a body stepping, a unit
    /// walking), so the sine and cosine are kept until the rotation or scale really changes.</summary>
    private Matrix3x2 ScaleAndTurn()
    {
        if (turnDirty)
        {
            scaleAndTurn = Matrix3x2.CreateScale(localScale.X, localScale.Y) * Matrix3x2.CreateRotation(localRotation * Mathf.Deg2Rad);
            turnDirty = false;
        }
        return scaleAndTurn;
    }
}
