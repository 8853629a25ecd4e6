using System.Collections.Concurrent;

namespace Goldfront.Desktop.Control;

/// <summary>
/// Lines of standard input read on a background thread and handed to the window thread once a frame, so a script
/// (a window test) can drive the real window: deliver input with the window system's tools, then ask for a picture.
/// Reading stops at the end of the input.
/// </summary>
internal sealed class CommandChannel
{
    private readonly ConcurrentQueue<string> lines = new();

    private CommandChannel(TextReader input)
    {
        var reader = new Thread(() => Read(input)) { IsBackground = true, Name = "Command channel" };
        reader.Start();
    }

    public static CommandChannel ListenTo(TextReader input) => new(input);

    /// <summary>The next command line received, if any (trimmed, never empty).</summary>
    public bool TryTake(out string line) => lines.TryDequeue(out line!);

    private void Read(TextReader input)
    {
        while (input.ReadLine() is { } line)
        {
            line = line.Trim();
            if (line.Length > 0)
                lines.Enqueue(line);
        }
    }
}
