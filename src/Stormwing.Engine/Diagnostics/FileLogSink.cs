/*
 * Stamps each line with the supplied clock's time and the level, through one writer held open
 * until Dispose.
 */
using System.Text;

namespace Stormwing.Engine.Diagnostics;

/// <summary>Appends log lines to a text file, flushed after every warning and error so that a crash keeps them.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly Func<DateTimeOffset> clock;

    public FileLogSink(string path, Func<DateTimeOffset> clock)
    {
        // The full path comes first because a bare file name has no folder part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Appending keeps earlier lines, and others may read the file meanwhile.
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
        this.clock = clock;
    }

    public void Write(LogLine line)
    {
        writer.Write(clock().ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
        writer.Write(' ');
        writer.Write(line.Level.ToString().ToUpperInvariant());
        writer.Write(' ');
        writer.WriteLine(line.Text);
        // Info lines stay buffered until the buffer fills, a warning or error follows, or Dispose
        // runs.
        if (line.Level != LogLevel.Info) writer.Flush();
    }

    public void Dispose() => writer.Dispose();
}
