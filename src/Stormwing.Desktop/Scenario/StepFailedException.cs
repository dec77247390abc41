namespace Stormwing.Desktop.Scenario;

/// <summary>A step that could not do what it says; the run records why and goes on with the next step.</summary>
internal sealed class StepFailedException(string message) : Exception(message);
