namespace Stormwing.Engine.Platform;

/// <summary>The size of the screen the game is drawn on, in pixels.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.ScreenWidth;
    public static int Height => Runtime.Current.ScreenHeight;
}
