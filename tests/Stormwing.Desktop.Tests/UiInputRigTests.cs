/*
 * Checks the pure functions that turn device state into game input: steering, menu navigation,
 * fire, the mouse as a touch, and the tilt of a virtual phone. Most tests build a DeviceState,
 * often through Devices, and compare the mapped value with a table row. The last two tests cover
 * the key table and the keys that extra gamepad buttons add to the held set.
 */
using System.Numerics;
using Stormwing.Desktop.Input;
using Stormwing.Engine.Input;

namespace Stormwing.Desktop.Tests;

public sealed class UiInputRigTests
{
    /// <summary>
    /// Whatever a test leaves out is at rest, and the pointer is fixed at zero, so tests that steer
    /// by mouse build their own state.
    /// </summary>
    private static DeviceState Devices(Key[]? keys = null, Vector2 stick = default, Vector2 pad = default, bool mouse = false,
        bool overUi = false, float trigger = 0f, bool fireButton = false) =>
        new(new HashSet<Key>(keys ?? []), Vector2.Zero, mouse, stick, trigger, pad, fireButton, overUi);

    /// <summary>
    /// Columns are keys, stick, pad and the expected steering. Opposite keys cancel, and a stick at
    /// 0.1 is inside the dead zone, while one at 0.5, -0.25 passes unchanged. In the last row the
    /// inputs add up to 2.3 and the result must stop at 1.
    /// </summary>
    public static TheoryData<Key[], Vector2, Vector2, Vector2> SteeringCases => new()
    {
        { [], Vector2.Zero, Vector2.Zero, Vector2.Zero },
        { [Key.D], Vector2.Zero, Vector2.Zero, new Vector2(1f, 0f) },
        { [Key.Left, Key.W], Vector2.Zero, Vector2.Zero, new Vector2(-1f, 1f) },
        { [Key.A, Key.D], Vector2.Zero, Vector2.Zero, Vector2.Zero },
        { [], new Vector2(0.1f, -0.1f), Vector2.Zero, Vector2.Zero },
        { [], new Vector2(0.5f, -0.25f), Vector2.Zero, new Vector2(0.5f, -0.25f) },
        { [], Vector2.Zero, new Vector2(0.3f, 0.6f), new Vector2(0.3f, 0.6f) },
        { [Key.Right], new Vector2(0.8f, 0f), new Vector2(0.5f, 0f), new Vector2(1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(SteeringCases))]
    public void Keys_stick_and_pad_steer_together_within_minus_one_to_one(Key[] keys, Vector2 stick, Vector2 pad, Vector2 expected) =>
        Assert.Equal(expected, InputMapping.Steering(Devices(keys, stick, pad)));

    /// <summary>
    /// The sticks are not added: the one pushed further supplies the whole vector, so 0.8 on the
    /// left beats 0.5 on the right and the right stick's value is dropped.
    /// </summary>
    [Theory]
    // left stick, right stick, the one that moves the menus' highlight
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, -1f, 0f, 0f, 0f, -1f)]
    [InlineData(0.2f, 0f, 0f, 0.9f, 0f, 0.9f)]
    [InlineData(0.8f, 0f, 0f, 0.5f, 0.8f, 0f)]
    public void The_stick_pushed_further_moves_the_menus_highlight(float lx, float ly, float rx, float ry, float x, float y) =>
        Assert.Equal(new Vector2(x, y), InputMapping.Navigation(new Vector2(lx, ly), new Vector2(rx, ry)));

    /// <summary>
    /// The middle of this screen, 640,360, is the neutral point for mouse flight; cases that do not
    /// test the mouse leave the pointer there.
    /// </summary>
    private static readonly Vector2 Screen = new(1280f, 720f);

    /// <summary>
    /// In mouse flight an offset of 126 pixels gives 0.5 and one of 252 gives full deflection,
    /// while 5 and 2 pixels give nothing. A pointer above the middle gives a negative Y.
    /// </summary>
    public static TheoryData<string, Key[], Vector2, Vector2, Vector2> SettingsCases => new()
    {
        // Keys, pad and stick each at their own sensitivity.
        { "keys at half", [Key.D, Key.W], Vector2.Zero, new Vector2(640f, 360f), new Vector2(0.5f, 0.5f) },
        { "pad at double", [], new Vector2(0.3f, -0.2f), new Vector2(640f, 360f), new Vector2(0.6f, -0.4f) },
        { "a rebound key steers, the arrows still do", [Key.J, Key.Up], Vector2.Zero, new Vector2(640f, 360f), new Vector2(-0.5f, 0.5f) },
        // Mouse flight: the pointer above the middle climbs (a pulled stick), to the right turns right.
        { "mouse above and right", [], Vector2.Zero, new Vector2(640f + 126f, 360f + 252f), new Vector2(0.5f, -1f) },
        { "mouse inside the dead zone", [], Vector2.Zero, new Vector2(645f, 362f), Vector2.Zero },
        { "inverted pitch", [Key.W], Vector2.Zero, new Vector2(640f, 360f), new Vector2(0f, -0.5f) },
    };

    [Theory]
    [MemberData(nameof(SettingsCases))]
    public void Steering_follows_the_players_bindings_sensitivities_and_choices(string name, Key[] keys, Vector2 pad, Vector2 mouse, Vector2 expected)
    {
        // The case's name selects its settings, so renaming a row can change what it tests: "a
        // rebound" moves Left to J, a leading "mouse" turns mouse flight on at sensitivity 1, and
        // "inverted pitch" must match in full.
        var settings = SteeringSettings.Default with
        {
            Left = name.StartsWith("a rebound", StringComparison.Ordinal) ? Key.J : Key.A,
            KeySensitivity = 0.5f,
            MouseSensitivity = name.StartsWith("mouse", StringComparison.Ordinal) ? 1f : 2f,
            MouseFlight = name.StartsWith("mouse", StringComparison.Ordinal),
            InvertPitch = name == "inverted pitch",
        };
        var devices = new DeviceState(new HashSet<Key>(keys), mouse, false, Vector2.Zero, 0f, pad, false, false);

        var steer = InputMapping.Steering(devices, settings, Screen);

        Assert.Equal(expected.X, steer.X, 3);
        Assert.Equal(expected.Y, steer.Y, 3);
    }

    [Fact]
    public void Fire1_follows_the_fire_key_the_player_chose()
    {
        var settings = SteeringSettings.Default with { Fire = Key.F };

        Assert.True(InputMapping.Fire(Devices([Key.F]), settings));
        // Choosing another key replaces Space rather than adding to it.
        Assert.False(InputMapping.Fire(Devices([Key.Space]), settings));
    }

    /// <summary>
    /// The mouse button fires only while the pointer is off the UI, so clicking a button does not
    /// shoot. The trigger has a threshold somewhere between 0.3 and 0.9.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], false, false, 0f, false, false)]
    [InlineData(new[] { Key.Space }, false, false, 0f, false, true)]
    [InlineData(new Key[0], true, false, 0f, false, true)]
    [InlineData(new Key[0], true, true, 0f, false, false)]
    [InlineData(new Key[0], false, false, 0.9f, false, true)]
    [InlineData(new Key[0], false, false, 0.3f, false, false)]
    [InlineData(new Key[0], false, false, 0f, true, true)]
    public void Fire1_is_held_by_space_the_3d_view_the_trigger_or_the_fire_button(Key[] keys, bool mouse, bool overUi, float trigger, bool fireButton, bool fire) =>
        Assert.Equal(fire, InputMapping.Fire(Devices(keys, mouse: mouse, overUi: overUi, trigger: trigger, fireButton: fireButton)));

    /// <summary>
    /// The phase follows from the button in the previous and the current frame: up then down
    /// begins, down then up ends, and held in both is Moved or Stationary depending on whether the
    /// pointer moved. Up in both gives no touch.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, null)]
    [InlineData(false, true, 0f, TouchPhase.Began)]
    [InlineData(true, true, 0f, TouchPhase.Stationary)]
    [InlineData(true, true, 5f, TouchPhase.Moved)]
    [InlineData(true, false, 0f, TouchPhase.Ended)]
    public void The_mouse_is_touch_zero_with_its_phases(bool wasDown, bool down, float moved, TouchPhase? phase)
    {
        var touch = InputMapping.MouseTouch(wasDown, down, new Vector2(100f + moved, 50f), new Vector2(100f, 50f));

        Assert.Equal(phase, touch?.Phase);
        if (touch is { } t) Assert.Equal((0, new Vector2(100f + moved, 50f)), (t.FingerId, t.Position));
    }

    [Fact]
    public void The_resting_virtual_phone_reads_one_g_tilted_toward_the_player_and_tilts_with_the_keys()
    {
        var rest = InputMapping.Accelerometer(Vector2.Zero);
        var right = InputMapping.Accelerometer(new Vector2(1f, 0f));
        var forward = InputMapping.Accelerometer(new Vector2(0f, 1f));

        // The reading is a direction of gravity, so its length has to stay 1 both at rest and
        // tilted forward.
        Assert.Equal(1f, rest.Length(), 4);
        Assert.Equal((0f, InputMapping.RestingTiltY), (rest.X, rest.Y));
        Assert.True(rest.Z < 0f);
        Assert.True(right.X > 0.5f);
        Assert.True(forward.Y > rest.Y);
        Assert.Equal(1f, forward.Length(), 4);
    }

    [Fact]
    public void The_virtual_tilt_follows_the_steering_at_a_hand_like_rate()
    {
        // A tenth of a second brings the tilt from 0 to 0.4. A full second more must end on
        // exactly 1, without running past the target.
        var tilt = InputMapping.FollowTilt(Vector2.Zero, new Vector2(1f, 0f), 0.1f);
        Assert.Equal(new Vector2(0.4f, 0f), tilt);

        tilt = InputMapping.FollowTilt(tilt, new Vector2(1f, 0f), 1f);
        Assert.Equal(new Vector2(1f, 0f), tilt);
    }

    [Fact]
    public void Every_key_the_game_names_has_a_device_key()
    {
        // A new Key member without an entry in KeyMap fails here; None is exempt because it stands
        // for no key.
        var unmapped = Enum.GetValues<Key>().Where(k => k != Key.None && !KeyMap.Keys.ContainsKey(k));

        Assert.Empty(unmapped);
        // Equal counts mean that no two game keys share a device key.
        Assert.Equal(KeyMap.Keys.Count, KeyMap.Keys.Values.Distinct().Count());
    }

    /// <summary>
    /// Small deflections such as 0.3 hold nothing, while -0.5 on the vertical axis already counts.
    /// The last row presses almost everything while flying and must add no key.
    /// </summary>
    [Theory]
    // right stick, north, west, left shoulder, right shoulder, left thumb, right thumb, flying, the keys held
    [InlineData(0f, 0f, false, false, false, false, false, false, false, "")]
    [InlineData(-0.8f, 0f, false, false, false, false, false, false, false, "Q")]
    [InlineData(0.3f, -0.3f, false, false, false, false, false, false, false, "")]
    [InlineData(0.9f, 0.9f, false, false, false, false, false, false, false, "E I")]
    [InlineData(0f, -0.5f, true, true, false, false, false, false, false, "K J R")]
    [InlineData(0f, 0f, false, false, true, true, true, true, false, "G Z LeftShift C F")]
    [InlineData(-0.8f, -0.9f, true, true, true, true, true, true, true, "")]
    public void The_gamepad_s_other_buttons_hold_the_on_foot_keys_and_none_in_flight(float x, float y, bool north, bool west, bool lb, bool rb, bool l3, bool r3,
        bool flying, string expected)
    {
        var keys = new HashSet<Key>();

        // Select is derived from both thumb buttons, so the rows that press the two together also
        // exercise it.
        new GamepadExtras(new Vector2(x, y), north, west, lb, rb, l3, r3, Select: l3 && r3).AddKeys(keys, flying);

        // Both sides are sorted, so the order of names in a row is free. Dropping empty entries
        // lets a row without keys become an empty list instead of failing in Enum.Parse.
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>).Order(), keys.Order());
    }
}
