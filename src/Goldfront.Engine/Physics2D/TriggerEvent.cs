namespace Goldfront.Engine.Physics2D;

/// <summary>A contact change found during a step, delivered once the step is done.</summary>
internal struct TriggerEvent
{
    public Collider2D A;
    public Collider2D B;

    /// <summary>The two colliders' ids, the smaller in the high half: what orders events of the same time.</summary>
    public long Pair;
    public bool Enter;

    /// <summary>The fraction of the step at which the two first touched; enters are delivered in this order. Until
    /// <see cref="Settled"/>, the earliest the touch can be.</summary>
    public float Time;

    /// <summary>The latest the touch can be; <see cref="Time"/> once settled.</summary>
    public float Latest;

    public bool Settled;
}
