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
                ReplaceFile(PreferenceJson.Write(entries));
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
    /// the old file; the folder is then synced so that the rename itself is on disk.
    /// </summary>
    private void ReplaceFile(byte[] data)
    {
        var temp = $"{Path}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        DirectorySync.Sync(Folder);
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
