/*
 * Puts awkward things at the preference file's path, or beside it, then opens the store and checks
 * what it loads, logs and leaves on disk. Each test works in its own temporary folder with one
 * logger, and reopening the store stands in for the next start of the game. Damaged content must
 * be moved aside and a path that is no regular file must leave the store in memory, each with a
 * single log line. Harmless oddities, such as a byte order mark, a link or a stale temp file, must
 * pass without any.
 */
using System.Diagnostics;
using System.Text;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Preferences;

namespace Stormwing.Engine.Tests.Preferences;

/// <summary>Preference files that a crash, an editor, a script or a second game put in the game's way.</summary>
public sealed class HostilePreferenceFileTests : IDisposable
{
    /// <summary>
    /// The suffix is the instant of the stopped clock below, written as date and time, so the two
    /// must change together.
    /// </summary>
    private const string Aside = "prefs.json.corrupt-20261223-161500";
    private static readonly FixedTime Stamp = new(new DateTimeOffset(2026, 12, 23, 16, 15, 0, TimeSpan.Zero));

    private readonly TempFolder folder = new();
    private readonly Logger log = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so the folder and log are never shared
    /// between cases.
    /// </summary>
    public void Dispose() => folder.Dispose();

    private string FilePath => folder.File(PreferenceFile.FileName);

    /// <summary>
    /// Every open in a test writes to the same log, so a later check on its lines also covers the
    /// earlier opens.
    /// </summary>
    private StoredPreferences Open() => PreferenceFile.Open(folder.Path, log, Stamp);

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Splices in a raw byte, because encoding a string yields only valid UTF-8 and could not
    /// produce these files.
    /// </summary>
    private static byte[] WithByte(string before, byte b, string after) => [.. Utf8(before), b, .. Utf8(after)];

