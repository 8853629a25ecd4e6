/*
 * Sends each POST through one HttpClient that the poster owns and reuses until Dispose. The three
 * caught exception kinds become failed results instead of reaching the caller.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Goldfront.Platform;

/// <summary>POSTs over <see cref="HttpClient"/> with a time-out; the body goes as UTF-8.</summary>
public sealed class HttpWebPoster : IWebPoster, IDisposable
{
    private readonly HttpClient client;

    public HttpWebPoster(TimeSpan? timeout = null)
    {
        client = new HttpClient { Timeout = timeout ?? TimeSpan.FromSeconds(20) };
    }

    public async Task<WebPostResult> PostAsync(Uri address, string body, string contentType, CancellationToken cancellation = default)
    {
        try
        {
            using var content = new StringContent(body, Encoding.UTF8);
            content.Headers.ContentType = new MediaTypeHeaderValue(contentType) { CharSet = "utf-8" };
            using var reply = await client.PostAsync(address, content, cancellation).ConfigureAwait(false);
            var text = await reply.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
            // An error status such as 404 throws nothing here; it comes back as a reply with its
            // text.
            return new WebPostResult((int)reply.StatusCode, text, "");
        }
        catch (OperationCanceledException)
        {
            // HttpClient signals its own time-out as a cancellation too, so both end here with one
            // message.
            return WebPostResult.Failed("The request timed out or was cancelled.");
        }
        catch (HttpRequestException e)
        {
            return WebPostResult.Failed(e.HttpRequestError.ToString());
        }
        catch (InvalidOperationException e)
        {
            // Raised, for example, for a relative address, as the client has no base address.
            return WebPostResult.Failed(e.Message);
        }
    }

    public void Dispose() => client.Dispose();
}
