using System.ComponentModel;
using System.Diagnostics;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Platform;

namespace Stormwing.Desktop.Window;

/// <summary>Quit closes the window at the end of the frame; pages open in the desktop's browser.</summary>
internal sealed class DesktopApplicationHost(Logger log) : IApplicationHost
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        // Only web pages reach the browser, and as one argument: no shell sees the text.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Refused to open '{url}': only http and https pages can be opened.");
            return;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
