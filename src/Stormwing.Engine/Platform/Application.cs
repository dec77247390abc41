namespace Stormwing.Engine.Platform;

/// <summary>Application control from game code.</summary>
public static class Application
{
    /// <summary>Asks the platform to quit at the end of the frame.</summary>
    public static void Quit()
    {
        Diagnostics.Log.Info("Application quit requested.");
        Runtime.Current.Application.Quit();
    }

    /// <summary>Opens a web page; anything but an absolute http or https address is logged and refused.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Diagnostics.Log.Warning($"Refused to open '{url}': only http and https pages can be opened.");
            return false;
        }
        Runtime.Current.Application.OpenUrl(uri.AbsoluteUri);
        return true;
    }
}
