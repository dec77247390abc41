using Stormwing.Engine;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Ui;

/// <summary>Draws the retained UI canvases and then the GUI draw list over the 3D view.</summary>
internal sealed class UiRenderer
{
    private readonly UiTextures textures = new();
    private readonly UiFonts fonts = new();
    private readonly List<Canvas> canvases = [];
    private readonly List<Graphic> graphics = [];
    private readonly UiCanvasPainter canvasPainter;
    private readonly UiGuiPainter guiPainter;

    public UiRenderer()
    {
        var layout = new UiTextLayout(fonts);
        canvasPainter = new UiCanvasPainter(textures, fonts, layout);
        guiPainter = new UiGuiPainter(textures, fonts, layout);
    }

    /// <summary>Loads fonts and uploads the named textures; call once the window is open.</summary>
    public void Load(Runtime runtime)
    {
        textures.Sync(TextureLibrary.Of(runtime));
        fonts.Refresh();
        if (!fonts.HasCjk) runtime.Log.Info("UI: no CJK font installed; CJK text draws in the Latin font.");
    }

    /// <summary>Draws one frame's UI and GUI; call between BeginDrawing and EndDrawing, after the 3D pass.</summary>
    public void Draw(Runtime runtime)
    {
        textures.Sync(TextureLibrary.Of(runtime));
        UiTree.SortedCanvases(runtime, canvases);
        // Texts are scanned before drawing so that a new character is baked before its first frame, not after.
        foreach (var canvas in canvases)
        {
            UiTree.Graphics(canvas, graphics);
            foreach (var g in graphics) canvasPainter.Note(g);
        }
        guiPainter.Note(runtime.Gui.DrawList);
        fonts.Refresh();

        float screenHeight = runtime.ScreenHeight;
        foreach (var canvas in canvases)
        {
            var scale = canvas.ScaleFactor;
            UiTree.Graphics(canvas, graphics);
            foreach (var g in graphics) canvasPainter.Draw(g, screenHeight, scale);
        }
        guiPainter.Draw(runtime.Gui.DrawList);
    }

    public void Unload()
    {
        textures.Unload();
        fonts.Unload();
    }
}
