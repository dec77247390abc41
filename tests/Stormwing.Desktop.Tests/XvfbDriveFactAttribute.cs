namespace Stormwing.Desktop.Tests;

/// <summary>A fact that drives a real window with the pointer and keys; skipped, saying so, without Xvfb or xdotool.</summary>
public sealed class XvfbDriveFactAttribute : FactAttribute
{
    public XvfbDriveFactAttribute()
    {
        if (UiXvfb.FindTool("Xvfb") is null || UiXvfb.FindTool("xdotool") is null)
        {
            Skip = "Xvfb or xdotool is not installed (apt-get install -y xvfb xdotool); the test moves a real pointer in a window.";
        }
    }
}
