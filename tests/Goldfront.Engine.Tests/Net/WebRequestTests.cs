/*
 * Runs WebRequest against a real HTTP exchange with a LoopbackServer, and checks what the
 * operation reports for success, an error status, a time-out and refused input. Requests finish in
 * the background, so tests wait in one of two ways: Wait polls the operation directly, while
 * RunUntil ticks a Runtime so that a routine yielding the operation can resume. Tests of refused
 * input do not wait, because the operation must be done on return.
 */
using System.Collections;
using Goldfront.Engine.Core;
using Goldfront.Engine.Net;

namespace Goldfront.Engine.Tests.Net;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test has its own server,
    /// with no routes and no LastRequest.
    /// </summary>
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_post_with_headers_is_polled_by_a_routine_until_its_reply_arrives()
    {
        server.Route("/reward/add", 200, "application/json", """{"confirmation_id":"C-17"}""");
        var runtime = new Runtime(seed: 1);
        var sender = runtime.CreateObject("panel").AddComponent<RequestSender>();
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["X-Game"] = "Goldfront" };

        // The routine yields the operation itself and sets Finished only when resumed, so a
        // finished reply there shows that the runtime held the routine back until the request was
        // done.
        sender.StartRoutine(sender.Send(WebRequest.Post(server.BaseUrl + "/reward/add", """{"email":"a@b.c"}""", headers)));
        RunUntil(runtime, () => sender.Finished != null);

        var reply = sender.Finished!;
        Assert.True(reply.IsSuccess);
        Assert.Equal(200, reply.StatusCode);
        Assert.Null(reply.Error);
        Assert.True(reply.TryReadJson(out var json));
        Assert.Equal("C-17", json.GetProperty("confirmation_id").GetString());
        Assert.Equal(("POST", "application/json", "Goldfront", """{"email":"a@b.c"}"""), server.LastRequest);
    }

    [Fact]
    public void A_get_of_a_missing_page_reports_the_status_and_its_text()
    {
        // No route is set, so the server's fallback answers with 404 and "no such page".
        var reply = Wait(WebRequest.Get(server.BaseUrl + "/quest.png"));

        Assert.False(reply.IsSuccess);
        Assert.True(reply.HasReply);
        // An error status still counts as a reply: HasReply is true and the text is kept, while
        // IsSuccess is false.
        Assert.Equal(404, reply.StatusCode);
        Assert.Equal("no such page", reply.Text);
        Assert.StartsWith("HTTP 404", reply.Error);
    }

    [Fact]
    public void A_server_that_does_not_answer_in_time_gives_a_time_out_and_no_reply()
    {
        server.Route("/slow", async _ =>
        {
            // Far longer than the 200 ms the client allows, so the time-out wins even on a slow
            // machine.
            await Task.Delay(TimeSpan.FromSeconds(5));
            return (200, "text/plain", "too late");
        });

        var reply = Wait(WebRequest.Get(server.BaseUrl + "/slow", timeout: TimeSpan.FromMilliseconds(200)));

        Assert.True(reply.TimedOut);
        Assert.False(reply.HasReply);
        Assert.Equal(0, reply.StatusCode);
        Assert.Equal("", reply.Text);
        // The message gives the limit in seconds: 200 ms reads as 0.2 s.
        Assert.Contains("0.2 s", reply.Error);
    }

    [Fact]
    public void A_reply_that_is_not_json_is_read_as_text_and_refused_as_json_without_throwing()
    {
        server.Route("/reward/add", 200, "text/html", "<html>Service moved</html>");

        var reply = Wait(WebRequest.Post(server.BaseUrl + "/reward/add", "{}"));

        // Success follows the status alone; whether the body parses is a separate question, put to
        // TryReadJson.
        Assert.True(reply.IsSuccess);
        Assert.Equal("<html>Service moved</html>", reply.Text);
        Assert.False(reply.TryReadJson(out _));
        // The request was posted without headers, so this is the content type a text body gets by
        // default.
        Assert.Equal("text/plain; charset=utf-8", server.LastRequest!.Value.ContentType);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/reward")]
    [InlineData("not an address")]
    public void Only_http_and_https_addresses_are_requested(string url)
    {
        var reply = WebRequest.Get(url);
        // Checked without waiting: a refused address gives an operation that is already done and
        // carries an error, not an exception.
        Assert.True(reply.IsDone);
        Assert.False(reply.HasReply);
        Assert.Contains("http", reply.Error);
    }

    [Fact]
    public void A_header_with_a_line_break_is_refused_before_anything_is_sent()
    {
        var headers = new Dictionary<string, string> { ["X-Game"] = "a\r\nX-Admin: 1" };
        var reply = WebRequest.Post(server.BaseUrl + "/reward/add", "{}", headers);
        Assert.True(reply.IsDone);
        Assert.Contains("line break", reply.Error);
        // The server is new for this test, so null means that no request reached it.
        Assert.Null(server.LastRequest);
    }

    private static WebRequestOperation Wait(WebRequestOperation operation)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The deadline turns a request that never completes into a failed assertion instead of a
        // hanging test run.
        while (!operation.IsDone && DateTime.UtcNow < deadline)
            Thread.Sleep(5);
        Assert.True(operation.IsDone, "the request never finished");
        return operation;
    }

    private static void RunUntil(Runtime runtime, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            // Each pass moves game time on by 1/60 s but sleeps for only 5 ms of real time; the
            // sleep is what gives the network exchange time to finish.
            runtime.Tick(1.0 / 60);
            Thread.Sleep(5);
        }
        Assert.True(condition(), "the routine never saw the reply");
    }

    private sealed class RequestSender : Component
    {
        public WebRequestOperation? Finished;

        public IEnumerator Send(WebRequestOperation request)
        {
            yield return request;
            Finished = request;
        }
    }
}
