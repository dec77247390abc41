namespace Stormwing.Engine.Diagnostics;

/// <summary>Writes warnings and errors to standard error, and, when asked, info lines to standard output.</summary>
public sealed class ConsoleLogSink(bool includeInfo) : ILogSink
{
    public void Write(LogLine line)
    {
        if (line.Level == LogLevel.Info)
        {
            if (includeInfo) Console.Out.WriteLine(line.Text);
            return;
        }
        Console.Error.WriteLine($"[{line.Level}] {line.Text}");
    }
}
