namespace Goldfront.Platform;

/// <summary>
/// How a web request ended: the reply's status code (0 when no reply arrived, as after a failed connection), its
/// text, and a short description of what went wrong (empty on a reply).
/// </summary>
public readonly record struct WebPostResult(int StatusCode, string Text, string Error)
{
    public bool HasReply => StatusCode != 0;

    public bool IsSuccess => StatusCode is >= 200 and < 300;

    public static WebPostResult Failed(string error) => new(0, "", error);
}
