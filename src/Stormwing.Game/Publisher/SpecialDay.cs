namespace Stormwing.Game.Publisher;

/// <summary>One listed day of the holiday calendar: a day off, or a make-up working day. Only the date and the day-off flag decide anything.</summary>
public sealed class SpecialDay
{
    public bool holiday { get; set; }
    public string? name { get; set; }
    public int wage { get; set; }
    public bool after { get; set; }
    public string? date { get; set; }
    public int rest { get; set; }
}
