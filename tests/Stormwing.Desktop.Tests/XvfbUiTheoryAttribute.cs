namespace Stormwing.Desktop.Tests;

/// <summary>A theory that needs a virtual X display; skipped, saying so, where Xvfb is not installed.</summary>
public sealed class XvfbUiTheoryAttribute : TheoryAttribute
{
    public XvfbUiTheoryAttribute()
    {
        if (UiXvfb.FindTool("xvfb-run") is null || UiXvfb.FindTool("Xvfb") is null)
        {
            Skip = XvfbUiFactAttribute.Missing;
        }
    }
}
