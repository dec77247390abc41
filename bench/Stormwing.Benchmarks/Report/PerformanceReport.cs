using System.Diagnostics;
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Stormwing.Benchmarks.Scale;

namespace Stormwing.Benchmarks.Report;

/// <summary>
/// Runs every benchmark of the page and writes docs/PERFORMANCE.md from that one run, with the machine it ran on,
/// so that the page's figures are always those of a fresh run. Render figures come from a file of the render
/// benchmark's output, when given (the render benchmark needs a display; see bench/update-performance.sh).
/// </summary>
internal static class PerformanceReport
{
    public const string Switch = "--performance-page";

    public static int Run(string output, string? renderOutput)
    {
        var loadBefore = MachineInfo.LoadAverage();
        var started = DateTime.UtcNow;
        // Classes without a job of their own get the short job; all get the memory columns.
        var config = DefaultConfig.Instance.AddJob(Job.ShortRun.AsDefault()).AddDiagnoser(MemoryDiagnoser.Default);
        var summaries = BenchmarkRunner.Run([.. ReportSections.All.Select(s => s.Benchmarks)], config);
        var coldBuilds = ColdBuildTimes(5);
        var loadAfter = MachineInfo.LoadAverage();

        var page = new StringBuilder();
        page.AppendLine("# Performance");
        page.AppendLine();
        page.AppendLine("Written by `bench/update-performance.sh` from one run of every benchmark in `bench/Stormwing.Benchmarks` (BenchmarkDotNet,");
        page.AppendLine("short job: 3 measured iterations, so the error columns are wide) and of `bench/Stormwing.RenderBench`. Do not edit the");
        page.AppendLine("figures by hand: run the script again.");
        page.AppendLine();
        page.AppendLine(Invariant($"Machine: {MachineInfo.Describe()}. Run on {started:yyyy-MM-dd HH:mm} UTC; load average {loadBefore:F1} before and {loadAfter:F1} after."));
        page.AppendLine("The machine is shared with other builds and runs, so figures from a loaded run are higher, and noisier, than on a quiet one.");
        foreach (var section in ReportSections.All)
        {
            var summary = summaries.FirstOrDefault(s => s.BenchmarksCases.Any(c => c.Descriptor.Type == section.Benchmarks));
            AppendSection(page, section, summary);
            if (section.Benchmarks == typeof(ColdBuildBenchmarks)) AppendColdBuild(page, coldBuilds);
        }
        AppendRender(page, renderOutput);
        File.WriteAllText(output, page.ToString());
        Console.WriteLine($"Wrote {output}");
        return 0;
    }

