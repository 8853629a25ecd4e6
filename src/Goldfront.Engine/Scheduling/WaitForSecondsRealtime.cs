namespace Goldfront.Engine.Scheduling;

/// <summary>Yielded by a routine to wait this many unscaled seconds (runs on while the game is paused).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
