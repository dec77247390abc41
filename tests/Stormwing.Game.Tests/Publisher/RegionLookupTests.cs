/*
 * Tests how AreaAdMgr looks up the device's city and decides whether it is restricted. Most tests
 * start a loopback TLS server with a fixed reply, point the rig's region host at it, and swap the
 * rig's scripted network for a real HTTPS client before CreateInstance starts the lookup. Await
 * then runs frames in real time until the log shows an outcome, and the test checks the 是禁区 flag,
 * the log and the requests the server saw. The last two tests need no server: they cover a blank
 * host and the building of the address.
 */
using System.Diagnostics;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Platform;
using Stormwing.Game.Publisher;

namespace Stormwing.Game.Tests.Publisher;

public class RegionLookupTests
{
    /// <summary>
    /// The city goes into the JSON unescaped, so it must hold no quotes or backslashes.
    /// </summary>
    private static string Reply(string city) =>
        "{\"code\":0,\"data\":{\"country\":\"中国\",\"province\":\"四川\",\"city\":\"" + city + "\",\"ip\":\"1.2.3.4\",\"server_time\":1709704800}}";

    /// <summary>Runs frames until the lookup has its answer, or the time runs out; returns the real seconds it took.</summary>
    private static double Await(PublisherRig rig, Func<bool> done, double limit = 12)
    {
        // The network answers in real time, not in the rig's manual time, so a stopwatch sets the
        // limit and the short sleep leaves the client time between frames. Running out of time
        // throws nothing; the caller's own assertions have to notice it.
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < limit)
        {
            rig.Frames(1);
            Thread.Sleep(5);
        }
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// A lookup counts as finished once a warning or error is logged, or a line ending in 市, the
    /// form in which the full city names here are logged.
    /// </summary>
    private static bool Answered(PublisherRig rig) =>
        rig.Runtime.Log.Lines.Any(l => l.Level != LogLevel.Info || l.Text.EndsWith('市'));

    [Theory]
    [InlineData(200, "成都市", true)]
    [InlineData(200, "深圳市", true)]
    [InlineData(200, "北京市", false)]
    [InlineData(200, "成都", false)]
    public void A_reply_naming_a_restricted_city_marks_the_device_restricted(int status, string city, bool restricted)
    {
        using var server = new LoopbackTlsServer(status, Reply(city));
        var rig = new PublisherRig(network: null, regionHost: server.Host).Start();
        // The client needs the rig's runtime, so it can only replace the scripted network once the
        // rig exists, and must do so before CreateInstance sends the request.
        rig.Runtime.Services.Set<IHttpsGet>(new HttpClientHttpsGet(rig.Runtime, server.TrustingHandler()));

        AreaAdMgr.Ins.CreateInstance();
        Await(rig, () => rig.Logged(city));

        Assert.Equal(restricted, AreaAdMgr.Ins.是禁区);
        Assert.Equal(["GET /getIp HTTP/1.1"], server.Requests);
        Assert.Equal(0, rig.Errors);
    }

    [Theory]
    [InlineData(500, "{}", false, "Failed to get city address: The server answered 500")]
    [InlineData(200, "{\"code\":0,\"data\":", false, "The region reply could not be read")]
    [InlineData(200, "{\"code\":1}", false, "The region reply names no place.")]
    [InlineData(200, "", true, "Failed to get city address: No reply within 5 s.")]
    public void A_failed_or_unreadable_lookup_leaves_the_device_unrestricted(int status, string body, bool stall, string logged)
    {
        using var server = new LoopbackTlsServer(status, body, stall);
        var rig = new PublisherRig(regionHost: server.Host).Start();
        rig.Runtime.Services.Set<IHttpsGet>(new HttpClientHttpsGet(rig.Runtime, server.TrustingHandler()));

        AreaAdMgr.Ins.CreateInstance();
        var took = Await(rig, () => Answered(rig));

        Assert.Contains(rig.Runtime.Log.Lines, l => l.Text.StartsWith(logged, StringComparison.Ordinal));
        Assert.False(AreaAdMgr.Ins.是禁区);
        // Only a failed request counts as an error; a reply that arrives but can't be used is
        // logged without raising the error count.
        Assert.Equal(logged.StartsWith("Failed", StringComparison.Ordinal) ? 1 : 0, rig.Errors);
        // The bounds leave room around the 5 s timeout, and stay under Await's own limit of 12 s,
        // so a lookup that never gives up fails here.
        if (stall) Assert.InRange(took, 4.5, 9);
    }

