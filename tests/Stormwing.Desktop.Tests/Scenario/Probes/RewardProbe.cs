using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Messages;

namespace Stormwing.Desktop.Tests.Scenario.Probes;

/// <summary>Stands where the game's advertisement bridge stands and notes each reward answer.</summary>
public sealed class RewardProbe : Behaviour
{
    [MessageReceiver]
    public void RVCallBack() => Log.Info("RVCallBack");
}
