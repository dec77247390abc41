namespace Stormwing.Engine;

/// <summary>Lifecycle methods a component type leaves as they are in <see cref="Core.Component"/>, doing nothing.</summary>
[Flags]
internal enum Lifecycle : byte
{
    None = 0,
    Created = 1,
    OnEnabled = 2,
    OnDisabled = 4,
    Destroyed = 8,
}
