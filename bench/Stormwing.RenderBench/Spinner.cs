using Stormwing.Engine;
using Stormwing.Engine.Core;

namespace Stormwing.RenderBench;

/// <summary>Turns its object about an axis every frame, so that the renderer redraws moving objects.</summary>
internal sealed class Spinner : Behaviour
{
    public System.Numerics.Vector3 Axis { get; set; } = System.Numerics.Vector3.UnitY;

    protected override void Update() => Transform.Rotate(Axis, StressField.SpinDegreesPerSecond * Time.Delta, Space.Self);
}
