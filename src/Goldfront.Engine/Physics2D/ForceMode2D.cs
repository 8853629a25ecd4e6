namespace Goldfront.Engine.Physics2D;

public enum ForceMode2D
{
    /// <summary>A force in newtons acting through the next physics step only.</summary>
    Force,

    /// <summary>A change of momentum applied to the velocity at once.</summary>
    Impulse,
}
