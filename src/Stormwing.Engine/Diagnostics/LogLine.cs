namespace Stormwing.Engine.Diagnostics;

/// <summary>One diagnostic line as the game wrote it, with its level.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);
