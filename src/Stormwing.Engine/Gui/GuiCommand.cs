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
    Matrix3x2 Matrix);
