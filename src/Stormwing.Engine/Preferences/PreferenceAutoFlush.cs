namespace Stormwing.Engine.Preferences;

/// <summary>
/// Saves stored preferences by themselves shortly after a change, so that values the game writes without flushing
/// (ammunition, settings) survive an abrupt end. At the end of a frame, once the oldest unsaved change is
/// <see cref="DelaySeconds"/> old, it copies the store (on the main thread, where the store lives) and hands the
/// copy to the file's background writer; the frame never waits for the disk. The clock is real time, so saving goes
/// on while the game is paused.
/// </summary>
public sealed class PreferenceAutoFlush(StoredPreferences store, Func<double> secondsNow, double delaySeconds = PreferenceAutoFlush.DefaultDelaySeconds) : IRuntimeSystem
{
    /// <summary>Short enough that a change is on disk well within two seconds, long enough to gather a burst of writes.</summary>
    public const double DefaultDelaySeconds = 1.0;

    private double? changeSeenAt;

    public double DelaySeconds { get; } = delaySeconds;

    /// <summary>Saves the runtime's preferences, timed by the runtime's real-time clock.</summary>
    public static PreferenceAutoFlush For(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return new PreferenceAutoFlush(runtime.Prefs, () => runtime.Time.RealTime);
    }

    void IRuntimeSystem.EndFrame()
    {
        store.CollectBackgroundResult();
        if (!store.HasUnsavedChanges)
        {
            changeSeenAt = null;
            return;
        }
        // Timed from the first unsaved change, not the last, so that a value changing every frame is still saved.
        var now = secondsNow();
        changeSeenAt ??= now;
        if (now - changeSeenAt.Value < DelaySeconds) return;
        store.FlushInBackground();
        changeSeenAt = null;
    }
}
