/*
 * Reads DateTime afresh on each access, so callers follow the running time.
 */
namespace Goldfront.Platform;

/// <summary>The operating system's clock.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}
