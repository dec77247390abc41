/*
 * Checks the player's control settings: key bindings and their conflicts, refused keys, value
 * ranges and the return to defaults. ControlSettings is static, so its state outlives a test; the
 * constructor and Dispose both reset it, which keeps one case's choices from reaching the next.
 */
using Stormwing.Engine.Input;
using Stormwing.Game.Flight;

namespace Stormwing.Game.Tests.Flight;

public sealed class ControlSettingsTests : IDisposable
{
    public ControlSettingsTests() => ControlSettings.Reset();

    public void Dispose() => ControlSettings.Reset();

    [Fact]
    public void A_key_bound_to_two_actions_is_a_conflict_seen_from_both_and_rebinding_one_clears_it()
    {
        // Space is Fire's default key. Bind accepts the duplicate and returns true, leaving the
        // clash to be reported by ConflictsOf.
        Assert.True(ControlSettings.Bind(ControlAction.SwitchWeapon, Key.Space));

        Assert.Equal([ControlAction.Fire], ControlSettings.ConflictsOf(ControlAction.SwitchWeapon));
        Assert.Equal([ControlAction.SwitchWeapon], ControlSettings.ConflictsOf(ControlAction.Fire));

        ControlSettings.Bind(ControlAction.Fire, Key.F);
        Assert.Empty(ControlSettings.ConflictsOf(ControlAction.SwitchWeapon));
        Assert.Empty(ControlSettings.ConflictsOf(ControlAction.Fire));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    [InlineData(Key.F1)]
    [InlineData(Key.F11)]
    [InlineData(Key.None)]
    public void The_game_keeps_its_own_keys_and_a_refused_binding_changes_nothing(Key key)
    {
        Assert.False(ControlSettings.Bind(ControlAction.Fire, key));
        Assert.Equal(Key.Space, ControlSettings.KeyFor(ControlAction.Fire));
    }

    [Fact]
    public void An_action_the_game_does_not_have_binds_nothing()
    {
        // The cast compiles for any number, so Bind itself must reject 99, and F must not appear
        // under any action.
        Assert.False(ControlSettings.Bind((ControlAction)99, Key.F));
        Assert.DoesNotContain(Key.F, ControlSettings.Bindings.Select(b => b.Value));
    }

    /// <summary>
    /// Too large a value lands on the maximum and 0 on the minimum. NaN cannot be ordered against
    /// either limit, so it becomes 1.
    /// </summary>
    [Theory]
    [InlineData(5f, ControlSettings.MaxSensitivity, ControlSettings.MaxHudScale)]
    [InlineData(0f, ControlSettings.MinSensitivity, ControlSettings.MinHudScale)]
    [InlineData(float.NaN, 1f, 1f)]
    public void Sensitivities_and_hud_size_stay_in_their_ranges(float written, float sensitivity, float hud)
    {
        // A chained assignment passes on the written value, not what a getter returns, so each
        // setter receives the raw number and must limit it itself.
        ControlSettings.KeySensitivity = ControlSettings.MouseSensitivity = ControlSettings.GamepadSensitivity = written;
        ControlSettings.HudScale = written;

        Assert.Equal((sensitivity, sensitivity, sensitivity, hud),
            (ControlSettings.KeySensitivity, ControlSettings.MouseSensitivity, ControlSettings.GamepadSensitivity, ControlSettings.HudScale));
    }

    [Fact]
    public void Reset_brings_back_a_first_runs_choices()
    {
        // Each setting is first moved away from its default, so a Reset that skipped one would
        // show.
        ControlSettings.Bind(ControlAction.Fire, Key.F);
        ControlSettings.InvertPitch = ControlSettings.MouseSteering = true;
        ControlSettings.PauseOnFocusLoss = ControlSettings.SoundOn = false;

        ControlSettings.Reset();

        Assert.Equal(Key.Space, ControlSettings.KeyFor(ControlAction.Fire));
        Assert.Equal((false, false, true, true), (ControlSettings.InvertPitch, ControlSettings.MouseSteering, ControlSettings.PauseOnFocusLoss, ControlSettings.SoundOn));
    }
}
