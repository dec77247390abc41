/*
 * Tests HttpClientHttpsGet over real TLS connections to a server on the same machine, and
 * ScriptedHttpsGet without any network. A request never completes inside Get: its result is handed
 * over during a later Tick of the runtime, on the thread that runs the frames. The tests with a
 * server therefore pass their request to Complete, which ticks until it is done, while the others
 * call Tick once and look at the result.
 */
using System.Diagnostics;
using Stormwing.Engine;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Platform;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>The real HTTPS client against a loopback TLS server, and the scripted one.</summary>
public class HttpsGetTests
{
    // Frames run until the request completes: completions arrive only in a frame's delivery stage.
    private static HttpsRequest Complete(Runtime runtime, HttpsRequest request)
    {
        // The limit is real time, because the network does not follow the runtime's clock. It has
        // to stay longer than the 0.3 s time-out tested below.
        var waited = Stopwatch.StartNew();
        while (!request.IsDone && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(5);
            runtime.Tick(1 / 60f);
        }
        Assert.True(request.IsDone, "the request never completed");
        return request;
    }

    [Fact]
    public void Untrusted_certificate_is_refused()
    {
        using var server = new LoopbackTlsServer(() => LoopbackTlsServer.Reply("{}"));
        var runtime = new Runtime();
        // No handler is passed, so the platform's usual certificate check applies and turns down
        // the server's certificate.
        using var https = new HttpClientHttpsGet(runtime);

        var request = Complete(runtime, https.Get(server.Url));

        Assert.False(request.Succeeded);
        Assert.Null(request.Text);
        Assert.Contains("SSL", request.Error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Trusted_server_reply_is_read_as_text()
    {
        // The city name is not ASCII, so a reply decoded with the wrong encoding would not compare
        // equal.
        using var server = new LoopbackTlsServer(() => LoopbackTlsServer.Reply("""{"data":{"city":"成都市"}}"""));
        var runtime = new Runtime();
        using var https = new HttpClientHttpsGet(runtime, server.PinnedHandler());

        var request = Complete(runtime, https.Get(server.Url));

        Assert.Equal("""{"data":{"city":"成都市"}}""", request.Text);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    /// <summary>
    /// A reply that declares its length can be refused at once; one that does not must be cut off
    /// while its body is being read.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reply_larger_than_the_cap_fails(bool withLength)
    {
        using var server = new LoopbackTlsServer(() => LoopbackTlsServer.Reply(new string('x', 50_000), withLength));
        var runtime = new Runtime();
        using var https = new HttpClientHttpsGet(runtime, server.PinnedHandler()) { MaxBytes = 1000 };

        var request = Complete(runtime, https.Get(server.Url));

        Assert.Equal("The reply is larger than 1000 bytes.", request.Error);
    }

    [Fact]
    public void Server_that_does_not_answer_in_time_fails_with_a_time_out()
    {
        // The server holds its reply back for 10 s, far beyond the client's 0.3 s, so only the
        // time-out can end the request.
        using var server = new LoopbackTlsServer(() => LoopbackTlsServer.Reply("{}"), TimeSpan.FromSeconds(10));
        var runtime = new Runtime();
        using var https = new HttpClientHttpsGet(runtime, server.PinnedHandler()) { Timeout = TimeSpan.FromMilliseconds(300) };

        var request = Complete(runtime, https.Get(server.Url));

        Assert.Equal("No reply within 0.3 s.", request.Error);
    }

    [Theory]
    [InlineData("http://localhost/getIp", "Only https addresses are fetched")]
    [InlineData("file:///etc/passwd", "Only https addresses are fetched")]
    [InlineData("getIp", "is not an absolute address")]
    public void Anything_but_https_completes_with_an_error_in_the_next_frame(string url, string why)
    {
        var runtime = new Runtime();
        using var https = new HttpClientHttpsGet(runtime);

        var request = https.Get(url);
        // Even an address that is refused outright leaves the request open until the next frame,
        // which gives the caller time to subscribe to Completed.
        Assert.False(request.IsDone);
        runtime.Tick(1 / 60f);

        Assert.Contains(why, request.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Scripted_network_completes_in_the_next_frames_delivery_stage()
    {
        var runtime = new Runtime();
        var https = ScriptedHttpsGet.Replying(runtime, "reply");
        // No frame has the number -1, so the value shows whether the event fired. The expected 0
        // means it fired within the first Tick, before the frame count went up.
        var completedInFrame = -1L;

        var request = https.Get("https://region.example/getIp");
        request.Completed += _ => completedInFrame = runtime.Time.FrameCount;
        Assert.False(request.IsDone);
        runtime.Tick(1 / 60f);

        Assert.Equal(("reply", 0L), (request.Text, completedInFrame));
        Assert.Equal(["https://region.example/getIp"], https.Requested);
    }
}
