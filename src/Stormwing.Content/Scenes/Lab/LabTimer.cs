using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Routines;

namespace Stormwing.Content.Scenes.Lab;

/// <summary>Writes a log line 2 s of game time after the lab starts, so that waits and pauses can be watched.</summary>
public sealed class LabTimer : Behaviour
{
    public const string Line = "Lab timer rang";

    protected override void Start() => StartRoutine(Ring());

    private static IEnumerator<Wait> Ring()
    {
        yield return Wait.Seconds(2f);
        Log.Info(Line);
    }
}
