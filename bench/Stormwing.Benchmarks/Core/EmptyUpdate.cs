using Stormwing.Engine.Core;

namespace Stormwing.Benchmarks.Core;

/// <summary>A behaviour whose every-frame callback does nothing: what remains is the frame loop's own cost.</summary>
public sealed class EmptyUpdate : Behaviour
{
    // The engine lets this assembly see its internals, so the override keeps the base member's full access.
    protected internal override void Update() { }
}
