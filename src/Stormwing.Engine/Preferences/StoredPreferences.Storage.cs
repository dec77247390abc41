namespace Stormwing.Engine.Preferences;

public sealed partial class StoredPreferences : IDisposable
{
    private PreferenceFile? file;

    // The last version given to the file, written or queued; -1 after a failed write, so that it is tried again.
    private long handedVersion;

    /// <summary>The preference file this store is kept in, or null for a store in memory only.</summary>
    public string? FilePath => file?.Path;

    /// <summary>True when a change has not yet been handed to the preference file (always false in memory).</summary>
    public bool HasUnsavedChanges => file is not null && Version != handedVersion;

    internal void Bind(PreferenceFile backing, IEnumerable<KeyValuePair<string, PrefValue>> loaded)
    {
        if (file is not null) throw new InvalidOperationException($"These preferences are already kept in {file.Path}.");
        ReplaceAll(loaded);
        file = backing;
        handedVersion = Version;
        backing.MarkWritten(Version);
    }

    partial void FlushToStorageCore()
    {
        if (file is null) return;
        CollectBackgroundResult();
        if (Version == handedVersion) return;
        handedVersion = Version;
        if (!file.WriteNow(Snapshot(), Version)) handedVersion = -1;
    }

    /// <summary>
    /// Hands a copy of the store to the file's background writer and returns at once; the frame never waits for
    /// the disk. Called on the main thread, like every other member.
    /// </summary>
    internal void FlushInBackground()
    {
        if (file is null || Version == handedVersion) return;
        handedVersion = Version;
        file.WriteLater(Snapshot(), Version);
    }

    /// <summary>Logs what the background writer reported since the last look; a failed write is tried again.</summary>
    internal void CollectBackgroundResult()
    {
        if (file is not null && !file.CollectBackgroundResult()) handedVersion = -1;
    }

    /// <summary>
    /// Writes whatever has not been written, waits for the background writer to finish, and detaches the file; the
    /// store keeps working in memory. Call it once at quit.
    /// </summary>
    public void Dispose()
    {
        if (file is null) return;
        file.WaitIdle();
        FlushToStorageCore();
        file.WaitIdle();
        file = null;
    }
}
