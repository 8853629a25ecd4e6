using Goldfront.Desktop;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// Runs a benchmark's scene in the real window on the current display for 600 warm-up and 900 measured frames, with a
/// data folder of its own that is removed afterwards, and gives the window thread's steady-state frame statistics;
/// null, having said why on standard error, when there is no display or the window did not run to its end.
/// </summary>
internal static class WindowRun
{
    private const int WARM_FRAMES = 600;
    private const int MEASURED_FRAMES = 900;

    /// <param name="configure">Adds the benchmark's own options to those of the run (frames and data folder).</param>
    /// <param name="start">Builds the scene once the window is open.</param>
    public static FrameStatistics? Measure(string name, Func<HostOptions, HostOptions> configure, Action<DesktopHost> start)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine($"{name} draws in a real window and there is no display: run it under " +
                                    "xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet run -c Release --project bench/Goldfront.Bench -- " + name);
            return null;
        }
        var data = Path.Combine(Path.GetTempPath(), "goldfront-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = configure(new HostOptions
            {
                Frames = WARM_FRAMES + MEASURED_FRAMES, FramesGiven = true, WarmFrames = WARM_FRAMES, DataDirectory = data,
            });
            var exit = DesktopHost.Run(options, start, out var steady);
            if (exit == 0 && steady != null)
                return steady;
            Console.Error.WriteLine($"{name}: the window did not run to its end (exit code {exit}); see the log above.");
            return null;
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
