using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Content.Scenes.Lab;

/// <summary>
/// Logs each time it is switched off and back on, so that a scenario can watch the callbacks of a switch. Its
/// first switch-on, when the lab is built, stays quiet so that the lab's log holds only what a scenario did.
/// </summary>
public sealed class LabSwitch : Behaviour
{
    public const string OnLine = "Lab switch on";
    public const string OffLine = "Lab switch off";

    private bool switchedOff;

    protected override void OnEnabled()
    {
        if (switchedOff) Log.Info(OnLine);
    }

    protected override void OnDisabled()
    {
        switchedOff = true;
        Log.Info(OffLine);
    }
}
