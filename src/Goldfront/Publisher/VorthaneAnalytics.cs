using Goldfront.Engine.Core;

namespace Goldfront.Publisher;

/// <summary>
/// The one entry through which the game reports analytics events. This build sends and stores nothing, so the game
/// only has to pass its events.
/// </summary>
public class VorthaneAnalytics : Component
{
    public static void ReportEvent(string? customEventName)
    {
    }

    public static void ReportEvent(string? customEventName, string? googleEventName)
    {
    }

    public static void ReportEvent(string? customEventName, string? googleEventName, int increment)
    {
    }

    public static void ReportEvent(string? customEventName, IReadOnlyDictionary<string, object>? eventData, string? googleEventName)
    {
    }
}