    /// <summary>
    /// The cases are a version of the wrong type, bytes that are not UTF-8 (0xFF is never valid,
    /// 0xC3 lacks its second byte, 0x80 lacks its first), escapes for half a surrogate pair, and a
    /// repeated key. The bad escape in "note" shows that a member outside the stored values is
    /// checked too.
    /// </summary>
    public static TheoryData<byte[]> BrokenFiles() => new()
    {
        Utf8("""{"format":"stormwing-preferences","version":"1"}"""),
        Utf8("""{"format":"stormwing-preferences","version":true}"""),
        Utf8("""{"format":"stormwing-preferences","version":null}"""),
        WithByte("{\"format\":\"", 0xFF, "\"}"),
        WithByte("{\"format\":\"stormwing-preferences\",\"version\":1,\"values\":{\"a", 0xC3, "\":{\"int\":1}}}"),
        WithByte("{\"format\":\"stormwing-preferences\",\"version\":1,\"values\":{\"a\":{\"string\":\"x", 0x80, "\"}}}"),
        Utf8("""{"format":"\ud800"}"""),
        Utf8("""{"format":"stormwing-preferences","version":1,"values":{"\ud800":{"int":1}}}"""),
        Utf8("""{"format":"stormwing-preferences","version":1,"values":{"name":{"string":"pilot \udc00"}}}"""),
        Utf8("""{"format":"stormwing-preferences","version":1,"values":{},"note":"\ud800"}"""),
        Utf8("""{"format":"stormwing-preferences","format":"stormwing-preferences","version":1,"values":{}}"""),
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_does_not_read_whole_is_kept_aside_byte_for_byte_and_the_game_starts_fresh(byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var store = Open();

        Assert.Equal(0, store.Count);
        Assert.Equal(content, File.ReadAllBytes(folder.File(Aside)));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The store must remain usable after the move: a new value is saved under the normal name
        // and read back.
        store.SetInt("level", 2);
        store.Flush();
        Assert.Equal(2, Open().GetInt("level"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_blank_data_folder_is_refused_rather_than_taken_for_the_default(string dataDir)
    {
        Assert.Throws<ArgumentException>(() => PreferenceFile.FolderFor(dataDir));
        // Only null selects the default folder; a blank string is an error.
        Assert.Equal(PreferenceFile.DefaultFolder(), PreferenceFile.FolderFor(null));
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_reads()
    {
        var store = Open();
        store.SetInt("level", 7);
        store.SetString("name", "飞行员");
        store.Flush();
        // The right side is read in full before the write begins, so the file can be rewritten
        // from its own content.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(FilePath)]);

        var reopened = Open();

        Assert.Equal(7, reopened.GetInt("level"));
        Assert.Equal("飞行员", reopened.GetString("name"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_save_never_writes_a_file_the_next_start_would_refuse()
    {
        var store = Open();
        store.SetString("blob", "");
        store.Flush();
        // The size with an empty string is the fixed cost. Each ASCII letter then adds one byte,
        // so a string of the limit minus this cost fills the file exactly.
        var overhead = new FileInfo(FilePath).Length;

        store.SetString("blob", new string('a', (int)(PreferenceFile.MaxFileBytes - overhead)));
        store.Flush();
        Assert.Equal(PreferenceFile.MaxFileBytes, new FileInfo(FilePath).Length);
        Assert.Equal(PreferenceFile.MaxFileBytes - overhead, Open().GetString("blob").Length);
        var atLimit = File.ReadAllBytes(FilePath);

        // One letter more puts the file one byte over the limit.
        store.SetString("blob", new string('b', (int)(PreferenceFile.MaxFileBytes - overhead + 1)));
        store.Flush();
        // The oversized string is still in the store, so this small change cannot be saved either;
        // the refusal must be logged just once for both flushes.
        store.SetInt("level", 3);
        store.Flush();

        Assert.Equal(atLimit, File.ReadAllBytes(FilePath));
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("16777216", error.Text, StringComparison.Ordinal);
        Assert.Single(log.Lines);
        // Neither a temp file nor a copy set aside may remain after the refused saves.
        Assert.Equal([PreferenceFile.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_named_like_the_file_is_reported_once_and_the_run_stays_in_memory()
    {
        Directory.CreateDirectory(FilePath);

        var store = Open();
        store.SetInt("level", 2);
        store.Flush();
        store.SetInt("level", 3);
        store.Flush();

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("not a regular file", line.Text, StringComparison.Ordinal);
        // A null path shows that the store is not tied to any file, which is why the second flush
        // adds no log line.
        Assert.Null(store.FilePath);
        Assert.True(Directory.Exists(FilePath));
    }

    [Fact]
    public async Task A_fifo_named_like_the_file_does_not_block_the_start()
    {
        // Elsewhere the test returns at once and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        using (var mkfifo = Process.Start("mkfifo", FilePath)) mkfifo.WaitForExit();

        // Opening a FIFO to read normally waits for a writer, and none comes here. Running it as a
        // task lets the delay end the wait, so a blocked open fails the test instead of hanging
        // it.
        var opening = Task.Run(Open);
        var first = await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10)));

        Assert.True(first == opening, "opening the preferences waited on the FIFO");
        Assert.Null((await opening).FilePath);
        Assert.Contains("not a regular file", Assert.Single(log.Lines).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Another_game_saving_keeps_its_temp_file_and_a_stale_one_is_removed()
    {
        var live = folder.File("prefs.json.777777.tmp");
        var stale = folder.File("prefs.json.888888.tmp");
        File.WriteAllText(stale, "{ \"format\": ");
        // The open handle, which shares nothing, is what marks this temp file as in use; the stale
        // one has no holder. The checks on both files must therefore run inside this block.
        using (var writing = new FileStream(live, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            writing.Write(Utf8("{ \"format\": \"stormwing-"));

            var store = Open();
            store.SetInt("level", 5);
            store.Flush();

            Assert.True(File.Exists(live));
            Assert.False(File.Exists(stale));
        }
        Assert.Equal(5, Open().GetInt("level"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_linked_file_is_saved_through_the_link(bool relative)
    {
        var elsewhere = Path.Combine(folder.Path, "sync");
        Directory.CreateDirectory(elsewhere);
        var real = Path.Combine(elsewhere, "real-prefs.json");
        var first = Open();
        first.SetInt("level", 4);
        first.Flush();
        File.Move(FilePath, real);
        // A relative target is resolved from the link's own folder, not from the current
        // directory.
        File.CreateSymbolicLink(FilePath, relative ? Path.Combine("sync", "real-prefs.json") : real);

        var store = Open();
        Assert.Equal(4, store.GetInt("level"));
        store.SetInt("level", 9);
        store.Flush();

        // Saving by replacing the path itself would turn the link into a plain file, and the link
        // target would be null.
        Assert.NotNull(new FileInfo(FilePath).LinkTarget);
        Assert.Equal(9, Open().GetInt("level"));
        Assert.Contains("\"int\": 9", File.ReadAllText(real), StringComparison.Ordinal);
        // The folder behind the link must hold no leftover temp file either.
        Assert.Equal(["real-prefs.json"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }
}
