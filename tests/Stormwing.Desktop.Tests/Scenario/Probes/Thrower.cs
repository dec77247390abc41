using Stormwing.Engine.Core;

namespace Stormwing.Desktop.Tests.Scenario.Probes;

/// <summary>Game code with a fault: its first frame throws.</summary>
public sealed class Thrower : Behaviour
{
    private bool thrown;

    protected override void Update()
    {
        if (thrown) return;
        thrown = true;
        throw new InvalidOperationException("the probe broke");
    }
}
