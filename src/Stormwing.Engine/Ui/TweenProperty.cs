namespace Stormwing.Engine.Ui;

/// <summary>What a tween moves. Position is the anchored position of a UI element (the local position otherwise).</summary>
public enum TweenProperty
{
    Position,
    Scale,
    Rotation,
    Color,
    Alpha,
}
