/*
 * Answers HTTP requests inside the test process. The constructor picks a port, starts the listener
 * and leaves Serve running on the thread pool; Serve hands each request to a separate Answer task,
 * which records it, looks its path up in the route table and writes the reply. A route must be in
 * place before its request arrives, or the client gets a 404.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Goldfront.Engine.Tests.Net;

/// <summary>A small HTTP server on 127.0.0.1 at a free port, answering each path from a table.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, Func<HttpListenerRequest, Task<(int Status, string ContentType, string Body)>>> routes = [];
    private readonly CancellationTokenSource stopping = new();

    public LoopbackServer()
    {
        // Port 0 lets the system choose a free port. The probe has to let go of it before the
        // listener can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}";
        // HttpListener demands a prefix ending in a slash; BaseUrl has none, so paths such as
        // "/slow" can be appended.
        listener.Prefixes.Add(BaseUrl + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>The last request's method, headers and body, as the server saw them.</summary>
    public (string Method, string? ContentType, string? Custom, string Body)? LastRequest { get; private set; }

    public void Route(string path, Func<HttpListenerRequest, Task<(int, string, string)>> answer) => routes[path] = answer;

    public void Route(string path, int status, string contentType, string body) =>
        Route(path, _ => Task.FromResult((status, contentType, body)));

    public void Dispose()
    {
        // Cancelling comes first: closing makes the pending accept throw, and Serve takes that for
        // a normal end only once the token is cancelled.
        stopping.Cancel();
        listener.Close();
    }

    private async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stopping.IsCancellationRequested)
            {
                return;
            }
            // Not awaited, so a slow route does not hold up the next request.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            var request = context.Request;
            // Recorded before the reply is written, so a client that has its reply finds
            // LastRequest set.
            using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
                LastRequest = (request.HttpMethod, request.ContentType, request.Headers["X-Game"], await reader.ReadToEndAsync());
            var (status, contentType, body) = routes.TryGetValue(request.Url!.AbsolutePath, out var answer)
                ? await answer(request)
                : (404, "text/plain", "no such page");
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentType = contentType;
            // Counted in encoded bytes, since a character may take more than one in UTF-8.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The client gave up (a time-out test) or the test is over before the answer was written.
        }
    }
}
