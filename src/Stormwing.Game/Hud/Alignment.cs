namespace Stormwing.Game.Hud;

/// <summary>The screen corner (or edge middle) a radar sits in.</summary>
public enum Alignment
{
    None = 0,
    LeftTop = 1,
    RightTop = 2,
    LeftBot = 3,
    RightBot = 4,
    MiddleTop = 5,
    MiddleBot = 6,
}
