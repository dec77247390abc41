using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormwing.Content.Scenes;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Ai;
using Stormwing.Game.Combat;

namespace Stormwing.Benchmarks.Ai;

/// <summary>
/// One headless frame of a big battle: 30 AI jets of every type and 10 anti-aircraft guns fighting the player's
/// jet over the green hills, with their shells and missiles in flight (game logic and physics, no drawing).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class AiBattleBenchmarks
{
    public const int Jets = 30;
    public const int Guns = 10;

    private Stepper battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        battle = new Stepper(new SceneCatalog().Add("Battle", BuildBattle)).Load("Battle");
        // Long enough for every jet to have closed in and for the shells and missiles in flight to level off.
        battle.Seconds(15f);
    }

    private static Vector3 Centre => Environments.AirfieldCentre(1) + new Vector3(0f, 160f, 300f);

    private static void BuildBattle()
    {
        Environments.Build(1);
        var decoy = PlayerJets.BuildMissileJet("MissilePlayer");
        decoy.Transform.Position = Centre + new Vector3(0f, 0f, -450f);
        decoy.AddComponent<DecoyCircuit>(d => d.Centre = Centre);
        decoy.GetComponent<DamageManager>()!.HP = int.MaxValue;
        var marker = new SceneObject("BattleCenter");
        marker.Transform.Position = Centre;
        marker.AddComponent<BattleCenter>();
        // Too tough to die in the run, so that the battle stays the same size from frame to frame.
        var skill = new EnemySkill(1_000_000, 40, 380);
        for (var i = 0; i < Jets; i++)
        {
            var angle = MathF.Tau * i / Jets;
            var at = Centre + new Vector3(MathF.Sin(angle) * 500f, 10f * (i % 5), MathF.Cos(angle) * 500f);
            EnemyJets.Template((EnemyKind)(i % 3), skill).Instantiate(at, Rotation.LookRotation(Vector3.Normalize(Centre - at)));
        }
        for (var i = 0; i < Guns; i++)
        {
            var angle = MathF.Tau * i / Guns;
            var x = Centre.X + MathF.Sin(angle) * 200f;
            var z = Centre.Z + MathF.Cos(angle) * 200f;
            AaTurret.Build("Turret", new SceneObject("Guns").Transform, new Vector3(x, Environments.HeightAt(1, x, z), z));
        }
    }

    [Benchmark]
    public void BattleFrame() => battle.Runtime.Tick(1f / 60f);
}
