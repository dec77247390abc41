namespace Stormwing.Engine.Platform;

/// <summary>
/// Fetches one https address as text. Every request completes exactly once, in a later frame's delivery stage of
/// the runtime that asked; anything but an absolute https address completes with an error.
/// </summary>
public interface IHttpsGet
{
    HttpsRequest Get(string url);
}
