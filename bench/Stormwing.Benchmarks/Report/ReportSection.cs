namespace Stormwing.Benchmarks.Report;

/// <summary>One benchmark class in the performance page: what it measures and the target of each case.</summary>
internal sealed record ReportSection(Type Benchmarks, string Title, string About, IReadOnlyDictionary<string, string> Targets)
{
    /// <summary>The target of a case, found by "Method" or "Method(Param=value)"; empty when it has none.</summary>
    public string TargetOf(string method, string parameters) =>
        Targets.TryGetValue(parameters.Length == 0 ? method : $"{method}({parameters})", out var target) ? target
        : Targets.TryGetValue(method, out target) ? target : "";
}
