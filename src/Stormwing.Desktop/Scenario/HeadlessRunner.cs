namespace Stormwing.Desktop.Scenario;

/// <summary>Runs a scenario file without a window and writes its report.</summary>
public static class HeadlessRunner
{
    public static int Run(LaunchOptions options)
    {
        Console.Error.WriteLine($"stormwing: scenarios cannot run yet ({options.Scenario}).");
        return 2;
    }
}
