namespace Goldfront.Engine.Physics2D;

/// <summary>A touching pair of colliders, at least one a trigger, and the last step in which they touched.</summary>
internal struct TriggerContact
{
    public Collider2D A;
    public Collider2D B;
    public int LastSeenStep;
}
