/*
 * Checks the desktop's application host without opening a window: an address that is neither http
 * nor https must leave exactly one warning in the log, and a quit request must leave a flag that
 * the window loop can read later.
 */
using Stormwing.Desktop.Window;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Desktop.Tests;

public sealed class DesktopApplicationHostTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("not a url")]
    public void Only_web_pages_reach_the_browser(string url)
    {
        var log = new Logger();
        var host = new DesktopApplicationHost(log);

        host.OpenUrl(url);

        Assert.Equal(1, log.CountAt(LogLevel.Warning));
        Assert.Contains("only http and https", log.Lines[0].Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Quit_is_remembered_for_the_window_loop()
    {
        var host = new DesktopApplicationHost(new Logger());

        host.Quit();

        Assert.True(host.QuitRequested);
    }
}
