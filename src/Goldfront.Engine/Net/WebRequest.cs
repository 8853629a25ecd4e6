using System.Net.Http.Headers;
using System.Text;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Net;

/// <summary>
/// The game's web requests: a GET, and a POST of a text body with headers, over http or https only. Each runs in the
/// background and is polled through its <see cref="WebRequestOperation"/>; every failure, time-out included, is
/// reported there and logged, never thrown.
/// </summary>
public static class WebRequest
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    // One client for the process, as HttpClient is meant to be used; each request brings its own time-out.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static WebRequestOperation Get(string url, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null) =>
        Send(HttpMethod.Get, url, body: null, headers, timeout);

    /// <summary>POSTs <paramref name="body"/> as UTF-8 text; a "Content-Type" header sets its type (text/plain otherwise).</summary>
    public static WebRequestOperation Post(string url, string body, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null) =>
        Send(HttpMethod.Post, url, body ?? "", headers, timeout);

    private static WebRequestOperation Send(HttpMethod method, string url, string? body, IReadOnlyDictionary<string, string>? headers, TimeSpan? timeout)
    {
        var operation = new WebRequestOperation(method.Method, url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Refuse(operation, $"Only http and https addresses can be requested, not \"{url}\".");
            return operation;
        }
        HttpRequestMessage request;
        try
        {
            request = BuildRequest(method, address, body, headers);
        }
        catch (FormatException e)
        {
            Refuse(operation, $"A header of the request to {address.Host} is not valid: {e.Message}");
            return operation;
        }
        _ = Run(operation, request, timeout ?? DefaultTimeout);
        return operation;
    }

    private static HttpRequestMessage BuildRequest(HttpMethod method, Uri address, string? body, IReadOnlyDictionary<string, string>? headers)
    {
        var request = new HttpRequestMessage(method, address);
        if (body != null)
        {
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("text/plain") { CharSet = "utf-8" };
        }
        if (headers == null)
            return request;
        foreach (var (name, value) in headers)
        {
            // A line break in a header would start a header of its own.
            if (value.AsSpan().IndexOfAny('\r', '\n') >= 0 || name.AsSpan().IndexOfAny('\r', '\n') >= 0)
                throw new FormatException($"\"{name}\" holds a line break.");
            if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                if (request.Content != null)
                    request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            }
            else if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
            {
                if (request.Content == null || !request.Content.Headers.TryAddWithoutValidation(name, value))
                    throw new FormatException($"\"{name}\" cannot be sent with this request.");
            }
            else if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                throw new FormatException($"\"{name}\" cannot be sent with this request.");
            }
        }
        return request;
    }

    private static async Task Run(WebRequestOperation operation, HttpRequestMessage request, TimeSpan timeout)
    {
        var host = request.RequestUri!.Host;
        using var expiry = new CancellationTokenSource(timeout);
        try
        {
            using (request)
            using (var response = await Client.SendAsync(request, expiry.Token).ConfigureAwait(false))
            {
                var bytes = await response.Content.ReadAsByteArrayAsync(expiry.Token).ConfigureAwait(false);
                var status = (int)response.StatusCode;
                var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
                if (error != null)
                    Log.Warning($"{operation.Method} to {host} answered {error}.");
                operation.CompleteWithReply(status, bytes, Encoding.UTF8.GetString(bytes), error);
            }
        }
        catch (OperationCanceledException) when (expiry.IsCancellationRequested)
        {
            var error = $"No reply from {host} within {timeout.TotalSeconds:0.###} s.";
            Log.Warning($"{operation.Method} timed out: {error}");
            operation.Fail(error, timedOut: true);
        }
        catch (Exception e)
        {
            // The request runs unobserved in the background: whatever goes wrong must end up in the operation.
            Log.Warning($"{operation.Method} to {host} failed: {e.Message}");
            operation.Fail(e.Message);
        }
    }

    private static void Refuse(WebRequestOperation operation, string error)
    {
        Log.Warning(error);
        operation.Fail(error);
    }
}
