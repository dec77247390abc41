namespace Stormwing.Desktop.Window;

/// <summary>The game in a native window.</summary>
public static class DesktopApp
{
    public static int Run(LaunchOptions options)
    {
        Console.Error.WriteLine($"stormwing: the window is not available yet (scene {options.Scene ?? "default"}).");
        return 1;
    }
}
