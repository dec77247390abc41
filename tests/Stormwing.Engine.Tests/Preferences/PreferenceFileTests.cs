/*
 * Exercises the JSON preference file through round trips in a temporary folder: a test opens a
 * store, changes and flushes it, then opens a second store on the same folder and compares. Open
 * ties the stores of a test to one folder, one log and one fixed clock, so log counts cover all
 * openings and the names of files moved aside are known beforehand. Two data sets feed the
 * theories, one of values that must survive and one of contents that must be rejected whole. xUnit
 * makes a new instance for each test case, so folder and log start fresh.
 */
using System.Text;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Preferences;

namespace Stormwing.Engine.Tests.Preferences;

public sealed class PreferenceFileTests : IDisposable
{
    /// <summary>
    /// The file names expected further down contain this instant as digits, so a change here must
    /// be made there too.
    /// </summary>
    private static readonly FixedTime Stamp = new(new DateTimeOffset(2026, 12, 23, 16, 15, 0, TimeSpan.Zero));

    private readonly TempFolder folder = new();
    private readonly Logger log = new();

    public void Dispose() => folder.Dispose();

    private string FilePath => folder.File(PreferenceFile.FileName);

    /// <summary>
    /// Builds a new store from what is on disk at the moment of the call; changes another store has
    /// not yet flushed are not in it.
    /// </summary>
    private StoredPreferences Open() => PreferenceFile.Open(folder.Path, log, Stamp);

