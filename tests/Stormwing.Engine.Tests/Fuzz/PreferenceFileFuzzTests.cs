/*
 * Opens damaged copies of a valid preference file and checks how the start copes with them.
 * Profile writes the valid file once through the real store, a Mutator damages a copy for each
 * seed, and Check installs that copy into a fresh Runtime. The log then decides which outcome is
 * demanded: silence means the file was read, a warning means it was set aside.
 */
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Tests.Preferences;

namespace Stormwing.Engine.Tests.Fuzz;

/// <summary>
/// Damaged preference files: the game always starts, and a file that does not read is kept aside byte for byte
/// with one warning line, while one that reads is left exactly as it was.
/// </summary>
public sealed class PreferenceFileFuzzTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the name of the file set aside predictable: 08:00:00 on this day gives
    /// the ending 20261224-080000 that Check looks for.
    /// </summary>
    private static readonly FixedTime Stamp = new(new DateTimeOffset(2026, 12, 24, 8, 0, 0, TimeSpan.Zero));

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Mixes integers, floats, a NaN and text outside ASCII, so damage can also fall inside a
    /// multi-byte character. The bytes are read after the store is disposed.
    /// </summary>
    private static byte[] Profile()
    {
        using var source = new TempFolder();
        var store = PreferenceFile.Open(source.Path, new Logger());
        store.SetInt("level", 7);
        store.SetInt("levelUnlock", 9);
        store.SetInt("score", 2_147_483_000);
        store.SetInt("Bullets", 250);
        store.SetFloat("slider", 0.35f);
        store.SetFloat("nan", float.NaN);
        store.SetString("name", "飞行员 ✈");
        store.SetString("beforeTime", "1734966000000");
        store.Dispose();
        return File.ReadAllBytes(source.File(PreferenceFile.FileName));
    }

    [Fact]
    public void A_damaged_file_never_stops_the_start_and_is_never_lost()
    {
        var profile = Profile();
        foreach (var seed in FuzzRun.Seeds(quick: 2_000, longRun: 10_000))
        {
            var damaged = new Mutator(seed).Mutate(profile);
            var failure = Check(damaged);
            Assert.True(failure is null, $"seed {seed}: {failure} {FuzzRun.Replay(seed)}");
        }
    }

    /// <summary>
    /// Returns null when the case holds, otherwise what went wrong, so that the caller can add the
    /// seed to it.
    /// </summary>
    private string? Check(byte[] damaged)
    {
        // The folder is shared by all cases, so a file set aside by the previous one must go first
        // or it could pass for this one's.
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder.Path)) File.Delete(entry);
        var path = folder.File(PreferenceFile.FileName);
        File.WriteAllBytes(path, damaged);
        var runtime = new Runtime();
        try
        {
            PreferenceFile.Install(runtime, folder.Path, Stamp);
            runtime.Tick(0.02f);
        }
        catch (Exception e)
        {
            return $"the start threw {e}";
        }
        var lines = runtime.Log.Lines;
        var aside = folder.File("prefs.json.corrupt-20261224-080000");
        // Damage can leave a readable file, such as one digit changed inside a number. Then the
        // bytes must be untouched and the store still tied to a file.
        if (lines.Count == 0)
        {
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(damaged)) return "a file that read was changed";
            if (runtime.Prefs.FilePath is null) return "a file that read left the store in memory only";
            return null;
        }
        if (lines.Count != 1 || lines[0].Level != LogLevel.Warning) return $"expected one warning, got: {string.Join(" | ", lines.Select(l => $"{l.Level} {l.Text}"))}";
        if (!File.Exists(aside) || !File.ReadAllBytes(aside).AsSpan().SequenceEqual(damaged)) return "the file moved aside is not the damaged file byte for byte";
        if (File.Exists(path) || runtime.Prefs.Count != 0) return "the store did not start from defaults";
        return null;
    }
}
