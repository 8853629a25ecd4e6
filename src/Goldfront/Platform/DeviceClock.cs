namespace Goldfront.Platform;

/// <summary>
/// The calendar clock the game reads for daily gifts and login days. The system clock unless another is put in its
/// place, so tests can walk through days and hours.
/// </summary>
public static class DeviceClock
{
    private static IDeviceClock clock = new SystemDeviceClock();

    public static DateTime UtcNow => DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Utc);

    public static DateTime Now => DateTime.SpecifyKind(clock.LocalNow, DateTimeKind.Local);

    public static void Use(IDeviceClock deviceClock) => clock = deviceClock;

    public static void UseSystemClock() => clock = new SystemDeviceClock();
}
