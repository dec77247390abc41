/*
 * Tags a PrefValue with its type, which equality also compares.
 */
namespace Stormwing.Engine.Preferences;

public enum PrefKind
{
    /// <summary>
    /// Value zero, so a default PrefValue is int 0.
    /// </summary>
    Int,
    Float,
    String,
}
