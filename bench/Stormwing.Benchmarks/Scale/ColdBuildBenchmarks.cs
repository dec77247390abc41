using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Stormwing.Content;
using Stormwing.Engine.Hosting;

namespace Stormwing.Benchmarks.Scale;

/// <summary>
/// The first build of the play scene in a fresh process, with today's content: a new process starts, builds it
/// once and exits. Side by side with a process that starts and exits without building, the difference is the
/// cold build's own cost (JIT, type loading and the one-time making of meshes and textures included). Each child
/// also reports its build time, printed after the run by <see cref="ReportChildTimes"/>.
/// </summary>
[ShortRunJob]
public class ColdBuildBenchmarks
{
    public const string ChildSwitch = "--cold-child";
    private static readonly List<double> ChildMilliseconds = [];

    [Benchmark(Baseline = true)]
    public void FreshProcessWithoutBuild() => RunChild("none");

    [Benchmark]
    public void FreshProcessBuildingThePlayScene() => RunChild("build");

    [GlobalCleanup(Target = nameof(FreshProcessBuildingThePlayScene))]
    public void ReportChildTimes()
    {
        if (ChildMilliseconds.Count == 0) return;
        ChildMilliseconds.Sort();
        Console.WriteLine($"// cold play-scene build inside the child: median {ChildMilliseconds[ChildMilliseconds.Count / 2]:F1} ms over {ChildMilliseconds.Count} processes");
    }

    private static void RunChild(string what)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Under the dotnet host the first argument is the assembly; an apphost is the program itself.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(ColdBuildBenchmarks).Assembly.Location);
        start.ArgumentList.Add(ChildSwitch);
        start.ArgumentList.Add(what);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"the child process failed: {output}");
        if (what == "build") ChildMilliseconds.Add(double.Parse(output.Trim(), CultureInfo.InvariantCulture));
    }

    /// <summary>The child's side: builds the play scene once (or not at all) and prints how long the build took.</summary>
    public static int Child(string what)
    {
        if (what != "build") return 0;
        var clock = Stopwatch.StartNew();
        var stepper = new Stepper(GameScenes.Catalog());
        stepper.Load("GamePlay");
        Console.WriteLine(clock.Elapsed.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture));
        return 0;
    }
}
