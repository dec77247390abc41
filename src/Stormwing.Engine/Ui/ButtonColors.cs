using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Ui;

/// <summary>The tints a button lays over its image in each state.</summary>
public readonly record struct ButtonColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ButtonColors Default = new(
        Color.White,
        new Color(1.12f, 1.12f, 1.12f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.6f, 0.6f, 0.6f, 0.55f));
}
