using System.Diagnostics;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Net;

/// <summary>What the game asks of the computer it runs on beyond its window: opening a web page.</summary>
public static class Application
{
    /// <summary>Starts the system browser on an address; tests replace it to see what would be opened.</summary>
    internal static Func<Uri, bool> Browser { get; set; } = StartBrowser;

    /// <summary>Opens an https address in the system browser; any other address is refused with a log line.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"Only https web addresses are opened, not \"{url}\".");
            return false;
        }
        return Browser(address);
    }

    private static bool StartBrowser(Uri address)
    {
        var start = BrowserStart(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"The browser could not be started for {address.Host}: {e.Message}");
            return false;
        }
    }

    // The address goes to the opener as one argument, never through a shell that would read it.
    private static ProcessStartInfo BrowserStart(string address)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    }
}
