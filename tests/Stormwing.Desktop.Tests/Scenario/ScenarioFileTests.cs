using System.Text.Json.Nodes;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>
/// Every scenario file under Scenarios/, run in-process the way an outside tester runs the executable, and its
/// report checked against the sibling <c>NAME.expect.json</c>.
/// </summary>
[Collection(PlaySceneCollection.Name)]
public class ScenarioFileTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Scenarios");

    public static TheoryData<string> Files()
    {
        var names = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Folder, "*.json").Where(f => !f.EndsWith(".expect.json", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
            names.Add(Path.GetFileNameWithoutExtension(file));
        return names;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Scenario_runs_without_errors_and_meets_its_expectation(string name)
    {
        var expectFile = Path.Combine(Folder, name + ".expect.json");
        Assert.True(File.Exists(expectFile), $"{name}.json has no {name}.expect.json beside it.");

        var (result, runner) = Scenarios.RunWith(File.ReadAllText(Path.Combine(Folder, name + ".json")));

        Assert.True(result.ExitCode == 0, result.Errors.ToJsonString());
        Assert.Equal(0, runner.Runtime.Log.CountAt(LogLevel.Error));
        var expected = JsonNode.Parse(File.ReadAllText(expectFile))!.AsObject();
        // "noWarnings": true holds a run to a quieter bar: not even a warning in the log.
        if (expected["noWarnings"]?.GetValue<bool>() == true)
        {
            var warnings = runner.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
            Assert.True(warnings.Count == 0, "warnings: " + string.Join(" / ", warnings));
        }
        var differences = Expectation.Differences(result.Report, expected);
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }
}
