namespace Goldfront.Engine.Diagnostics;

/// <summary>
/// The one log of the process. Lines go to stderr and, once <see cref="OpenFile"/> has been called,
/// to a log file as well. Game code reports failures here and carries on; nothing is thrown.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? file;
    private static readonly List<Action<LogLevel, string>> Listeners = [];

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>The path of the log file, or null while lines go to stderr only.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>When false, lines are not echoed to stderr (tests keep their output readable).</summary>
    public static bool EchoToStandardError { get; set; } = true;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
        lock (Gate)
        {
            if (EchoToStandardError)
                Console.Error.WriteLine(line);
            file?.WriteLine(line);
            foreach (var listener in Listeners)
                listener(level, message);
        }
    }

    /// <summary>Appends every later line to the file at <paramref name="path"/>; a failure to open it is logged, not thrown.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file?.Dispose();
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                FilePath = null;
                Console.Error.WriteLine($"[Warning] Cannot open the log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            FilePath = null;
        }
    }

    /// <summary>Adds a listener that sees every line written from now on; tests use it to assert on log output.</summary>
    public static IDisposable Listen(Action<LogLevel, string> listener)
    {
        lock (Gate)
            Listeners.Add(listener);
        return new Subscription(listener);
    }

    private sealed class Subscription(Action<LogLevel, string> listener) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
                Listeners.Remove(listener);
        }
    }
}
