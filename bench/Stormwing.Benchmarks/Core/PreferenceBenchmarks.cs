using System.Globalization;
using BenchmarkDotNet.Attributes;
using Stormwing.Engine.Preferences;

namespace Stormwing.Benchmarks.Core;

/// <summary>Reads and writes of stored preferences in a store of game size; both stay in memory.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PreferenceBenchmarks
{
    private readonly StoredPreferences store = new();
    private readonly string name = "签到金币";
    private int counter;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < 200; i++) store.SetInt($"key{i.ToString(CultureInfo.InvariantCulture)}", i);
        store.SetInt("score", 500);
        store.SetFloat("slider", 0.5f);
        store.SetString("beforeTime", "0");
    }

    [Benchmark]
    public int GetInt() => store.GetInt("score");

    [Benchmark]
    public float GetFloat() => store.GetFloat("slider");

    [Benchmark]
    public string GetString() => store.GetString("beforeTime", "0");

    [Benchmark]
    public int GetIntAbsent() => store.GetInt("level10");

    // A new value every call, so that each write really changes the store.
    [Benchmark]
    public void SetInt() => store.SetInt("score", ++counter);

    [Benchmark]
    public void SetFloat() => store.SetFloat("slider", ++counter);

    [Benchmark]
    public void SetString() => store.SetString("beforeTime", (++counter & 1) == 0 ? name : "0");
}
