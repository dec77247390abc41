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
    public static IReadOnlySet<Key> ReservedKeys => reserved ??= new HashSet<Key> { Key.Escape, Key.Enter, Key.F1, Key.F2, Key.F3, Key.F11 };

    private static HashSet<Key>? reserved;

    // Plain arrays indexed by the action, not dictionaries: the settings are first read while the play scene is
    // built, and a dictionary over these enums is code the JIT would have to compile there and then.
    private static readonly Key[] DefaultBindings = [Key.A, Key.D, Key.W, Key.S, Key.Space, Key.Q, Key.C];

    private static readonly Key[] bindings = [.. DefaultBindings];

    /// <summary>The key bound to <paramref name="action"/> (the arrows steer as well, whatever the bindings).</summary>
    public static Key KeyFor(ControlAction action) => bindings[(int)action];

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; false, and nothing changes, for a key the game keeps (or an action there is not).</summary>
    public static bool Bind(ControlAction action, Key key)
    {
        if ((uint)action >= (uint)bindings.Length || key == Key.None || ReservedKeys.Contains(key)) return false;
        bindings[(int)action] = key;
        return true;
    }

    /// <summary>The other actions bound to the same key as <paramref name="action"/>: a conflict the settings show.</summary>
    public static IEnumerable<ControlAction> ConflictsOf(ControlAction action)
    {
        var key = bindings[(int)action];
        for (var i = 0; i < bindings.Length; i++)
        {
            if ((ControlAction)i != action && bindings[i] == key) yield return (ControlAction)i;
        }
    }

    /// <summary>Every binding, in the order of <see cref="ControlAction"/>.</summary>
    public static IEnumerable<KeyValuePair<ControlAction, Key>> Bindings =>
        Enum.GetValues<ControlAction>().Select(a => new KeyValuePair<ControlAction, Key>(a, bindings[(int)a]));

    public static void ResetBindings()
    {
        DefaultBindings.CopyTo(bindings, 0);
    }
}
