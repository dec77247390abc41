using System.Globalization;

namespace Stormwing.Game.Level;

public static partial class StoredKeys
{
    // Steering.
    public static readonly FloatKey Slider = new("slider", 0f);

    // Weapon stocks that ran dry, and whether the ammunition text follows that rule.
    public static readonly IntKey MiniGunaxzeronow = new("MiniGunaxzeronow", 0);
    public static readonly IntKey Ammomaxzeronow = new("ammomaxzeronow", 0);
    public static readonly IntKey Showshowandar1 = new("showshowandar1", 0);
    public static readonly IntKey Showshowandar = new("showshowandar", 0);

    // Sign-in, raffle and stamina; its coin balance is separate from the game's "score".
    public static readonly IntKey Coin = new("Coin", 0);
    public static readonly IntKey Day = new("DAY", 0);
    public static readonly IntKey Week = new("WEEK", 0);
    public static readonly IntKey TiLi = new("TiLi", 0);
    public static readonly IntKey TiLiFirst = new("TiLiFirst", 0);
    public static readonly StringKey BeforeTime = new("beforeTime", "0");

    /// <summary>A scene number (capital L, not the profile's "level"); the game itself never writes it.</summary>
    public static readonly IntKey SceneLevel = new("Level", 0);

    /// <summary>The on-screen controls of the on-foot mode that the player can move, in the order of their flags.</summary>
    public static readonly IReadOnlyList<string> MovableControls =
        ["Fire", "Zoom", "GunChange", "GunPickup", "GunDrop", "Jump", "Movement", "Reload", "Run", "Crouch", "Gernade"];

    /// <summary>"true" once the player has moved control <paramref name="number"/> (1 to 11).</summary>
    public static StringKey Customized(int number)
    {
        if (number < 1 || number > MovableControls.Count) throw new ArgumentOutOfRangeException(nameof(number), number, "Controls are numbered 1 to 11.");
        return new StringKey("Customized" + number.ToString(CultureInfo.InvariantCulture), "");
    }

    /// <summary>One coordinate ('X', 'Y' or 'Z') of a moved control's stored position.</summary>
    public static FloatKey ControlPosition(string control, char axis)
    {
        if (!MovableControls.Contains(control)) throw new ArgumentException($"'{control}' is not a movable control.", nameof(control));
        if (axis is not ('X' or 'Y' or 'Z')) throw new ArgumentOutOfRangeException(nameof(axis), axis, "Axis is X, Y or Z.");
        return new FloatKey(control + axis, 0f);
    }
}
