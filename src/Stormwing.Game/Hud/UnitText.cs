using System.Globalization;

namespace Stormwing.Game.Hud;

/// <summary>
/// A whole number followed by its unit ("125m"), formatted again only when the number changes, so a read-out that
/// is refreshed every frame makes no new string while it holds still.
/// </summary>
internal struct UnitText(string unit)
{
    private int value;
    private string? text;

    public string Of(int number)
    {
        if (text is null || number != value)
        {
            value = number;
            text = number.ToString(CultureInfo.InvariantCulture) + unit;
        }
        return text;
    }
}
