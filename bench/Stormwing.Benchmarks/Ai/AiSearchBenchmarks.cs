using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Ai;

namespace Stormwing.Benchmarks.Ai;

/// <summary>The AI's target searches alone, every frame: they must allocate nothing.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class AiSearchBenchmarks
{
    private Stepper searching = null!;

    [GlobalSetup]
    public void Setup() => searching = new Stepper(new SceneCatalog().Add("Search", Build)).Load("Search").Seconds(2f);

    /// <summary>Pilots patrolling among many targets they may not lock yet, and guns looking for the nearest.</summary>
    private static void Build()
    {
        for (var i = 0; i < 20; i++)
        {
            var decoy = new SceneObject("Decoy") { Tag = PlayerJets.PlayerTag };
            decoy.Transform.Position = new Vector3(i * 40f, 100f, 2000f);
        }
        for (var i = 0; i < AiBattleBenchmarks.Jets; i++)
        {
            var jet = new SceneObject("Pilot");
            jet.Transform.Position = new Vector3(i * 20f, 100f, 0f);
            jet.AddComponent<Stormwing.Game.Flight.FlightSystem>();
            jet.AddComponent<AIController>(p =>
            {
                p.TargetTag = [PlayerJets.PlayerTag];
                p.TimeToLock = float.MaxValue;
                p.FlyDistance = float.MaxValue;
            });
        }
        for (var i = 0; i < AiBattleBenchmarks.Guns; i++)
        {
            // Each search takes the nearest and drops it 3 s later; at 1/60 s frames most frames track.
            new SceneObject("Gun").AddComponent<AILook>(l => l.TargetTag = [PlayerJets.PlayerTag]);
        }
    }

    [Benchmark]
    public void SearchFrame() => searching.Runtime.Tick(1f / 60f);
}
