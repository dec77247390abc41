using BenchmarkDotNet.Running;
using Stormwing.Benchmarks.Scale;

// A child process of the cold-build benchmark: one build in a fresh process.
if (args.Length == 2 && args[0] == ColdBuildBenchmarks.ChildSwitch) return ColdBuildBenchmarks.Child(args[1]);

// Run every benchmark: dotnet run -c Release --project bench/Stormwing.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
