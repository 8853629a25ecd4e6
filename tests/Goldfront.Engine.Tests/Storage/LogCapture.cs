using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Tests.Storage;

/// <summary>Collects the log lines that mention one text (a test's own folder), since tests in parallel share the log.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = [];
    private readonly IDisposable subscription;

    public LogCapture(string mention) =>
        subscription = Log.Listen((level, message) =>
        {
            if (!message.Contains(mention, StringComparison.Ordinal))
                return;
            lock (lines)
                lines.Add($"[{level}] {message}");
        });

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
                return lines.ToArray();
        }
    }

    public void Dispose() => subscription.Dispose();
}
