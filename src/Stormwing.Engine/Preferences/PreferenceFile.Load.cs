using System.Globalization;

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
            if (!File.Exists(Path)) return true;
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes)
                return MoveAside($"larger than {MaxFileBytes.ToString(CultureInfo.InvariantCulture)} bytes");
            data = new byte[stream.Length];
            stream.ReadExactly(data);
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
    private void RemoveLeftoverTempFiles()
    {
        foreach (var temp in Directory.EnumerateFiles(Folder, FileName + ".*.tmp"))
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
