/*
 * Searches the PATH folders in order for xvfb-run and returns the first match, or null, on which
 * XvfbFactAttribute skips its test.
 */
namespace Stormwing.Desktop.Tests;

internal static class Xvfb
{
    public static string? RunPath()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, "xvfb-run");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