    [Fact]
    public void A_reply_over_64_kb_is_refused()
    {
        // The padding alone is as long as the limit, so the JSON before it takes the reply over.
        // Trailing spaces keep the JSON valid and the city is a restricted one, so only the size
        // check can leave the flag false.
        var padding = new string(' ', AreaAdMgr.MaxRegionReplyBytes);
        using var server = new LoopbackTlsServer(200, Reply("成都市") + padding);
        var rig = new PublisherRig(regionHost: server.Host).Start();
        rig.Runtime.Services.Set<IHttpsGet>(new HttpClientHttpsGet(rig.Runtime, server.TrustingHandler()));

        AreaAdMgr.Ins.CreateInstance();
        Await(rig, () => Answered(rig));

        Assert.True(rig.Logged($"Failed to get city address: The reply is larger than {AreaAdMgr.MaxRegionReplyBytes} bytes."));
        Assert.False(AreaAdMgr.Ins.是禁区);
    }

    [Fact]
    public void A_certificate_the_device_does_not_trust_fails_the_lookup()
    {
        using var server = new LoopbackTlsServer(200, Reply("成都市"));
        var rig = new PublisherRig(regionHost: server.Host).Start();
        // Without the server's trusting handler the TLS handshake fails, which is why the server
        // records no request at all.
        rig.Runtime.Services.Set<IHttpsGet>(new HttpClientHttpsGet(rig.Runtime));

        AreaAdMgr.Ins.CreateInstance();
        Await(rig, () => Answered(rig));

        Assert.Single(rig.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Failed to get city address: ", StringComparison.Ordinal));
        Assert.False(AreaAdMgr.Ins.是禁区);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void The_region_is_asked_once_per_run_whatever_the_outcome()
    {
        using var server = new LoopbackTlsServer(500, "{}");
        var rig = new PublisherRig(regionHost: server.Host).Start();
        rig.Runtime.Services.Set<IHttpsGet>(new HttpClientHttpsGet(rig.Runtime, server.TrustingHandler()));

        AreaAdMgr.Ins.CreateInstance();
        Await(rig, () => Answered(rig));
        AreaAdMgr.Ins.CreateInstance();
        rig.Stepper.Load("Home");
        AreaAdMgr.Ins.RequestAdress();
        // The condition is never true, so this runs frames for the full 0.3 s and gives an
        // unwanted second request time to reach the server.
        Await(rig, () => false, 0.3);

        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Without_a_host_nothing_is_asked_and_that_is_said_once_as_information(string host)
    {
        var rig = new PublisherRig(regionHost: host).Start();
        // The cast holds because no network was passed, so the rig made its scripted one.
        var network = (ScriptedHttpsGet)rig.Network;

        AreaAdMgr.Ins.CreateInstance();
        AreaAdMgr.Ins.CreateInstance();
        rig.Frames(2);

        Assert.Empty(network.Requested);
        Assert.Single(rig.Runtime.Log.Lines, l => l.Text == "No region-lookup host is set; the city is not looked up.");
        Assert.Equal(0, rig.Runtime.Log.CountAt(LogLevel.Warning) + rig.Errors);
    }

    /// <summary>
    /// A port is allowed, but a path, a query or user information in the setting gives null instead
    /// of an address.
    /// </summary>
    [Theory]
    [InlineData("region.example", "https://region.example/getIp")]
    [InlineData("region.example:8443", "https://region.example:8443/getIp")]
    [InlineData("evil.example/steal?x=", null)]
    [InlineData("user@region.example", null)]
    public void The_host_setting_names_a_host_and_nothing_more(string host, string? address) =>
        Assert.Equal(address, AreaAdMgr.RegionAddress(host));
}
