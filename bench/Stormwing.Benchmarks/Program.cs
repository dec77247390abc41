using BenchmarkDotNet.Running;
using Stormwing.Benchmarks.Report;
using Stormwing.Benchmarks.Scale;

// A child process of the cold-build benchmark: one build in a fresh process.
if (args.Length == 2 && args[0] == ColdBuildBenchmarks.ChildSwitch) return ColdBuildBenchmarks.Child(args[1]);

// Regenerate docs/PERFORMANCE.md from one run of everything (bench/update-performance.sh calls this).
if (args.Length >= 2 && args[0] == PerformanceReport.Switch) return PerformanceReport.Run(args[1], args.Length > 2 ? args[2] : null);

// Run every benchmark: dotnet run -c Release --project bench/Stormwing.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
