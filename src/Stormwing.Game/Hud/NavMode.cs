namespace Stormwing.Game.Hud;

/// <summary>Which crosshair the aircraft's indicator shows: the chase view's, the cockpit's, or none.</summary>
public enum NavMode
{
    Third = 0,
    Cockpit = 1,
    None = 2,
}
