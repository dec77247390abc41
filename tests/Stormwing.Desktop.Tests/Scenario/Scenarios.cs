using System.Text.Json.Nodes;
using Stormwing.Content;
using Stormwing.Desktop.Scenario;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Scenes;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>Runs scenario texts in-process and hands back the report.</summary>
internal static class Scenarios
{
    public static (ScenarioResult Result, ScenarioRunner Runner) RunWith(string json, SceneCatalog? catalog = null)
    {
        var runner = new ScenarioRunner(ScenarioParser.Parse(json), catalog ?? GameScenes.Catalog());
        return (runner.Run(), runner);
    }

    /// <summary>Runs steps over the lab scene and checks that nothing failed or was logged as an error.</summary>
    public static JsonObject Lab(string steps, string settings = "")
    {
        var (result, runner) = RunWith($$"""{"start": "ScenarioLab", {{settings}} "steps": [{{steps}}]}""");
        Assert.True(result.ExitCode == 0, result.Errors.ToJsonString());
        Assert.Equal(0, runner.Runtime.Log.CountAt(LogLevel.Error));
        return result.Report;
    }

    /// <summary>Runs steps over the lab scene that are expected to fail; returns the error messages.</summary>
    public static string[] LabErrors(string steps)
    {
        var (result, _) = RunWith($$"""{"start": "ScenarioLab", "steps": [{{steps}}]}""");
        Assert.Equal(1, result.ExitCode);
        return [.. result.Errors.Select(e => e!["message"]!.GetValue<string>())];
    }

    public static string[] Strings(JsonNode? array) => [.. array!.AsArray().Select(n => n!.GetValue<string>())];
}
