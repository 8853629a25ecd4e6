namespace Goldfront.Engine.Scheduling;

/// <summary>Yielded by a routine to wait while the condition holds; it is checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
