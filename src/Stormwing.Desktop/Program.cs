/*
 * Parses the arguments, checks that a start is possible and returns the exit code of one of three
 * runners; arguments that fail either step end with 2.
 */
using Stormwing.Content;
using Stormwing.Desktop;
using Stormwing.Desktop.Scenario;
using Stormwing.Desktop.Window;

LaunchOptions options;
try
{
    options = LaunchOptions.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine($"stormwing: {e.Message}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

// Answered before the launch checks, so help prints even without a display.
if (options.ShowHelp)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}

if (LaunchChecks.Problem(options, GameScenes.Catalog(), Environment.GetEnvironmentVariable) is { } problem)
{
    Console.Error.WriteLine($"stormwing: {problem}");
    return 2;
}

if (options.Scenario is null) return DesktopApp.Run(options);
return options.Shots is not null ? WindowedScenario.Run(options) : HeadlessRunner.Run(options);
