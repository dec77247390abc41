using BenchmarkDotNet.Attributes;
using Stormwing.Content;
using Stormwing.Desktop.Scenario;

namespace Stormwing.Benchmarks;

/// <summary>How fast the headless runner plays: ten minutes of simulated play of the lab scene at 60 fps.</summary>
[MemoryDiagnoser]
public class ScenarioRunnerBenchmarks
{
    private readonly ScenarioFile tenMinutes = ScenarioParser.Parse("""{"start": "ScenarioLab", "steps": [{"hold": "Fire1", "seconds": 600}]}""");

    [Benchmark]
    public int TenMinutesOfTheLabAt60Fps() => new ScenarioRunner(tenMinutes, GameScenes.Catalog()).Run().ExitCode;
}