    private static void AppendSection(StringBuilder page, ReportSection section, Summary? summary)
    {
        page.AppendLine();
        page.AppendLine(Invariant($"## {section.Title} (`{section.Benchmarks.Name}`)"));
        page.AppendLine();
        page.AppendLine(section.About);
        page.AppendLine();
        if (summary is null)
        {
            page.AppendLine("Not run.");
            return;
        }
        page.AppendLine("| Case | Mean | Allocated per operation | Target | Met |");
        page.AppendLine("|---|---:|---:|---|---|");
        foreach (var report in summary.Reports.Where(r => r.BenchmarkCase.Descriptor.Type == section.Benchmarks))
        {
            var method = report.BenchmarkCase.Descriptor.WorkloadMethod.Name;
            var parameters = string.Join(", ", report.BenchmarkCase.Parameters.Items.Select(p => Invariant($"{p.Name}={p.Value}")));
            var name = parameters.Length == 0 ? method : $"{method} ({parameters})";
            var mean = report.ResultStatistics?.Mean;
            var allocated = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase);
            var target = section.TargetOf(method, parameters);
            page.AppendLine(Invariant($"| {name} | {Time(mean)} | {Bytes(allocated)} | {(target.Length == 0 ? "—" : target)} | {Verdict(target, mean, allocated)} |"));
        }
    }

    // A plain reading of the target: a time bound ("≤ 1 ms") and "0 B" or "allocates nothing". Anything else is left to the reader.
    private static string Verdict(string target, double? mean, long? allocated)
    {
        if (target.Length == 0 || mean is null) return "";
        var ok = true;
        var known = false;
        var bound = target.IndexOf('≤', StringComparison.Ordinal);
        if (bound >= 0 && !target.StartsWith("the build", StringComparison.Ordinal))
        {
            var words = target[(bound + 1)..].Trim().Split(' ', ',');
            if (words.Length >= 2 && double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                var scale = words[1] switch { "ns" => 1.0, "µs" => 1e3, "ms" => 1e6, _ => double.NaN };
                if (!double.IsNaN(scale))
                {
                    known = true;
                    ok &= mean.Value <= value * scale;
                }
            }
        }
        if (target.Contains("0 B", StringComparison.Ordinal) || target.Contains(NoAllocationWords, StringComparison.Ordinal) || target.Contains("no allocation", StringComparison.Ordinal))
        {
            known = true;
            ok &= (allocated ?? 0) == 0;
        }
        return !known ? "" : ok ? "yes" : "**no**";
    }

    private const string NoAllocationWords = "allocates nothing";

    private static void AppendColdBuild(StringBuilder page, List<double> times)
    {
        page.AppendLine();
        if (times.Count == 0)
        {
            page.AppendLine("The cold build could not be timed in a child process.");
            return;
        }
        times.Sort();
        page.AppendLine(Invariant($"The build itself, timed inside {times.Count} fresh processes: median {times[times.Count / 2]:F1} ms (fastest {times[0]:F1} ms, slowest {times[^1]:F1} ms); target ≤ 150 ms: {(times[times.Count / 2] <= 150 ? "met" : "**not met**")}."));
    }

    private static List<double> ColdBuildTimes(int processes)
    {
        var times = new List<double>();
        for (var i = 0; i < processes; i++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(PerformanceReport).Assembly.Location);
            start.ArgumentList.Add(ColdBuildBenchmarks.ChildSwitch);
            start.ArgumentList.Add("build");
            using var child = Process.Start(start)!;
            var text = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            if (child.ExitCode == 0 && double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var ms)) times.Add(ms);
        }
        return times;
    }

    private static void AppendRender(StringBuilder page, string? renderOutput)
    {
        page.AppendLine();
        page.AppendLine("## Rendering (`bench/Stormwing.RenderBench`)");
        page.AppendLine();
        page.AppendLine("Frames per second at 1280×720 under `xvfb-run -a -s \"-screen 0 1280x720x24\"` (Mesa's llvmpipe software renderer), vsync off,");
        page.AppendLine("60 warm-up frames left out. Each line is one side of a side-by-side run, as the render benchmark printed it:");
        page.AppendLine();
        page.AppendLine("- the stress scene (the showcase plus 2,000 spinning cubes) against plain Raylib drawing the cubes, one `DrawMesh` each;");
        page.AppendLine("- level 24's flight (900 frames at a fixed 1/60 s) against plain Raylib drawing the same meshes, each uploaded once and drawn");
        page.AppendLine("  with its model matrix, from a recording of the same flight (same camera and clip planes, default material, no sky, no HUD);");
        page.AppendLine("- the same with 1,000 extra jets turning in a block ahead of the player;");
        page.AppendLine("- the busiest level (24) played for a minute by the scenario autopilot headless, with the CPU time of its logic and physics");
        page.AppendLine("  per frame (the median of three passes, timed once untimed passes stop getting faster: before that the JIT is still");
        page.AppendLine("  compiling the game's code, and a first pass measured several times the settled figure), and then in the window at 1280×720.");
        page.AppendLine();
        page.AppendLine("An engine line's allocation is what the frames allocated around the game's own frame (input, audio, drawing the world and");
        page.AppendLine("the UI), with how many frames allocated at all (a mesh drawn for the first time is prepared then), and apart from it what");
        page.AppendLine("the game's frame allocated (its logic, physics and GUI pass).");
        page.AppendLine();
        page.AppendLine("The renderer places a moving object's batched vertices straight into the batch and keeps a still one's (placed once it has");
        page.AppendLine("stood still a few frames, copied while its pose, tint and mesh stay the same, and shared by every camera), batches only");
        page.AppendLine("meshes of up to 256 vertices and draws bigger ones on their own with a model matrix, which measured faster here for many");
        page.AppendLine("moving jets. Under llvmpipe most of a frame is spent in the world shader's per-vertex light and fog: it is compiled once");
        page.AppendLine("for each number of point lights in view, with that number a constant (a loop over a uniform count of mostly dark lights");
        page.AppendLine("cost a third of level 24's frame rate), and gets only the lights that are lit and reach nearer than the fog's end.");
        page.AppendLine("The sky and the HUD, which the plain loop does not draw, cost about a tenth of the engine's frame.");
        page.AppendLine();
        if (renderOutput is null || !File.Exists(renderOutput))
        {
            page.AppendLine("Not run in this pass (no display).");
            return;
        }
        page.AppendLine("```");
        foreach (var line in File.ReadAllLines(renderOutput).Where(l => l.Length > 0 && !l.StartsWith("INFO:", StringComparison.Ordinal) && !l.StartsWith("WARNING:", StringComparison.Ordinal) && !l.Contains("ALSA", StringComparison.Ordinal)))
            page.AppendLine(line);
        page.AppendLine("```");
    }

    private static string Time(double? ns) => ns switch
    {
        null => "failed",
        < 1e3 => Invariant($"{ns:F1} ns"),
        < 1e6 => Invariant($"{ns / 1e3:F2} µs"),
        _ => Invariant($"{ns / 1e6:F2} ms"),
    };

    private static string Bytes(long? bytes) => bytes switch
    {
        null => "—",
        < 1024 => Invariant($"{bytes} B"),
        _ => Invariant($"{bytes / 1024.0:F2} KB"),
    };

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
