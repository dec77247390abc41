/*
 * Drives the system that saves changed preferences by itself, and reads the file back as another
 * process would. Tests set a value, move a hand-held clock, run frames through the stepper and
 * then look at the disk. Since the write happens on another thread, they either poll the file or
 * dispose the store first, which waits for the writer.
 */
using System.Diagnostics;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Preferences;

namespace Stormwing.Engine.Tests.Preferences;

public sealed class PreferenceAutoFlushTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Logger fileLog = new();
    /// <summary>
    /// Time in seconds, moved only by the tests. The system gets a lambda that reads this field, so
    /// a new value counts from the next frame.
    /// </summary>
    private double clock;

    public void Dispose() => folder.Dispose();

    private (Stepper stepper, StoredPreferences store) StartGame()
    {
        var store = PreferenceFile.Open(folder.Path, fileLog);
        var stepper = new Stepper(prefs: store);
        stepper.Runtime.AddSystem(new PreferenceAutoFlush(store, () => clock));
        return (stepper, store);
    }

    // What another process would find on disk now.
    private int StoredInt(string key) =>
        PreferenceJson.TryRead(ReadFileBytes(), out var entries, out _)
            ? entries.Where(e => e.Key == key).Select(e => e.Value.Int).FirstOrDefault()
            : 0;

    private byte[] ReadFileBytes()
    {
        var path = folder.File(PreferenceFile.FileName);
        // No file yet gives empty bytes, which StoredInt reports as 0, the same as a missing key;
        // tests therefore wait for values other than 0.
        return File.Exists(path) ? File.ReadAllBytes(path) : [];
    }

    // The writer runs on another thread; give it a moment rather than a fixed sleep.
    private bool EventuallyStored(string key, int value)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (StoredInt(key) == value) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    [Fact]
    public void A_change_is_saved_without_a_flush_once_it_is_a_second_old()
    {
        var (stepper, store) = StartGame();
        store.SetInt("Bullets", 120);

        // This frame lets the system see the change at time 0, so 0.9 is too early to save and 1.0
        // is just due.
        stepper.Frames(1);
        clock = 0.9;
        stepper.Frames(1);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(0, StoredInt("Bullets"));

        clock = 1.0;
        stepper.Frames(1);
        Assert.False(store.HasUnsavedChanges);

        // The store already counts the change as saved, but the writer may not have reached the
        // disk, so this polls.
        Assert.True(EventuallyStored("Bullets", 120));
        Assert.Equal(0, stepper.Runtime.Log.CountAt(LogLevel.Error));
        Assert.Empty(fileLog.Lines);
    }

    [Fact]
    public void A_value_that_changes_every_frame_is_still_saved_on_time()
    {
        var (stepper, store) = StartGame();

        // The clock runs from 0 to exactly 1 while the value changes before every frame. If each
        // change restarted the wait, nothing would be saved; the age must count from the first
        // one, and the save must carry the latest value, 940.
        for (var frame = 0; frame <= 60; frame++)
        {
            clock = frame / 60.0;
            store.SetInt("Bullets", 1000 - frame);
            stepper.Frames(1);
        }

        Assert.True(EventuallyStored("Bullets", 1000 - 60));
    }

    [Fact]
    public void Disposing_at_quit_waits_for_the_writer_and_writes_the_latest_values()
    {
        var (stepper, store) = StartGame();
        store.SetInt("score", 10);
        clock = 5;
        stepper.Frames(2);
        store.SetInt("score", 20);

        store.Dispose();

        // Read once without polling: the file must be complete when Dispose returns.
        Assert.Equal(20, StoredInt("score"));
        Assert.Empty(fileLog.Lines);
    }

    [Fact]
    public void Install_keeps_the_runtime_preferences_in_the_folder()
    {
        var stepper = new Stepper();
        var runtime = stepper.Runtime;

        PreferenceFile.Install(runtime, folder.Path);
        runtime.Prefs.SetString("beforeTime", "0");
        stepper.Seconds(1.5f);

        Assert.Equal(folder.File(PreferenceFile.FileName), runtime.Prefs.FilePath);
        Assert.False(runtime.Prefs.HasUnsavedChanges);
        // Finishes any pending write before the folder is opened again.
        runtime.Prefs.Dispose();
        // The fallback differs from the stored "0", so a lost value cannot pass for a saved one.
        Assert.Equal("0", PreferenceFile.Open(folder.Path, fileLog).GetString("beforeTime", "absent"));
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }
}
