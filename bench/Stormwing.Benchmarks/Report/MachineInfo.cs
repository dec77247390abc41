/*
 * Describes the machine in one line and reads its load from Linux's /proc files, falling back to a
 * runtime value or a placeholder where they are missing.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Stormwing.Benchmarks.Report;

/// <summary>What machine a run was made on, in the words /proc and the runtime use.</summary>
internal static class MachineInfo
{
    public static string Describe()
    {
        var cpu = ReadField("/proc/cpuinfo", "model name") ?? RuntimeInformation.ProcessArchitecture.ToString();
        var memory = ReadField("/proc/meminfo", "MemTotal");
        // MemTotal reads like "16777216 kB": the first token is the number, and dividing by 1024
        // twice turns it into GiB, here 16.0.
        var memoryText = memory is null ? "memory unknown"
            : string.Create(CultureInfo.InvariantCulture, $"{long.Parse(memory.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture) / 1024.0 / 1024.0:F1} GiB memory");
        return string.Create(CultureInfo.InvariantCulture,
            $"CPU \"{cpu}\", {Environment.ProcessorCount} logical cores, {memoryText}, {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription} ({RuntimeInformation.ProcessArchitecture})");
    }

    /// <summary>The 1-minute load average, or -1 where /proc/loadavg cannot be read.</summary>
    public static double LoadAverage()
    {
        try
        {
            return double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            // A missing file or folder lands here too, as those exceptions derive from
            // IOException.
            return -1;
        }
        catch (UnauthorizedAccessException)
        {
            return -1;
        }
    }

    private static string? ReadField(string file, string name)
    {
        if (!File.Exists(file)) return null;
        foreach (var line in File.ReadLines(file))
        {
            var colon = line.IndexOf(':');
            // Names are padded before the colon, hence the trim. The first match wins, so a field
            // that cpuinfo repeats per core is taken once and reading stops there.
            if (colon > 0 && line[..colon].Trim() == name) return line[(colon + 1)..].Trim();
        }
        return null;
    }
}
