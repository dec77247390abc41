namespace Stormwing.Engine.Diagnostics;

/// <summary>
/// The diagnostic log of one runtime. Every line is kept in memory, in order (the scenario report and the tests read
/// them), and passed to the sinks. A sink that throws is dropped so that logging can never stop the game.
/// </summary>
public sealed class Logger
{
    /// <summary>Past this many lines the oldest half is dropped, so that a chatty run cannot exhaust memory.</summary>
    public const int MaxKeptLines = 200_000;

    private readonly List<LogLine> lines = [];
    private readonly List<ILogSink> sinks = [];

    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>Lines dropped from the front of <see cref="Lines"/> because of <see cref="MaxKeptLines"/>.</summary>
    public int DroppedLines { get; private set; }

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        if (lines.Count >= MaxKeptLines)
        {
            var drop = MaxKeptLines / 2;
            lines.RemoveRange(0, drop);
            DroppedLines += drop;
        }
        lines.Add(line);
        for (var i = sinks.Count - 1; i >= 0; i--)
        {
            try
            {
                sinks[i].Write(line);
            }
            catch (Exception)
            {
                sinks.RemoveAt(i);
            }
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string text)
    {
        foreach (var line in lines)
        {
            if (line.Text.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public int CountAt(LogLevel level)
    {
        var count = 0;
        foreach (var line in lines)
        {
            if (line.Level == level) count++;
        }
        return count;
    }

    public void Clear()
    {
        lines.Clear();
        DroppedLines = 0;
    }
}
