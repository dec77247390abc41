namespace Stormwing.Engine.Platform;

/// <summary>
/// A network that answers every https request with the same scripted outcome: a reply text, or an error text.
/// Like the real one, it completes in the next frame's delivery stage and refuses anything but https.
/// </summary>
public sealed class ScriptedHttpsGet : IHttpsGet
{
    private readonly Runtime runtime;
    private readonly List<string> requested = [];

    private ScriptedHttpsGet(Runtime runtime, string? text, string? error)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        this.runtime = runtime;
        Text = text;
        Error = error;
    }

    /// <summary>Every request answers with <paramref name="text"/>.</summary>
    public static ScriptedHttpsGet Replying(Runtime runtime, string text) => new(runtime, text ?? "", null);

    /// <summary>Every request fails with <paramref name="error"/>.</summary>
    public static ScriptedHttpsGet Failing(Runtime runtime, string error) => new(runtime, null, error ?? "");

    public string? Text { get; }
    public string? Error { get; }

    /// <summary>Every address asked for, in order.</summary>
    public IReadOnlyList<string> Requested => requested;

    public HttpsRequest Get(string url)
    {
        var request = new HttpsRequest(url);
        requested.Add(url);
        var refused = HttpsGet.ParseHttps(url, out var why) is null;
        runtime.Post(() =>
        {
            if (refused) request.Fail(why!);
            else if (Error is not null) request.Fail(Error);
            else request.Succeed(Text!);
        });
        return request;
    }
}
