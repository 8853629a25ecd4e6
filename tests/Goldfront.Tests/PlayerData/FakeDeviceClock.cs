using Goldfront.Platform;

namespace Goldfront.Tests.PlayerData;

/// <summary>A calendar clock the test moves by hand; local time is UTC plus a fixed offset.</summary>
public sealed class FakeDeviceClock(DateTime utcNow) : IDeviceClock
{
    public DateTime Utc { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow => Utc;

    public DateTime LocalNow => DateTime.SpecifyKind(Utc + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan span) => Utc += span;

    /// <summary>Sets the local date and time (the UTC time follows through the offset).</summary>
    public void SetLocal(DateTime local) => Utc = DateTime.SpecifyKind(local - LocalOffset, DateTimeKind.Utc);
}
