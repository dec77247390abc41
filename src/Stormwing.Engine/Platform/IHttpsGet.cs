namespace Stormwing.Engine.Platform;

/// <summary>
/// Fetches one https address as text. Every request completes exactly once, in a later frame's delivery stage of
/// the runtime that asked; anything but an absolute https address completes with an error.
/// </summary>
public interface IHttpsGet
{
    HttpsRequest Get(string url);

    /// <summary>
    /// As <see cref="Get(string)"/>, with this request's own deadline for the whole exchange and cap on the reply's
    /// size in bytes. A network that keeps no limits of its own (a scripted one) may ignore them.
    /// </summary>
    HttpsRequest Get(string url, TimeSpan timeout, int maxBytes) => Get(url);
}
