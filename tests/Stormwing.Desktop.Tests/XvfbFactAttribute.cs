namespace Stormwing.Desktop.Tests;

/// <summary>A fact that needs a virtual X display; it is skipped, saying why, where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (Xvfb.RunPath() is null)
            Skip = "xvfb-run is not on PATH, so no window can be opened here (apt-get install xvfb to run this test).";
    }
}
