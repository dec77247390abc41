using Stormwing.Engine.Core;
using Stormwing.Engine;
using Stormwing.Engine.Maths;

namespace Stormwing.Benchmarks.Hud;

/// <summary>Turns its object about the vertical axis, so that every marker and blip moves every frame.</summary>
public sealed class Spin : Behaviour
{
    public float DegreesPerSecond = 30f;

    // The engine lets this assembly see its internals, so the override keeps the base member's full access.
    protected internal override void Update() =>
        Transform.Rotation = Rotation.Euler(0f, Time.Now * DegreesPerSecond % 360f, 0f);
}
