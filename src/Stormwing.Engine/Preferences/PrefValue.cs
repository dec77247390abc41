using System.Globalization;

namespace Stormwing.Engine.Preferences;

/// <summary>One stored value with its type: a 32-bit int, a 32-bit float or a string.</summary>
public readonly struct PrefValue : IEquatable<PrefValue>
{
    private readonly int intValue;
    private readonly float floatValue;
    private readonly string? stringValue;

    private PrefValue(PrefKind kind, int i, float f, string? s)
    {
        Kind = kind;
        intValue = i;
        floatValue = f;
        stringValue = s;
    }

    public PrefKind Kind { get; }
    public int Int => intValue;
    public float Float => floatValue;
    public string String => stringValue ?? "";
    private uint FloatBits => BitConverter.SingleToUInt32Bits(floatValue);

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value ?? "");

    // Floats compare by their bits, so that storing -0 over 0 (or one NaN over another) is a change that is kept.
    public bool Equals(PrefValue other) =>
        Kind == other.Kind && intValue == other.intValue && FloatBits == other.FloatBits && String == other.String;

    public override bool Equals(object? obj) => obj is PrefValue other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(Kind, intValue, FloatBits, String);
    public static bool operator ==(PrefValue a, PrefValue b) => a.Equals(b);
    public static bool operator !=(PrefValue a, PrefValue b) => !a.Equals(b);

    public override string ToString() => Kind switch
    {
        PrefKind.Int => intValue.ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => floatValue.ToString(CultureInfo.InvariantCulture),
        _ => String,
    };
}
