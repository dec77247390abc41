using Stormwing.Engine.Input;

namespace Stormwing.Game.Flight;

public static partial class ControlSettings
{
    /// <summary>The named buttons that stand in for the weapon-switch and view-change keys on a gamepad.</summary>
    public const string SwitchWeaponButton = "SwitchWeapon";
    public const string ChangeViewButton = "ChangeView";

    /// <summary>True in the frame the player asks for <paramref name="action"/>: its key went down, or its gamepad button.</summary>
    public static bool Pressed(ControlAction action) => action switch
    {
        ControlAction.SwitchWeapon => Input.GetKeyDown(KeyFor(action)) || Input.GetButtonDown(SwitchWeaponButton),
        ControlAction.ChangeView => Input.GetKeyDown(KeyFor(action)) || Input.GetButtonDown(ChangeViewButton),
        _ => Input.GetKeyDown(KeyFor(action)),
    };

    /// <summary>Keys the game keeps for itself: menus, help, the performance overlay, full screen.</summary>
    public static readonly IReadOnlySet<Key> ReservedKeys = new HashSet<Key> { Key.Escape, Key.Enter, Key.F1, Key.F2, Key.F3, Key.F11 };

    private static readonly Dictionary<ControlAction, Key> DefaultBindings = new()
    {
        [ControlAction.SteerLeft] = Key.A,
        [ControlAction.SteerRight] = Key.D,
        [ControlAction.NoseDown] = Key.W,
        [ControlAction.NoseUp] = Key.S,
        [ControlAction.Fire] = Key.Space,
        [ControlAction.SwitchWeapon] = Key.Q,
        [ControlAction.ChangeView] = Key.C,
    };

    private static readonly Dictionary<ControlAction, Key> bindings = new(DefaultBindings);

    /// <summary>The key bound to <paramref name="action"/> (the arrows steer as well, whatever the bindings).</summary>
    public static Key KeyFor(ControlAction action) => bindings[action];

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; false, and nothing changes, for a key the game keeps.</summary>
    public static bool Bind(ControlAction action, Key key)
    {
        if (key == Key.None || ReservedKeys.Contains(key)) return false;
        bindings[action] = key;
        return true;
    }

    /// <summary>The other actions bound to the same key as <paramref name="action"/>: a conflict the settings show.</summary>
    public static IEnumerable<ControlAction> ConflictsOf(ControlAction action)
    {
        var key = bindings[action];
        foreach (var (other, otherKey) in bindings)
        {
            if (other != action && otherKey == key) yield return other;
        }
    }

    /// <summary>Every binding, in the order of <see cref="ControlAction"/>.</summary>
    public static IEnumerable<KeyValuePair<ControlAction, Key>> Bindings =>
        Enum.GetValues<ControlAction>().Select(a => new KeyValuePair<ControlAction, Key>(a, bindings[a]));

    public static void ResetBindings()
    {
        foreach (var (action, key) in DefaultBindings) bindings[action] = key;
    }
}
