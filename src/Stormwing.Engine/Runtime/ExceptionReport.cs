namespace Stormwing.Engine;

/// <summary>An exception that escaped game code, caught by the engine so that the frame went on.</summary>
public sealed record ExceptionReport(long Frame, string Component, string Object, string Callback, Exception Exception)
{
    public override string ToString() =>
        $"{Exception.GetType().Name} in {Component}.{Callback} on '{Object}': {Exception.Message}";
}
