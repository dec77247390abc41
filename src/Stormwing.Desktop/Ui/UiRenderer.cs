using Stormwing.Engine;

namespace Stormwing.Desktop.Ui;

/// <summary>Draws the retained UI canvases and then the GUI draw list over the 3D view.</summary>
internal sealed class UiRenderer
{
    /// <summary>Loads fonts and uploads the named textures; call once the window is open.</summary>
    public void Load(Runtime runtime) { }

    /// <summary>Draws one frame's UI and GUI; call between BeginDrawing and EndDrawing, after the 3D pass.</summary>
    public void Draw(Runtime runtime) { }

    public void Unload() { }
}
