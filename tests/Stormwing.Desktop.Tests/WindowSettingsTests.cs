/*
 * Checks how window and control settings are written to a JSON file, read back, and repaired when
 * the file is missing, old, corrupt or out of range. Each test works on a path inside its own
 * temporary folder, and most compare both the loaded values and the log lines. Control choices
 * live in static ControlSettings: WithControls copies them into a settings object before Save, and
 * ApplyControls puts them back after Load. Tests that touch that static state reset it in a
 * finally block.
 */
using Stormwing.Desktop.Window;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Input;
using Stormwing.Game.Flight;

namespace Stormwing.Desktop.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps others in it from
/// changing the static ControlSettings during these tests.
/// </summary>
[Collection(ControlSettingsCollection.Name)]
public sealed class WindowSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets an empty folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("stormwing-settings-");

    /// <summary>
    /// The inner stormwing folder does not exist at first. Save has to create it, while tests that
    /// write the file by hand create it themselves.
    /// </summary>
    private string SettingsPath => Path.Combine(folder.FullName, "stormwing", "settings.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Saved_settings_come_back_on_the_next_load()
    {
        var log = new Logger();
        new WindowSettings { Width = 1600, Height = 900, FullScreen = true }.Save(SettingsPath, log);

        var loaded = WindowSettings.Load(SettingsPath, log);

        // The comparison is by value: a separately built object with the same settings must equal
        // the loaded one.
        Assert.Equal(new WindowSettings { Width = 1600, Height = 900, FullScreen = true }, loaded);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_steering_and_sound_choices_survive_a_save_and_load(bool choice)
    {
        var log = new Logger();
        // The width of 1024 differs from the default 1280, so it proves the file was read even
        // when the choice is false.
        new WindowSettings { Width = 1024, TiltSteering = choice, Muted = choice }.Save(SettingsPath, log);

        var loaded = WindowSettings.Load(SettingsPath, log);

        Assert.Equal((choice, choice), (loaded.TiltSteering, loaded.Muted));
        Assert.Equal(1024, loaded.Width);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_file_from_before_the_steering_choice_reads_pad_steering_without_a_warning()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, """{ "width": 1600, "height": 900, "fullScreen": true }""");
        var log = new Logger();

        var loaded = WindowSettings.Load(SettingsPath, log);

        Assert.Equal(new WindowSettings { Width = 1600, Height = 900, FullScreen = true, TiltSteering = false }, loaded);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The three texts fail in different ways: the first is not JSON, the second is valid JSON that
    /// yields no object, and the third is valid but an array.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    public void A_corrupt_file_gives_the_defaults_and_one_warning(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, text);
        var log = new Logger();

        var loaded = WindowSettings.Load(SettingsPath, log);

        Assert.Equal(new WindowSettings(), loaded);
        // One warning in total, with no error beside it, so a bad file is reported but does not
        // count as a failure.
        Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, log.Lines[0].Level);
        Assert.Equal(0, log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_quietly()
    {
        var log = new Logger();

        var loaded = WindowSettings.Load(SettingsPath, log);

        Assert.Equal(1280, loaded.Width);
        Assert.Equal(720, loaded.Height);
        Assert.False(loaded.FullScreen);
        // A missing file is the normal first run, so unlike a corrupt one it logs nothing.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Absurd_sizes_are_brought_into_range()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, """{ "width": 5, "height": 999999, "fullScreen": false }""");

        var loaded = WindowSettings.Load(SettingsPath, new Logger());

        // Values are clamped, not replaced by defaults: width 5 rises to MinWidth and height
        // 999999 drops to 16384.
        Assert.Equal(WindowSettings.MinWidth, loaded.Width);
        Assert.Equal(16384, loaded.Height);
    }

    [Fact]
    public void The_file_lives_under_the_xdg_config_folder_when_one_is_set()
    {
        // Environment variables belong to the whole process, so the old value is kept and put back
        // even if an assertion fails.
        var saved = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", folder.FullName);
            Assert.Equal(SettingsPath, WindowSettings.DefaultPath());
            // Setting null removes the variable, which makes DefaultPath fall back to the .config
            // folder.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", null);
            Assert.EndsWith(Path.Combine(".config", "stormwing", "settings.json"), WindowSettings.DefaultPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", saved);
        }
    }

    [Fact]
    public void The_controls_chosen_in_one_run_are_in_force_in_the_next()
    {
        var log = new Logger();
        try
        {
            ControlSettings.Reset();
            ControlSettings.Bind(ControlAction.Fire, Key.F);
            ControlSettings.InvertPitch = true;
            ControlSettings.MouseSteering = true;
            ControlSettings.GamepadSensitivity = 1.5f;
            ControlSettings.HudScale = 1.25f;
            ControlSettings.PauseOnFocusLoss = false;
            ControlSettings.SoundOn = false;
            new WindowSettings().WithControls().Save(SettingsPath, log);

            // Resetting between save and load wipes the choices from memory, so whatever is found
            // afterwards can only have come from the file.
            ControlSettings.Reset();
            WindowSettings.Load(SettingsPath, log).ApplyControls();

            Assert.Equal(Key.F, ControlSettings.KeyFor(ControlAction.Fire));
            Assert.Equal((true, true, false, false), (ControlSettings.InvertPitch, ControlSettings.MouseSteering, ControlSettings.PauseOnFocusLoss, ControlSettings.SoundOn));
            // KeySensitivity was never changed, so it shows that an untouched setting comes back
            // at its default of 1.
            Assert.Equal((1.5f, 1.25f, 1f), (ControlSettings.GamepadSensitivity, ControlSettings.HudScale, ControlSettings.KeySensitivity));
            Assert.Empty(log.Lines);
        }
        finally
        {
            ControlSettings.Reset();
        }
    }

    [Fact]
    public void A_file_from_an_older_game_keeps_the_new_choices_at_their_defaults_and_bad_ones_are_skipped()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        // Good and bad entries are mixed on purpose. Fire takes F, ChangeView refuses Escape and
        // stays on C, and a hudScale of 9 comes down to MaxHudScale; the odd entries must not stop
        // the good ones from loading.
        File.WriteAllText(SettingsPath, """{ "width": 1600, "keys": { "Fire": "F", "Jump": "J", "View": "Banana", "ChangeView": "Escape" }, "hudScale": 9 }""");
        try
        {
            var loaded = WindowSettings.Load(SettingsPath, new Logger());
            loaded.ApplyControls();

            // None of these three is in the file, so they must hold their defaults.
            Assert.Equal((true, 1f, 1f), (loaded.PauseOnFocusLoss, loaded.KeySensitivity, loaded.MouseSensitivity));
            Assert.Equal(Key.F, ControlSettings.KeyFor(ControlAction.Fire));
            Assert.Equal(Key.C, ControlSettings.KeyFor(ControlAction.ChangeView));
            Assert.Equal(ControlSettings.MaxHudScale, ControlSettings.HudScale);
        }
        finally
        {
            ControlSettings.Reset();
        }
    }
}
