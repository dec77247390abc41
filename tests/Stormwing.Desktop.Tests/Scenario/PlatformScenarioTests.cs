/*
 * Checks that what a scenario scripts for the host, the region lookup and the clock reaches the
 * running game. Host and region tests run the lab or "Probes" scene, where small components make
 * the request and log the answer, so the report's log is the main evidence. Clock tests compare
 * the time, either on the runtime's own Clock service or through "get" steps.
 */
using System.Text.Json;
using Stormwing.Desktop.Scenario;
using Stormwing.Desktop.Tests.Scenario.Probes;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Platform;
using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>The scripted host, network and clock that a scenario sets up.</summary>
public class PlatformScenarioTests
{
    /// <summary>
    /// Only for runs that must succeed: a failed step or a logged error fails the test before the
    /// log is returned.
    /// </summary>
    private static string[] ProbeLog(string json)
    {
        var (result, runner) = RunWith(json, ProbeScenes.Catalog());
        Assert.True(result.ExitCode == 0, result.Errors.ToJsonString());
        Assert.Equal(0, runner.Runtime.Log.CountAt(LogLevel.Error));
        return Strings(result.Report["log"]);
    }

    [Fact]
    public void Set_request_is_answered_with_the_scripted_value_to_the_object_that_asked()
    {
        // The trailing comma in the host settings is needed, because Lab puts the text directly
        // before "steps".
        var report = Lab("""{"call": "LabReceiver.AskPolicy"}, {"frames": 1}""", """ "host": {"SetPolicy": "-1", "SetEmail": "12345"}, """);

        Assert.Equal(["setPolicy -1"], Strings(report["log"]));
        // The recorded call carries the receiver, the method to answer and the value sent, in that
        // order.
        Assert.Equal("""[{"method":"SetPolicy","args":["LabReceiver","setPolicy","-1"]}]""", report["hostCalls"]!.ToJsonString());
    }

    [Fact]
    public void Set_request_without_a_scripted_value_gets_no_answer()
    {
        // Another key is scripted, so the host section exists but has nothing for SetPolicy. Five
        // frames give an answer more time than the single frame that suffices when a value is
        // scripted.
        var report = Lab("""{"call": "LabReceiver.AskPolicy"}, {"frames": 5}""", """ "host": {"SetEmail": "12345"}, """);

        Assert.Empty(Strings(report["log"]));
    }

    [Theory]
    [InlineData("abandon")]
    [InlineData("none")]
    public void Rewarded_video_not_watched_to_the_end_answers_nothing(string outcome)
    {
        // Three seconds is longer than the 2.9 that the watched-to-the-end test runs, so a missing
        // answer is not just a late one.
        var log = ProbeLog($$"""{"start": "Probes", "host": {"rewarded": "{{outcome}}"}, "steps": [{"call": "LabReceiver.AskRewarded"}, {"wait": 3}]}""");

        Assert.DoesNotContain("RVCallBack", log);
    }

    [Fact]
    public void Rewarded_video_watched_to_the_end_answers_RVCallBack_to_ADSS_once_the_advertisement_is_over()
    {
        // The snapshot at 0.9 s catches the log while the advertisement is still running; the
        // further 2 s let it finish.
        var (result, _) = RunWith("""{"start": "Probes", "steps": [{"call": "LabReceiver.AskRewarded"}, {"wait": 0.9}, {"snapshot": "during"}, {"wait": 2}]}""", ProbeScenes.Catalog());

        Assert.DoesNotContain("RVCallBack", Strings(result.Report["snapshots"]!["during"]!["log"]));
        // The count matters: a reward answered twice would pass a plain Contains.
        Assert.Equal(1, Strings(result.Report["log"]).Count(l => l == "RVCallBack"));
        Assert.Equal(0, result.ExitCode);
    }

