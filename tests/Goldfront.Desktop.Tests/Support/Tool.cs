/*
 * Finds command-line tools on the PATH and runs them under a time limit, turning a timeout or a
 * non-zero exit code into a test failure.
 */
using System.Diagnostics;

namespace Goldfront.Desktop.Tests.Support;

/// <summary>Runs a command-line tool to its end and returns what it printed.</summary>
public static class Tool
{
    /// <summary>
    /// The name must match a file exactly, with no extension added; an unset PATH gives no folders
    /// and so false.
    /// </summary>
    public static bool IsInstalled(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, name)));

    public static string Run(string name, TimeSpan timeout, params string[] arguments)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{name} did not start.");
        // Both pipes are drained while the process runs: a tool that filled an unread pipe would
        // block on its write and not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            Assert.Fail($"{name} {string.Join(' ', arguments)} did not finish within {timeout.TotalSeconds} s.");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            Assert.Fail($"{name} {string.Join(' ', arguments)} failed ({process.ExitCode}): {errors.Result}");
        return output.Result;
    }
}
