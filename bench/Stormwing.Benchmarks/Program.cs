using BenchmarkDotNet.Running;

// Run every benchmark: dotnet run -c Release --project bench/Stormwing.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
