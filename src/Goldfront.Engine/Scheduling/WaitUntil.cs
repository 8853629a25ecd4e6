namespace Goldfront.Engine.Scheduling;

/// <summary>Yielded by a routine to wait until the condition holds; it is checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
