/*
 * Runs scripted steps over the "Layout" probe scene and checks where a drag leaves an element and
 * which object a path finds. The tests go through Layout, which fails on a non-zero exit code or
 * an error in the log before it hands over the report.
 */
using System.Text.Json.Nodes;
using Stormwing.Desktop.Tests.Scenario.Probes;
using Stormwing.Engine.Diagnostics;
using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>Paths and the pointer over UI that is not laid out from the bottom-left corner.</summary>
public class LayoutTests
{
    /// <summary>
    /// The settings text lands directly before the "steps" key, so unless it is empty it must end
    /// with a comma.
    /// </summary>
    private static JsonObject Layout(string steps, string settings = "")
    {
        var (result, runner) = RunWith($$"""{"start": "Layout", {{settings}} "steps": [{{steps}}]}""", ProbeScenes.Catalog());
        Assert.True(result.ExitCode == 0, result.Errors.ToJsonString());
        Assert.Equal(0, runner.Runtime.Log.CountAt(LogLevel.Error));
        return result.Report;
    }

    /// <summary>
    /// The element hangs from the top right, so a change of screen moves its anchor but must not
    /// move the drop point. On the 1600 by 720 screen, (300, 120) lies 1300 left of that corner and
    /// 600 below it.
    /// </summary>
    [Theory]
    [InlineData("", 300, 120)]
    [InlineData("\"screen\": [1600, 720],", 300, 120)]
    [InlineData("\"screen\": [640, 900],", 610, 880)]
    public void Drag_puts_the_pivot_on_the_screen_point_whatever_the_anchors_and_the_screen(string settings, int x, int y)
    {
        var report = Layout($$$"""
            {"drag": {"path": "Canvas/Corner", "x": {{{x}}}, "y": {{{y}}}}},
            {"get": "RectTransform.ScreenRect", "at": "Canvas/Corner"}
            """, settings);

        // The pivot is the top-right corner, so the rectangle ends at the point.
        var rect = report["values"]!["Canvas/Corner@RectTransform.ScreenRect"]!.AsArray().Select(n => n!.GetValue<float>()).ToArray();
        Assert.Equal(x, rect[0] + rect[2], 2);
        Assert.Equal(y, rect[1] + rect[3], 2);
    }

    [Fact]
    public void Path_shared_by_siblings_finds_the_active_one()
    {
        // The timeout of 0 leaves no time to wait: each condition must already hold when its step
        // runs. After the destroy, only the inactive first item is left on the path.
        var report = Layout("""
            {"until": "active:Canvas/Menu/Item", "timeout": 0},
            {"click": "Canvas/Menu/Item"},
            {"get": "Button.Interactable", "at": "Canvas/Menu/Item"},
            {"destroy": "Canvas/Menu/Item"},
            {"until": "inactive:Canvas/Menu/Item", "timeout": 0}
            """);

        Assert.Equal(["Pressed the second item"], Strings(report["log"]));
        Assert.True(report["values"]!["Canvas/Menu/Item@Button.Interactable"]!.GetValue<bool>());
        Assert.Equal(1, report["frames"]!.GetValue<long>());
    }
}
