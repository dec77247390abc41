using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Gui;

/// <summary>One entry of the frame's GUI draw list, with the colour and matrix in force when it was recorded.</summary>
public readonly record struct GuiCommand(
    GuiCommandKind Kind,
    GuiRect Rect,
    string? Texture,
    string? Text,
    Color Color,
    Matrix3x2 Matrix)
{
    /// <summary>The part of the texture shown, in texture units from its bottom left; (0, 0, 1, 1) is all of it once.</summary>
    public GuiRect TexCoords { get; init; } = new(0f, 0f, 1f, 1f);

    /// <summary>How a label's text is set: the label style in force, as it was when the label was recorded.</summary>
    public GuiTextFormat Format { get; init; } = GuiTextFormat.Default;
}
