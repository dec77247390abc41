namespace Stormwing.Engine.Core;

/// <summary>Where a component is in its life. Moves forward only: New → Created → Destroyed.</summary>
public enum ComponentStage
{
    /// <summary>Attached, but its object has not yet been active in the hierarchy.</summary>
    New,

    /// <summary><c>Created</c> has run.</summary>
    Created,

    /// <summary>Removed; it no longer takes part in anything.</summary>
    Destroyed,
}