    /// <summary>
    /// Edge cases per type: the int limits, floats that lose bits when printed too short (0.1,
    /// 1/3), negative zero, subnormals, a NaN with payload bits, an infinity, strings that look
    /// like a number or a boolean, and characters JSON has to escape.
    /// </summary>
    public static TheoryData<string, PrefValue> Values() => new()
    {
        { "level", PrefValue.Of(3) },
        { "min", PrefValue.Of(int.MinValue) },
        { "max", PrefValue.Of(int.MaxValue) },
        { "slider", PrefValue.Of(0.1f) },
        { "negativeZero", PrefValue.Of(-0f) },
        { "tiny", PrefValue.Of(float.Epsilon) },
        { "subnormal", PrefValue.Of(1e-40f) },
        { "huge", PrefValue.Of(float.MaxValue) },
        { "third", PrefValue.Of(1f / 3f) },
        { "nan", PrefValue.Of(BitConverter.UInt32BitsToSingle(0x7FC0_1234)) },
        { "infinity", PrefValue.Of(float.NegativeInfinity) },
        { "empty", PrefValue.Of("") },
        { "beforeTime", PrefValue.Of("1734966000000") },
        { "主签到", PrefValue.Of("签到金币 ✈ 😀") },
        { "escapes", PrefValue.Of("quote \" backslash \\ tab \t nul \0 newline \n <b>&amp;</b>") },
        { "Customized1", PrefValue.Of("true") },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_value_comes_back_exactly_with_its_type(string key, PrefValue value)
    {
        var store = Open();
        store.Set(key, value);
        store.Flush();

        var reopened = Open();

        var back = Assert.Single(reopened.Entries);
        Assert.Equal(key, back.Key);
        Assert.Equal(value.Kind, back.Value.Kind);
        // The three fields are compared whatever the kind, so those a kind does not use must match
        // as well.
        Assert.Equal(value.Int, back.Value.Int);
        // Equals takes -0 for 0 and one NaN for another, so only the bits show that the sign and
        // the NaN payload survived.
        Assert.Equal(BitConverter.SingleToUInt32Bits(value.Float), BitConverter.SingleToUInt32Bits(back.Value.Float));
        Assert.Equal(value.String, back.Value.String);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_file_is_readable_utf8_json_with_chinese_text_as_written()
    {
        var store = Open();
        store.SetString("主签到", "签到金币");
        store.SetFloat("slider", 0.1f);
        store.Flush();

        var text = File.ReadAllText(FilePath, Encoding.UTF8);

        Assert.Contains("\"主签到\"", text, StringComparison.Ordinal);
        Assert.Contains("\"签到金币\"", text, StringComparison.Ordinal);
        Assert.Contains("\"float\": 0.1", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_and_nothing_is_written_until_a_change()
    {
        var store = Open();
        // Nothing was set, so this flush must not create a file, although the store already knows
        // its path.
        store.Flush();

        Assert.Equal(0, store.Count);
        Assert.False(File.Exists(FilePath));
        Assert.Empty(log.Lines);
        Assert.Equal(FilePath, store.FilePath);
    }

    [Fact]
    public void Delete_all_reaches_the_file()
    {
        var store = Open();
        store.SetInt("score", 500);
        store.Flush();
        // Clearing counts as a change like any other: without being saved, the score flushed
        // before would come back on reopening.
        store.DeleteAll();
        store.Flush();

        Assert.Equal(0, Open().Count);
    }

    /// <summary>
    /// The rows fail at three levels: text that is not complete JSON, a wrong frame (root, format,
    /// version or values), and a bad entry. Entries fail on a wrong or unknown type, two types at
    /// once, a repeated key, or range: 3000000000 exceeds int.MaxValue (2147483647) and 1e39
    /// exceeds float.MaxValue (about 3.4e38). One bad entry rejects the whole file.
    /// </summary>
    public static TheoryData<string> UnreadableFiles() => new()
    {
        "",
        "{ not json",
        "{\"format\": \"stormwing-preferences\", \"version\": 1, \"values\": {\"level\": {\"int\": 3}",
        "[]",
        "{\"level\": 3}",
        "{\"format\": \"other\", \"version\": 1, \"values\": {}}",
        "{\"format\": \"stormwing-preferences\", \"version\": 2, \"values\": {}}",
        "{\"format\": \"stormwing-preferences\", \"version\": 1, \"values\": []}",
        "{\"format\": \"stormwing-preferences\", \"version\": 1, \"values\": {\"level\": {\"int\": \"3\"}}}",
        "{\"format\": \"stormwing-preferences\", \"version\": 1, \"values\": {\"level\": {\"int\": 1.5}}}",
        "{\"format\": \"stormwing-preferences\", \"version\": 1, \"values\": {\"level\": {\"int\": 3000000000}}}",
        "{\"format\": \"stormwing-preferences\", \"version\": 1, \"values\": {\"slider\": {\"float\": 1e39}}}",
        "{\"format\": \"stormwing-preferences\", \"version\": 1, \"values\": {\"slider\": {\"float\": \"fast\"}}}",
        "{\"format\": \"stormwing-preferences\", \"version\": 1, \"values\": {\"name\": {\"string\": 7}}}",
        "{\"format\": \"stormwing-preferences\", \"version\": 1, \"values\": {\"level\": {\"int\": 3, \"float\": 3}}}",
        "{\"format\": \"stormwing-preferences\", \"version\": 1, \"values\": {\"level\": {\"long\": 3}}}",
        "{\"format\": \"stormwing-preferences\", \"version\": 1, \"values\": {\"a\": {\"int\": 1}, \"a\": {\"int\": 2}}}",
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_moved_aside_reported_once_and_the_store_starts_empty(string content)
    {
        // Written without a byte order mark, so the file holds the row's characters and nothing
        // else.
        File.WriteAllText(FilePath, content, new UTF8Encoding(false));

        var store = Open();

        var aside = folder.File("prefs.json.corrupt-20261223-161500");
        Assert.Equal(0, store.Count);
        // The file is moved, not copied, which leaves the normal path free for the next save.
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(aside, line.Text, StringComparison.Ordinal);

        // The store must stay usable after the rejection: a new save goes to the normal path and
        // leaves the moved file untouched.
        store.SetInt("level", 2);
        store.Flush();
        Assert.Equal(2, Open().GetInt("level"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_does_not_replace_the_first()
    {
        // The fixed clock gives both rejected files the same time stamp, so the second name is
        // already taken and must get the suffix -2.
        File.WriteAllText(FilePath, "first");
        Open();
        File.WriteAllText(FilePath, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(folder.File("prefs.json.corrupt-20261223-161500")));
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.json.corrupt-20261223-161500-2")));
        Assert.Equal(0, log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_last_complete_file_and_its_temp_file_is_removed()
    {
        var store = Open();
        store.SetInt("level", 4);
        store.Flush();
        // Stands for a write that died halfway: the cut text sits under a temporary name beside
        // the complete file, which must win.
        File.WriteAllText(folder.File("prefs.json.4242.tmp"), "{ \"format\": \"stormwing-pref");

        var reopened = Open();

        Assert.Equal(4, reopened.GetInt("level"));
        // Comparing the whole listing proves both that the leftover is gone and that the flush
        // left no temporary file of its own.
        Assert.Equal([PreferenceFile.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Dispose_writes_what_was_never_flushed_and_later_changes_stay_in_memory()
    {
        var store = Open();
        store.SetInt("Bullets", 250);
        store.Dispose();
        // Set after Dispose has saved 250, so the flush that follows must write nothing; a null
        // FilePath marks the store as detached from its file.
        store.SetInt("Bullets", 1);
        store.Flush();

        Assert.Equal(250, Open().GetInt("Bullets"));
        Assert.Null(store.FilePath);
    }

    [Fact]
    public void A_failing_save_is_logged_once_and_succeeds_when_the_folder_is_back()
    {
        var store = Open();
        // A plain file under the folder's name makes saving fail until it is removed.
        Directory.Delete(folder.Path, recursive: true);
        File.WriteAllText(folder.Path, "a file where the folder was");

        store.SetInt("score", 1);
        store.Flush();
        store.SetInt("score", 2);
        store.Flush();

        // Two flushes failed, yet one error is expected, so repeated failures do not flood the
        // log.
        Assert.Equal(1, log.CountAt(LogLevel.Error));
        File.Delete(folder.Path);
        Directory.CreateDirectory(folder.Path);
        // No value changed since the last failure, so this flush succeeds only if the failed
        // changes are still pending; the latest value, 2, is the one written.
        store.Flush();
        Assert.Equal(2, Open().GetInt("score"));
        Assert.Equal(1, log.CountAt(LogLevel.Error));
    }

    /// <summary>
    /// An absolute data home is used directly, giving /data/stormwing. A relative, empty or missing
    /// one is ignored and the path is built from HOME instead.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/pilot", "/data/stormwing")]
    [InlineData("relative/data", "/home/pilot", "/home/pilot/.local/share/stormwing")]
    [InlineData("", "/home/pilot", "/home/pilot/.local/share/stormwing")]
    [InlineData(null, "/home/pilot", "/home/pilot/.local/share/stormwing")]
    public void The_default_folder_follows_the_data_home_convention(string? dataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };

        // The lookup is passed in as a delegate, so the test neither reads nor alters the real
        // process environment; unlisted names yield null.
        var found = PreferenceFile.DefaultFolder(name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, found);
    }
}
