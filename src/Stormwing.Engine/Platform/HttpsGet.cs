namespace Stormwing.Engine.Platform;

/// <summary>HTTPS GET for game code, through the runtime's <see cref="IHttpsGet"/> service.</summary>
public static class HttpsGet
{
    /// <summary>
    /// The service of the runtime on this thread; an <see cref="HttpClientHttpsGet"/> with the default limits when the
    /// platform set none.
    /// </summary>
    public static IHttpsGet Current
    {
        get
        {
            var runtime = Runtime.Current;
            return runtime.Services.GetOrAdd<IHttpsGet>(() => new HttpClientHttpsGet(runtime));
        }
    }

    /// <summary>Starts a GET of <paramref name="url"/>; see <see cref="IHttpsGet"/>.</summary>
    public static HttpsRequest Send(string url) => Current.Get(url);

    /// <summary>Reads an absolute https address; null, with the reason, for anything else.</summary>
    public static Uri? ParseHttps(string? url, out string? error)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            error = $"'{url}' is not an absolute address.";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttps)
        {
            // Plain http would let anyone on the way read and change the reply.
            error = $"Only https addresses are fetched, not '{uri.Scheme}'.";
            return null;
        }
        error = null;
        return uri;
    }
}
