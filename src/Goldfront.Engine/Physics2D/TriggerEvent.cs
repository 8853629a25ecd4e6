namespace Goldfront.Engine.Physics2D;

/// <summary>A contact change found during a step, delivered once the step is done.</summary>
internal struct TriggerEvent
{
    public Collider2D A;
    public Collider2D B;
    public bool Enter;

    /// <summary>The fraction of the step at which the two first touched; enters are delivered in this order.</summary>
    public float Time;
}
