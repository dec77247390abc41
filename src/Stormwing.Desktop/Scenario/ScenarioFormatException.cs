namespace Stormwing.Desktop.Scenario;

/// <summary>A scenario file that cannot be run; the message names the key or the step at fault.</summary>
public sealed class ScenarioFormatException(string message) : Exception(message);
