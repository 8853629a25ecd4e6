using System.Diagnostics;
using System.Text;

namespace Goldfront.Desktop.Tests.Support;

/// <summary>
/// The real executable started as a child process on the current display, its log lines collected as they come.
/// Stops the process (by its id) if it outlives the test.
/// </summary>
public sealed class HostProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly object gate = new();

    private HostProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Output
    {
        get
        {
            lock (gate)
                return output.ToString();
        }
    }

    /// <summary>Fails with a clear message when there is no display, rather than hanging on a window that cannot open.</summary>
    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("DISPLAY is not set: the window tests need a screen. Run them under xvfb-run " +
                        "(xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet test ...), as the test script does.");
    }

    /// <param name="arguments">The host's command line; with --control the test can <see cref="Send"/> it commands.</param>
    public static HostProcess Start(IEnumerable<string> arguments, Action<IDictionary<string, string?>>? environment = null)
    {
        var list = arguments.ToList();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = list.Contains("--control"),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Goldfront.Desktop.dll"));
        foreach (var argument in list)
            start.ArgumentList.Add(argument);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        environment?.Invoke(start.Environment);
        return new HostProcess(Process.Start(start) ?? throw new InvalidOperationException("The host did not start."));
    }

    /// <summary>Sends one command line to a host started with --control.</summary>
    public void Send(string command)
    {
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
    }

    /// <summary>Asks a host started with --control for a picture of its next frame and loads it.</summary>
    public Picture Screenshot(string path, TimeSpan timeout)
    {
        Send("screenshot " + path);
        WaitForLine($"Screenshot saved: {path} ", timeout);
        return Picture.Load(path);
    }

    /// <summary>The window system's id of the host's window (the first one it shows).</summary>
    public string WindowId() =>
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "search", "--sync", "--pid", Id.ToString())
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();

    /// <summary>Waits for the process to end; fails with its output if it does not within the time.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            Assert.Fail($"The host did not exit within {timeout.TotalSeconds} s. Its output:\n{Output}");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Waits until a line containing <paramref name="text"/> has been logged.</summary>
    public void WaitForLine(string text, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (process.HasExited)
                Assert.Fail($"The host exited (code {process.ExitCode}) before logging \"{text}\". Its output:\n{Output}");
            if (watch.Elapsed > timeout)
                Assert.Fail($"The host did not log \"{text}\" within {timeout.TotalSeconds} s. Its output:\n{Output}");
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    private void Append(string? line)
    {
        if (line == null)
            return;
        lock (gate)
            output.AppendLine(line);
    }
}
