namespace Stormwing.Engine.Platform;

/// <summary>What the platform does when the game asks to quit or to open a page.</summary>
public interface IApplicationHost
{
    void Quit();
    void OpenUrl(string url);
}
