using System.Globalization;

namespace Stormwing.Engine.Tests.Fuzz;

/// <summary>
/// How much a fuzz test runs, and with which seeds. By default each test runs a few seconds' worth of cases from a
/// fixed seed; <c>STORMWING_FUZZ=long</c> runs the long counts, and <c>STORMWING_FUZZ_SEED=N</c> starts from case
/// seed N (with <c>STORMWING_FUZZ_COUNT=1</c>, replays that one case). A failure names its case seed.
/// </summary>
public static class FuzzRun
{
    public const int DefaultSeed = 20261224;

    public static bool Long => string.Equals(Environment.GetEnvironmentVariable("STORMWING_FUZZ"), "long", StringComparison.OrdinalIgnoreCase);

    /// <summary>The case seeds to run: <paramref name="quick"/> of them normally, <paramref name="longRun"/> in a long run.</summary>
    public static IEnumerable<int> Seeds(int quick, int longRun)
    {
        var first = Number("STORMWING_FUZZ_SEED") ?? DefaultSeed;
        var count = Number("STORMWING_FUZZ_COUNT") ?? (Long ? longRun : quick);
        for (var i = 0; i < count; i++) yield return unchecked(first + i);
    }

    /// <summary>The line a failing case adds to its message, so that it can be run again alone.</summary>
    public static string Replay(int seed) =>
        $"(replay with STORMWING_FUZZ_SEED={seed.ToString(CultureInfo.InvariantCulture)} STORMWING_FUZZ_COUNT=1)";

    private static int? Number(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
}
