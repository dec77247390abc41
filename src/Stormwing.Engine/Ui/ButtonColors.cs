using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Ui;

/// <summary>The tints a button lays over its image in each state.</summary>
public readonly record struct ButtonColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    // Tints multiply, so only darkening is possible: a resting button sits a little below its full brightness
    // to leave room for the hover highlight.
    public static readonly ButtonColors Default = new(
        new Color(0.9f, 0.9f, 0.9f),
        Color.White,
        new Color(0.7f, 0.7f, 0.7f),
        new Color(0.55f, 0.55f, 0.55f, 0.6f));
}
