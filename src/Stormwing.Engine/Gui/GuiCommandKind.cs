/*
 * Tells whether a GuiCommand carries a texture name or label text.
 */
namespace Stormwing.Engine.Gui;

public enum GuiCommandKind
{
    Texture,
    Label,
}
