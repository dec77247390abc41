using Raylib_cs;
using Stormwing.Engine.Gui;

namespace Stormwing.Desktop.Ui;

/// <summary>Draws the immediate-mode GUI draw list with the colour and matrix each command was recorded with.</summary>
internal sealed class UiGuiPainter(UiTextures textures, UiFonts fonts, UiTextLayout layout)
{
    public void Note(IReadOnlyList<GuiCommand> commands)
    {
        // By index: a foreach over the interface would box the list's enumerator, a copy of a command and all, every frame.
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == GuiCommandKind.Label && c.Text is not null) fonts.Note(c.Text);
        }
    }

    public void Draw(IReadOnlyList<GuiCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == GuiCommandKind.Texture) DrawTexture(c);
            else if (c.Text is not null) DrawLabel(c);
        }
    }

    private void DrawTexture(GuiCommand c)
    {
        if (c.Texture is null || !textures.TryGet(c.Texture, out var texture)) return;
        var placed = UiDraw.FromGui(c.Rect, c.Matrix);
        var uv = c.TexCoords;
        // Texture coordinates count from the bottom of the picture; Raylib's source rectangle from the top.
        var source = new Rectangle(
            uv.X * texture.Width,
            (1f - uv.Y - uv.Height) * texture.Height,
            uv.Width * texture.Width,
            uv.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, placed.Dest, placed.Origin, placed.Rotation, UiDraw.ToRaylib(c.Color));
    }

    private void DrawLabel(GuiCommand c)
    {
        var placed = UiDraw.FromGui(c.Rect, c.Matrix);
        var scale = c.Rect.Width > 0f ? placed.Size.X / c.Rect.Width : 1f;
        var f = c.Format;
        var color = UiDraw.ToRaylib(f.TextColor * c.Color);
        var shadow = new Color(0, 0, 0, (int)(color.A * 0.55f));
        layout.Draw(c.Text!, placed.Box, f.FontSize * scale, f.Alignment, f.WordWrap, f.Bold, color, shadow);
    }
}
