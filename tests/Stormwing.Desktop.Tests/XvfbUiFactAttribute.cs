namespace Stormwing.Desktop.Tests;

/// <summary>A fact that needs a virtual X display; skipped, saying so, where Xvfb is not installed.</summary>
public sealed class XvfbUiFactAttribute : FactAttribute
{
    public const string Missing = "xvfb-run is not installed (apt-get install -y xvfb); the UI window test needs a virtual display.";

    public XvfbUiFactAttribute()
    {
        if (UiXvfb.FindTool("xvfb-run") is null || UiXvfb.FindTool("Xvfb") is null)
        {
            Skip = Missing;
        }
    }
}
