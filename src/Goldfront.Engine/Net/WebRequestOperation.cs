using System.Text.Json;
using Goldfront.Engine.Scheduling;

namespace Goldfront.Engine.Net;

/// <summary>
/// A web request under way. A routine yields it (or polls <see cref="IsDone"/>); once done, the reply or the
/// reason there is none can be read. Nothing about a request is ever thrown into game code.
/// </summary>
public sealed class WebRequestOperation : IWaitable
{
    private volatile bool isDone;

    internal WebRequestOperation(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }

    public string Url { get; }

    public bool IsDone => isDone;

    /// <summary>The reply's status code, or 0 when no reply came (no connection, time-out, refused address).</summary>
    public int StatusCode { get; private set; }

    public bool HasReply => StatusCode != 0;

    /// <summary>A reply with a 2xx status came.</summary>
    public bool IsSuccess => StatusCode is >= 200 and < 300;

    public bool TimedOut { get; private set; }

    /// <summary>The reply's body as text; empty when there was none.</summary>
    public string Text { get; private set; } = "";

    public byte[] Bytes { get; private set; } = [];

    /// <summary>Why the request did not succeed, or null when it did.</summary>
    public string? Error { get; private set; }

    /// <summary>Parses the reply as JSON; false, with nothing thrown, when it is empty or not JSON.</summary>
    public bool TryReadJson(out JsonElement root)
    {
        root = default;
        if (Bytes.Length == 0)
            return false;
        try
        {
            using var document = JsonDocument.Parse(Bytes);
            root = document.RootElement.Clone();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    internal void CompleteWithReply(int statusCode, byte[] bytes, string text, string? error)
    {
        StatusCode = statusCode;
        Bytes = bytes;
        Text = text;
        Error = error;
        isDone = true;
    }

    internal void Fail(string error, bool timedOut = false)
    {
        Error = error;
        TimedOut = timedOut;
        isDone = true;
    }
}
