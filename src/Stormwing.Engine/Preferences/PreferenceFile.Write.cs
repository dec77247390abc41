using System.Globalization;

namespace Stormwing.Engine.Preferences;

public sealed partial class PreferenceFile
{
    // Held while the file is written, by the main thread or the background writer: never two writes at once.
    private readonly Lock writeGate = new();
    private long writtenVersion;
    private bool failureLogged;

    internal void MarkWritten(long version)
    {
        lock (writeGate) writtenVersion = version;
    }

    /// <summary>Writes a snapshot now, on the calling (main) thread. False, with the failure logged, when it could not.</summary>
    internal bool WriteNow(KeyValuePair<string, PrefValue>[] entries, long version)
    {
        var failure = TryWrite(entries, version);
        ReportOutcome(failure);
        return failure is null;
    }

    /// <summary>Writes a snapshot unless a newer one is already on disk; returns the failure, or null.</summary>
    private string? TryWrite(KeyValuePair<string, PrefValue>[] entries, long version)
    {
        lock (writeGate)
        {
            if (version <= writtenVersion) return null;
            try
            {
                var data = PreferenceJson.Write(entries);
                // The next start would refuse such a file and move it aside, losing the profile; the old one stays.
                if (data.LongLength > MaxFileBytes)
                    return $"the file would be {data.LongLength.ToString(CultureInfo.InvariantCulture)} bytes, more than the {MaxFileBytes.ToString(CultureInfo.InvariantCulture)} a start reads; the last saved file is kept";
                ReplaceFile(data);
                writtenVersion = version;
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return e.Message;
            }
        }
    }

    /// <summary>
    /// Replaces the file so that it holds either the old content or the new, whatever moment the process or the
    /// machine stops: the new text goes to a temp file in the same folder, reaches the disk, and is renamed over
    /// the old file; the folder is then synced so that the rename itself is on disk. A preference file that is a
    /// link is written through: the file it points to is replaced, and the link stays.
    /// </summary>
    private void ReplaceFile(byte[] data)
    {
        var target = WriteTarget();
        var temp = $"{target}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}.tmp";
        try
        {
            // The lock on the temp file tells another game opening the same folder that this one is not stale;
            // where the system allows it, the rename happens before the lock is let go.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
                if (!OperatingSystem.IsWindows()) File.Move(temp, target, overwrite: true);
            }
            if (OperatingSystem.IsWindows()) File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        DirectorySync.Sync(System.IO.Path.GetDirectoryName(target) ?? Folder);
    }

    private string WriteTarget()
    {
        var info = new FileInfo(Path);
        if (info.LinkTarget is null) return Path;
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? Path;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temp file stays; it is removed the next time the preferences are opened.
        }
    }

    // Main thread only. One line when saving starts failing and one when it works again, however often it retries.
    private void ReportOutcome(string? failure)
    {
        if (failure is null)
        {
            if (failureLogged) Log.Info($"Preferences: saved to {Path} again.");
            failureLogged = false;
            return;
        }
        if (failureLogged) return;
        failureLogged = true;
        Log.Error($"Preferences: could not save to {Path} ({failure}); will try again.");
    }
}
