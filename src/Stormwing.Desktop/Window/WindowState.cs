using Raylib_cs;

namespace Stormwing.Desktop.Window;

/// <summary>
/// Follows the window's size while windowed, so that leaving full screen restores it and the next run reopens it;
/// the steering and sound choices made in the game's settings panels go along with it.
/// </summary>
internal sealed class WindowState(WindowSettings start)
{
    private int windowedWidth = start.Width;
    private int windowedHeight = start.Height;

    public WindowSettings Current => new WindowSettings
    {
        Width = windowedWidth, Height = windowedHeight, FullScreen = Raylib.IsWindowFullscreen(),
    }.WithControls();

    public void Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();
        if (!Raylib.IsWindowFullscreen())
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
        }
    }

    public void ToggleFullScreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
            return;
        }
        // Full screen takes the monitor's own resolution rather than stretching the window's.
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }
}
