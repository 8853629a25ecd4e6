namespace Goldfront.Platform;

/// <summary>Sends a POST with a text body. Implementations never throw: every failure comes back as a result.</summary>
public interface IWebPoster
{
    Task<WebPostResult> PostAsync(Uri address, string body, string contentType, CancellationToken cancellation = default);
}
