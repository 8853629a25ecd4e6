using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Goldfront.Desktop;

/// <summary>
/// The processor time the calling thread has used, in <see cref="Stopwatch"/> ticks. A frame's cost is the time the
/// window thread spends working, not the time that passes while the system runs other threads (a software graphics
/// driver runs a dozen of its own beside it): where the system cannot tell a thread's time, the wall clock stands in.
/// </summary>
internal static class ThreadCpuClock
{
    private const int THREAD_CPU_TIME = 3;

    private static readonly bool Available = OperatingSystem.IsLinux() && TryRead(out _);

    public static long Now => Available && TryRead(out var ticks) ? ticks : Stopwatch.GetTimestamp();

    private static bool TryRead(out long ticks)
    {
        ticks = 0;
        try
        {
            if (ClockGetTime(THREAD_CPU_TIME, out var time) != 0)
                return false;
            var nanoseconds = time.Seconds * 1_000_000_000L + time.Nanoseconds;
            ticks = (long)(nanoseconds * (Stopwatch.Frequency / 1e9));
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
