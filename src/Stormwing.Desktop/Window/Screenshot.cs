using Raylib_cs;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Desktop.Window;

/// <summary>Saves what has been drawn this frame as a PNG; call before EndDrawing, while the picture is still there.</summary>
internal static class Screenshot
{
    public static bool Save(string path, Logger log)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Screenshot folder for {full} could not be made: {e.Message}");
            return false;
        }
        // The 2D layer (UI and GUI) still waits in the render batch until EndDrawing; draw it now so it is in the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            log.Error($"Screenshot could not be saved to {full}.");
            return false;
        }
        Console.WriteLine($"Screenshot saved to {full}");
        return true;
    }
}
