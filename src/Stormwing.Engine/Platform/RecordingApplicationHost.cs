namespace Stormwing.Engine.Platform;

/// <summary>Headless stand-in: remembers what the game asked for.</summary>
public sealed class RecordingApplicationHost : IApplicationHost
{
    private readonly List<string> opened = [];

    public bool QuitRequested { get; private set; }
    public IReadOnlyList<string> OpenedUrls => opened;

    public void Quit() => QuitRequested = true;
    public void OpenUrl(string url) => opened.Add(url);
}
