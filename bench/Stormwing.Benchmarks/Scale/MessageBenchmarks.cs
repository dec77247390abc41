using BenchmarkDotNet.Attributes;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Messages;

namespace Stormwing.Benchmarks.Scale;

/// <summary>
/// One name-addressed damage message to a jet of four components, one of which takes it, as the damage chain sends
/// for every hit and for every collider an explosion reaches.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MessageBenchmarks
{
    private static readonly object BoxedDamage = 10f;
    private SceneObject jet = null!;
    private Hull hull = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = new Runtime();
        jet = new SceneObject("Jet");
        jet.AddComponent<Plain>();
        jet.AddComponent<Plain>();
        hull = jet.AddComponent<Hull>();
        jet.AddComponent<Plain>();
    }

    [Benchmark(Baseline = true)]
    public void DamageAsObject() => MessageDispatch.Send(jet, "ApplyDamage", BoxedDamage, false);

    [Benchmark]
    public void DamageAsFloat() => jet.SendMessage("ApplyDamage", 10f);

    [GlobalCleanup]
    public void Check()
    {
        if (hull.Taken <= 0f) throw new InvalidOperationException("the message never arrived");
    }

    public sealed class Plain : Component;

    public sealed class Hull : Behaviour
    {
        public float Taken;

        public void ApplyDamage(float amount) => Taken += amount;
    }
}
