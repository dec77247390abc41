namespace Stormwing.Engine.Preferences;

public sealed partial class PreferenceFile
{
    private readonly Lock pendingGate = new();
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private KeyValuePair<string, PrefValue>[]? pendingEntries;
    private long pendingVersion;
    private bool writerBusy;
    private bool hasOutcome;
    private string? outcomeFailure;

    /// <summary>
    /// Queues a snapshot for the background writer and returns at once. Only the newest queued snapshot is kept:
    /// an older one that has not started is never written.
    /// </summary>
    internal void WriteLater(KeyValuePair<string, PrefValue>[] entries, long version)
    {
        lock (pendingGate)
        {
            pendingEntries = entries;
            pendingVersion = version;
            if (writerBusy) return;
            writerBusy = true;
            idle.Reset();
        }
        ThreadPool.UnsafeQueueUserWorkItem(static file => file.DrainPending(), this, preferLocal: false);
    }

    private void DrainPending()
    {
        while (true)
        {
            KeyValuePair<string, PrefValue>[] entries;
            long version;
            lock (pendingGate)
            {
                if (pendingEntries is null)
                {
                    writerBusy = false;
                    idle.Set();
                    return;
                }
                entries = pendingEntries;
                version = pendingVersion;
                pendingEntries = null;
            }
            string? failure;
            try
            {
                failure = TryWrite(entries, version);
            }
            catch (Exception e)
            {
                // Nothing may escape a pool thread (it would end the game); the main thread reports it.
                failure = e.Message;
            }
            lock (pendingGate)
            {
                hasOutcome = true;
                outcomeFailure = failure;
            }
        }
    }

    /// <summary>Main thread: logs what the background writer last reported. False when its last write failed.</summary>
    internal bool CollectBackgroundResult()
    {
        string? failure;
        lock (pendingGate)
        {
            if (!hasOutcome) return true;
            hasOutcome = false;
            failure = outcomeFailure;
        }
        ReportOutcome(failure);
        return failure is null;
    }

    /// <summary>Blocks until the background writer has nothing left to do; used at quit only.</summary>
    internal void WaitIdle() => idle.Wait();
}
