using BenchmarkDotNet.Running;

namespace Stormwing.Benchmarks;

public static partial class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
