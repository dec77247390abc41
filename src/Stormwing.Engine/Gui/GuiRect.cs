namespace Stormwing.Engine.Gui;

/// <summary>A GUI rectangle in pixels from the top left of the screen.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height);
