namespace Goldfront.Platform;

/// <summary>The device's calendar clock (not the game clock): what time and date it is in the world.</summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }

    /// <summary>The device's local date and time, which login days are counted on.</summary>
    DateTime LocalNow { get; }
}