    [Fact]
    public void Region_city_gives_the_lookup_reply_with_that_city()
    {
        var log = ProbeLog("""{"start": "Probes", "clock": "2024-03-06T10:00:00+08:00", "region": {"city": "成都市"}, "steps": [{"frames": 3}]}""");

        var line = Assert.Single(log, l => l.StartsWith("region", StringComparison.Ordinal));
        // RegionProbe logs the reply behind a fixed prefix, which is cut off to leave the JSON.
        using var reply = JsonDocument.Parse(line["region ok: ".Length..]);
        var data = reply.RootElement.GetProperty("data");
        Assert.Equal("成都市", data.GetProperty("city").GetString());
        // The server time is the scripted clock in Unix seconds: 10:00 at +08:00 is 02:00 UTC on 6
        // March 2024, which gives 1709690400.
        Assert.Equal(1709690400, data.GetProperty("server_time").GetInt64());
        Assert.Equal(JsonValueKind.Number, reply.RootElement.GetProperty("code").ValueKind);
    }

    /// <summary>
    /// A scripted body is passed on as it stands, even when it is not JSON. With no region at all,
    /// the lookup fails as offline.
    /// </summary>
    [Theory]
    [InlineData("""  "region": {"error": "timed out"},  """, "region failed: timed out")]
    [InlineData("""  "region": {"body": "not json at all"},  """, "region ok: not json at all")]
    [InlineData("", "region failed: offline")]
    public void Region_error_body_and_default_outcomes(string region, string line)
    {
        var log = ProbeLog($$"""{"start": "Probes", {{region}} "steps": [{"frames": 3}]}""");

        Assert.Contains(line, log);
    }

    [Fact]
    public void Clock_starts_at_the_scripted_moment_in_the_scripted_zone_and_keeps_pace_with_the_frames()
    {
        var runner = new ScenarioRunner(
            ScenarioParser.Parse("""{"start": "ScenarioLab", "clock": "2024-03-05T22:59:00Z", "timeZone": "Asia/Shanghai", "steps": [{"wait": 60}]}"""),
            Content.GameScenes.Catalog());

        runner.Run();

        var clock = runner.Runtime.Services.Get<Clock>()!;
        // 22:59 UTC is 06:59 in Shanghai, and the 60 s wait brings it to 07:00 on the next date.
        // The run also counts one frame of 1/60 s beyond the wait.
        Assert.Equal(new DateTimeOffset(2024, 3, 6, 7, 0, 0, TimeSpan.FromHours(8)) + TimeSpan.FromSeconds(1 / 60.0), clock.Now);
        Assert.Equal(TimeSpan.FromHours(8), clock.Now.Offset);
        Assert.Equal((DayOfWeek.Wednesday, 7), (clock.DayOfWeek, clock.Hour));
    }

    /// <summary>
    /// The offset in the text fixes the moment and the zone decides how it reads: 02:15 at +03:00
    /// is 23:15 UTC the day before, so 07:15 in Shanghai.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05T22:59:30Z", 6, 59)]
    [InlineData("2024-03-06T07:30+08:00", 7, 30)]
    [InlineData("2024-03-06T02:15:00.250+03:00", 7, 15)]
    public void Clock_in_any_iso_form_is_read_by_steps_as_game_code_reads_it(string clock, int hour, int minute)
    {
        var report = Lab("""{"get": "Clock.TimeZoneId"}, {"get": "Clock.Hour"}, {"get": "Clock.Now"}""",
            $$""" "clock": "{{clock}}", "timeZone": "Asia/Shanghai", """);

        Assert.Equal("Asia/Shanghai", report["values"]!["Clock.TimeZoneId"]!.GetValue<string>());
        Assert.Equal(hour, report["values"]!["Clock.Hour"]!.GetValue<long>());
        var now = DateTimeOffset.Parse(report["values"]!["Clock.Now"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((minute, TimeSpan.FromHours(8)), (now.Minute, now.Offset));
    }
}
