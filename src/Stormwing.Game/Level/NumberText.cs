using System.Globalization;

namespace Stormwing.Game.Level;

/// <summary>
/// An integer's text, formatted again only when the integer changes: the HUD refreshes its counters every frame,
/// and that must not make a new string every frame.
/// </summary>
internal struct NumberText
{
    private int value;
    private string? text;

    public string Of(int number)
    {
        if (text is null || number != value)
        {
            value = number;
            text = number.ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }
}
