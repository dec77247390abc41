using System.Globalization;
using Stormwing.Engine.Files;

namespace Stormwing.Engine.Preferences;

public sealed partial class PreferenceFile
{
    /// <summary>A preference file is a few kilobytes; anything this large is not one, and is not read into memory.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Reads the file. False when the store must stay in memory only: the folder cannot be made, the file cannot be
    /// read, or an unreadable file could not be moved out of the way.
    /// </summary>
    private bool TryLoad(out List<KeyValuePair<string, PrefValue>> entries)
    {
        entries = [];
        byte[] data;
        try
        {
            Directory.CreateDirectory(Folder);
            RemoveLeftoverTempFiles();
            switch (BoundedFile.Read(Path, MaxFileBytes, out data))
            {
                case BoundedRead.Missing:
                    return true;
                case BoundedRead.NotRegular:
                    // Saving could only fail on every change; one line now says why nothing is kept.
                    Log.Error($"Preferences: {Path} is not a regular file (a folder, a pipe or a device); this run keeps its preferences in memory only.");
                    return false;
                case BoundedRead.TooLarge:
                    return MoveAside($"larger than {MaxFileBytes.ToString(CultureInfo.InvariantCulture)} bytes");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: could not read {Path} ({e.Message}); this run keeps its preferences in memory only.");
            return false;
        }
        if (PreferenceJson.TryRead(data, out entries, out var problem)) return true;
        entries = [];
        return MoveAside(problem);
    }

    // A temp file left behind is an interrupted write: the preference file beside it is still the last complete one.
    // Another game on the same folder may be writing its own right now; it holds a lock on it until the rename.
    private void RemoveLeftoverTempFiles()
    {
        foreach (var temp in Directory.EnumerateFiles(Folder, FileName + ".*.tmp"))
        {
            try
            {
                using var stale = new FileStream(temp, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            catch (FileNotFoundException)
            {
                // Renamed into place by its writer a moment ago.
            }
            catch (IOException)
            {
                // Locked: a live process is still writing it, and renames it into place when done.
            }
            catch (UnauthorizedAccessException e)
            {
                Log.Warning($"Preferences: could not remove the unfinished file {temp} ({e.Message}).");
            }
        }
    }

    /// <summary>
    /// Keeps an unreadable file under a time-stamped name beside it, so that nothing is lost and the game can start
    /// from defaults. Reported as a warning: the game goes on normally, but the player's progress starts over.
    /// </summary>
    private bool MoveAside(string problem)
    {
        var aside = FreeAsideName();
        try
        {
            File.Move(Path, aside);
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Copy(Path, aside);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences: {Path} does not read ({problem}) and could not be moved aside ({e.Message}); this run keeps its preferences in memory only.");
                return false;
            }
        }
        Log.Warning($"Preferences: {Path} does not read ({problem}); moved it to {aside} and started from defaults.");
        return true;
    }

    private string FreeAsideName()
    {
        var stamp = time.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"{Path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(name); n++) name = $"{Path}.corrupt-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        return name;
    }
}
