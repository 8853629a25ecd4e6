namespace Goldfront.Engine.Physics2D;

/// <summary>What <see cref="BoxSweep"/> can tell of two sliding boxes without the library's search.</summary>
internal enum SweepVerdict
{
    Apart,
    Touch,
    Unsure,
}
