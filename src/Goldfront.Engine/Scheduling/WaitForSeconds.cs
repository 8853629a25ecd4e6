namespace Goldfront.Engine.Scheduling;

/// <summary>Yielded by a routine to wait this many scaled seconds (paused while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
