using System.Text;

namespace Stormwing.Engine.Platform;

/// <summary>
/// HTTPS GET over <see cref="HttpClient"/>, with the platform's certificate checks left on, a time-out for the whole
/// exchange and a cap on the reply's size. The network work runs off the main thread; its outcome is posted to the
/// runtime, so the request completes in a frame's delivery stage.
/// </summary>
public sealed class HttpClientHttpsGet : IHttpsGet, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const int DefaultMaxBytes = 1 << 20;

    private readonly Runtime runtime;
    private readonly HttpClient client;

    /// <param name="runtime">The runtime whose frames deliver the completions.</param>
    /// <param name="handler">
    /// The message handler; when omitted, the platform's default with its trust store and no redirects followed (a
    /// redirect could lead away from https).
    /// </param>
    public HttpClientHttpsGet(Runtime runtime, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        this.runtime = runtime;
        handler ??= new SocketsHttpHandler { AllowAutoRedirect = false };
        // Time-outs are ours (per request, covering the body too), so the client's own is switched off.
        client = new HttpClient(handler, true) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>Replies longer than this many bytes fail rather than fill memory.</summary>
    public int MaxBytes { get; init; } = DefaultMaxBytes;

    public HttpsRequest Get(string url) => Get(url, Timeout, MaxBytes);

    public HttpsRequest Get(string url, TimeSpan timeout, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(timeout, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        var request = new HttpsRequest(url);
        var uri = HttpsGet.ParseHttps(url, out var error);
        if (uri is null)
        {
            runtime.Post(() => request.Fail(error!));
            return request;
        }
        _ = FetchAsync(uri, request, timeout, maxBytes);
        return request;
    }

    private async Task FetchAsync(Uri uri, HttpsRequest request, TimeSpan deadline, int maxBytes)
    {
        string? text = null;
        string? error;
        using var timeout = new CancellationTokenSource(deadline);
        try
        {
            text = await FetchTextAsync(uri, maxBytes, timeout.Token).ConfigureAwait(false);
            error = null;
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            error = $"No reply within {deadline.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s.";
        }
        catch (Exception e)
        {
            // Whatever went wrong, the request completes: a routine waiting on it must never hang.
            error = Describe(e);
        }
        runtime.Post(() =>
        {
            if (error is null) request.Succeed(text!);
            else request.Fail(error);
        });
    }

    private async Task<string> FetchTextAsync(Uri uri, int maxBytes, CancellationToken token)
    {
        using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"The server answered {(int)response.StatusCode} {response.ReasonPhrase}.");
        if (response.Content.Headers.ContentLength > maxBytes) throw TooLarge(maxBytes);
        await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw TooLarge(maxBytes);
            buffer.Write(chunk, 0, read);
        }
        var encoding = Encoding.UTF8;
        var charset = response.Content.Headers.ContentType?.CharSet;
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset is read as UTF-8, the only one the services we call use.
            }
        }
        return encoding.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static InvalidDataException TooLarge(int maxBytes) => new($"The reply is larger than {maxBytes} bytes.");

    private static string Describe(Exception e)
    {
        var message = e.Message;
        for (var inner = e.InnerException; inner is not null; inner = inner.InnerException) message += " " + inner.Message;
        return message;
    }

    public void Dispose() => client.Dispose();
}
