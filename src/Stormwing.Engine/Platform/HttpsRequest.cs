namespace Stormwing.Engine.Platform;

/// <summary>
/// One HTTPS GET in flight. It completes on the main thread, in a frame's delivery stage, with either the reply's
/// text or an error text; a routine waits for it with <c>Wait.Until(() => request.IsDone)</c>.
/// </summary>
public sealed class HttpsRequest(string url)
{
    public string Url { get; } = url;

    /// <summary>True once the request has completed, with a text or with an error.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The reply's text; null until done, and when it failed.</summary>
    public string? Text { get; private set; }

    /// <summary>Why it failed; null until done, and when it succeeded.</summary>
    public string? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Runs on the main thread when the request completes.</summary>
    public event Action<HttpsRequest>? Completed;

    internal void Succeed(string text) => Finish(text, null);

    internal void Fail(string error) => Finish(null, error);

    private void Finish(string? text, string? error)
    {
        if (IsDone) return;
        Text = text;
        Error = error;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
