/*
 * Gives the reward-code tests a real HTTP endpoint to talk to. The constructor picks a free port,
 * starts listening and leaves a background task to take requests one after another, record them
 * and send the fixed reply. Disposing stops the listener, which ends that task.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Goldfront.Tests.PlayerData;

/// <summary>A web server on 127.0.0.1 that answers every request with one fixed reply and remembers what it got.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task serving;

    public LoopbackServer(int status, string reply)
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        serving = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    // Stopping the listener makes this pending wait throw, which is how the loop
                    // normally ends.
                    context = await listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }
                // Recorded before the reply goes out, so a client that has its answer can already
                // find its request in the list.
                using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
                    Requests.Add(new Request(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.ContentType ?? "", await reader.ReadToEndAsync()));
                var bytes = Encoding.UTF8.GetBytes(reply);
                context.Response.StatusCode = status;
                context.Response.ContentType = "application/json";
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
        });
    }

    public int Port { get; }

    public string Address => $"http://127.0.0.1:{Port}";

    public List<Request> Requests { get; } = [];

    public sealed record Request(string Method, string Path, string ContentType, string Body);

    /// <summary>A port nothing listens on at the moment.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose; the port is released again before it is returned.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        // The wait is bounded, so a stuck request cannot hang the test run.
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
