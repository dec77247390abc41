using Stormwing.Engine.Scenes;

namespace Stormwing.Desktop;

/// <summary>
/// What is checked before anything native starts, so that a mistyped scene or a missing display ends with a
/// message and exit code 2 instead of an empty sky or a crash inside the window library.
/// </summary>
public static class LaunchChecks
{
    /// <summary>Why <paramref name="options"/> cannot start with <paramref name="catalog"/>, or null when they can.</summary>
    public static string? Problem(LaunchOptions options, SceneCatalog catalog, Func<string, string?> environment)
    {
        if (options.Scene is { } scene && catalog.Find(scene) is null)
        {
            return $"There is no scene named '{scene}'. The scenes are: {string.Join(", ", catalog.Entries.Select(e => e.Name))}.";
        }
        if ((options.Scenario is null || options.Shots is not null) && !HasDisplay(environment))
        {
            return "There is no display to open the game's window on (DISPLAY is not set). Run it on a desktop, "
                + "under a virtual display (xvfb-run -a dotnet run --project src/Stormwing.Desktop), "
                + "or without a window: --headless --scenario FILE --report FILE.";
        }
        return null;
    }

    // The window library reaches X11 only; without an X display its start-up crashes the process outright.
    private static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || !string.IsNullOrWhiteSpace(environment("DISPLAY"));
}
