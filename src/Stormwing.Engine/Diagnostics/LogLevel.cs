/*
 * Sinks branch on Info alone: ConsoleLogSink may skip it, FileLogSink leaves it unflushed.
 */
namespace Stormwing.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
