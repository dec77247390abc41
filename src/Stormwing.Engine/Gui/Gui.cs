using System.Numerics;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Gui;

/// <summary>
/// The immediate-mode GUI: behaviours record this frame's draw list in <c>DrawGui</c>. Rectangles are pixels from
/// the top left, y down. Every command keeps the <see cref="Color"/> and <see cref="Matrix"/> in force when it was
/// recorded. Colour, matrix and skin go back to their defaults at the start of each frame's GUI pass and otherwise
/// carry over from one behaviour to the next, as a shared skin should.
/// </summary>
public sealed partial class Gui
{
    private readonly List<GuiCommand> commands = [];
    private readonly GuiSkin defaultSkin = new();
    private readonly GuiStyle defaultLabel;

    public Gui()
    {
        defaultLabel = defaultSkin.Label;
        Skin = defaultSkin;
    }

    /// <summary>This frame's draw list, in the order it was recorded.</summary>
    public IReadOnlyList<GuiCommand> DrawList => commands;

    /// <summary>The tint of everything drawn from now on (multiplies textures and label text).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The transform applied to every GUI rectangle drawn from now on; save it to restore it later.</summary>
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>The current skin; a <c>null</c> assignment restores the default skin.</summary>
    public GuiSkin Skin
    {
        get;
        set => field = value ?? defaultSkin;
    }

    /// <summary>Starts a new frame's draw list.</summary>
    internal void BeginFrame()
    {
        commands.Clear();
        Color = Color.White;
        Matrix = Matrix3x2.Identity;
        Skin = defaultSkin;
        // Reset in place: a new style every frame would be the frame loop's only allocation.
        defaultSkin.Label = defaultLabel;
        defaultLabel.Reset();
    }

    /// <summary>Adds one entry to the draw list.</summary>
    internal void Record(GuiCommand command) => commands.Add(command);

    /// <summary>Draws the named texture stretched over <paramref name="rect"/>.</summary>
    public void DrawTexture(GuiRect rect, string textureName) =>
        Record(new GuiCommand(GuiCommandKind.Texture, rect, textureName, null, Color, Matrix));

    /// <summary>Draws a texture stretched over <paramref name="rect"/>; a missing texture draws nothing.</summary>
    public void DrawTexture(GuiRect rect, Texture? texture)
    {
        if (texture is not null) DrawTexture(rect, texture.Name);
    }

    /// <summary>
    /// Draws part of a texture: <paramref name="texCoords"/> in texture units from its bottom left. Coordinates
    /// beyond [0, 1] tile a repeating texture.
    /// </summary>
    public void DrawTextureWithTexCoords(GuiRect rect, Texture? texture, GuiRect texCoords)
    {
        if (texture is null) return;
        Record(new GuiCommand(GuiCommandKind.Texture, rect, texture.Name, null, Color, Matrix) { TexCoords = texCoords });
    }

    /// <summary>Draws a text in <paramref name="rect"/> with the given style, or the skin's label style.</summary>
    public void Label(GuiRect rect, string text, GuiStyle? style = null) =>
        Record(new GuiCommand(GuiCommandKind.Label, rect, null, text, Color, Matrix)
        {
            Format = (style ?? Skin.Label).Snapshot(),
        });

    /// <summary>
    /// Turns everything drawn after this by <paramref name="angle"/> degrees (clockwise on screen) about
    /// <paramref name="pivot"/>, on top of the current matrix.
    /// </summary>
    public void RotateAroundPivot(float angle, Vector2 pivot) =>
        Matrix *= Matrix3x2.CreateRotation(angle * MathX.Deg2Rad, pivot);
}
