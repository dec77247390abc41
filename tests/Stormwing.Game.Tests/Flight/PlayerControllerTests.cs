/*
 * Drives a PlayerController with made-up pad, tilt, button and slider input and checks what
 * reaches the FlightSystem, the weapons, the camera set and the GUI. Build creates a jet whose
 * controller, flight model and CountingWeapons are kept in fields; tests then set input on the
 * world's Runtime, step frames and read those fields. Sensitivity takes its own path: a stored
 * preference, if there is one, is read at start, and later slider changes go through AdjustSens.
 * Each test also requires that no errors were logged.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;

namespace Stormwing.Game.Tests.Flight;

public class PlayerControllerTests
{
    /// <summary>
    /// Length of the one physics step in each frame at FlightWorld's default 50 fps. The expected
    /// angles are computed with it, so they hold only at that rate.
    /// </summary>
    private const float Dt = 0.02f;

    private FlightSystem flight = null!;
    private PlayerController stick = null!;
    private CountingWeapons weapons = null!;
    private Slider slider = null!;

    private FlightWorld Build(Action<PlayerController> configure, float storedSensitivity = 1f, bool withSlider = true)
    {
        return FlightWorld.Start(() =>
        {
            // Written before the controller exists, so that its start-up finds the value. Passing
            // 0 skips the write and leaves the key absent, which is how a first run is set up.
            if (storedSensitivity > 0f) Stormwing.Engine.Preferences.Prefs.SetFloat(PlayerController.SliderKey, storedSensitivity);
            var jet = new SceneObject("Jet");
            jet.AddComponent<Rigidbody>(b => b.UseGravity = false);
            weapons = jet.AddComponent<CountingWeapons>();
            flight = jet.AddComponent<FlightSystem>();
            slider = new SceneObject("Sensitivity").AddComponent<Slider>(s => s.MaxValue = 2f);
            stick = jet.AddComponent<PlayerController>(p =>
            {
                // Set before configure runs. With withSlider false the slider object still exists
                // and still reports its changes, but the controller does not know it.
                if (withSlider) p.myslider = slider;
                configure(p);
            });
            // Has to come after the controller is created: the delegate binds the instance held in
            // stick at this moment, and a null one would throw.
            slider.OnValueChanged.AddListener(stick.AdjustSens);
        });
    }

    private static void Pad(FlightWorld world, float x, float y)
    {
        world.Runtime.Input.SetAxis("Mouse X", x);
        world.Runtime.Input.SetAxis("Mouse Y", y);
    }

    /// <summary>
    /// Row two, for example: 0.7 × 1 × 0.5 × 0.25 = 0.0875. The last row shows that sensitivity is
    /// applied before the cut: 2 × (1.5, 2) = (3, 4) becomes (0.6, 0.8), giving 0.42 and 0.56.
    /// Cutting first and scaling afterwards would give twice that.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> TouchCases => new()
    {
        // X, Y, sensitivity, gain k, expected roll input (0.7·k·dir.x), pitch input (0.7·k·s·Y)
        { 0.2f, 0f, 1f, 5f, 0.7f, 0f },
        { 0f, 0.25f, 0.5f, 1f, 0f, 0.0875f },
        { -0.5f, 0.5f, 1f, 1f, -0.35f, 0.35f },
        // s·(X, Y) = (3, 4) is first cut to length 1: (0.6, 0.8).
        { 3f, 4f, 1f, 1f, 0.42f, 0.56f },
        { 1.5f, 2f, 2f, 1f, 0.42f, 0.56f },
    };

    [Theory]
    [MemberData(nameof(TouchCases))]
    public void The_pad_steers_one_frame_late_with_its_stick_cut_to_length_one(
        float x, float y, float sensitivity, float k, float rollInput, float pitchInput)
    {
        var world = Build(p => p.AccelerationSensitivity = k, sensitivity);
        Assert.Equal(sensitivity, stick.Sensitivity);
        Pad(world, x, y);
        world.Frames(1);
        // The first frame after the pad moves must leave the angles at zero; the input shows only
        // in the second.
        Assert.Equal(0f, flight.roll);
        Assert.Equal(0f, flight.pitch);
        world.Frames(1);
        // Yaw takes 0.3 of the stick where roll takes 0.7, so it is derived from the roll column:
        // a roll input of 0.42 gives 0.3 × 0.42 / 0.7 = 0.18.
        var turnInput = 0.3f * rollInput / 0.7f;
        Assert.Equal(rollInput * flight.SpeedRoll * Dt, flight.roll, 1e-5f);
        Assert.Equal(pitchInput * flight.SpeedPitch * Dt, flight.pitch, 1e-5f);
        Assert.Equal(Dt * turnInput * flight.SpeedYaw, flight.yaw, 1e-5f);
        Assert.True(flight.FixedX && !flight.FixedY && flight.FixedZ);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -1f)]
    public void Tilt_mode_ignores_the_pad_and_the_sensitivity(float padX, float padY)
    {
        var world = Build(p =>
        {
            p.Acceleration = true;
            p.AccelerationSensitivity = 5f;
            // Set inside the scene delegate so that the first frame already sees the tilt. That
            // makes three steps in all, one in Start and two from Frames.
            Stormwing.Engine.Runtime.Current.Input.Acceleration = new Vector3(0.2f, -0.3f, -0.9f);
        }, storedSensitivity: 1.7f);
        Pad(world, padX, padY);
        world.Frames(2);
        // Roll input a.x·k = 1 and pitch input (a.y + 0.3)·0.5·k = 0, over the three frames so far.
        var expectedRoll = 0f;
        // Each step closes Dt of the gap to the full rate, so three steps reach 1 − 0.98³, about
        // 0.0588 of SpeedRoll. The stored sensitivity of 1.7 appears nowhere in the sum.
        for (var i = 0; i < 3; i++) expectedRoll += (1f * flight.SpeedRoll - expectedRoll) * Dt;
        Assert.Equal(expectedRoll, flight.roll, 1e-5f);
        Assert.Equal(0f, flight.pitch);
        Assert.True(!flight.FixedX && !flight.FixedY && flight.FixedZ);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_simple_control_choice_is_copied_to_the_flight_model_every_frame()
    {
        var world = Build(p => p.SimpleControl = true);
        Assert.True(flight.SimpleControl);
        stick.SimpleControl = false;
        world.Frames(1);
        Assert.False(flight.SimpleControl);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// The button goes down after Start, so only the ten later frames count and ten requests are
    /// expected. A controller without its slider asks for none, even while active.
    /// </summary>
    [Theory]
    [InlineData(true, true, 10)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Holding_fire_asks_the_weapons_once_a_frame_while_active(bool active, bool withSlider, int expected)
    {
        var world = Build(p => p.Active = active, withSlider: withSlider);
        world.Runtime.Input.SetButton("Fire1", true);
        world.Frames(10);
        Assert.Equal(expected, weapons.Requests);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void While_inactive_the_stick_is_frozen()
    {
        var world = Build(p => p.Active = false);
        Pad(world, 1f, 1f);
        // The pad takes two frames to show when the stick is active, so five are enough to tell a
        // frozen stick from a late one.
        world.Frames(5);
        Assert.Equal(0f, flight.roll);
        Assert.Equal(0f, flight.pitch);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Without_a_stored_value_the_scene_sensitivity_stays_until_the_slider_moves()
    {
        var world = Build(p => p.Sensitivity = 0.8f, storedSensitivity: 0f);
        world.Frames(3);
        Assert.Equal(0.8f, stick.Sensitivity);
        Assert.False(world.Runtime.Prefs.HasKey(PlayerController.SliderKey));
        // Setting the value calls AdjustSens at once, so the sensitivity, the stored preference
        // and the log line are all checked before another frame runs.
        slider.Value = 1.25f;
        Assert.Equal(1.25f, stick.Sensitivity);
        Assert.Equal(1.25f, world.Runtime.Prefs.GetFloat(PlayerController.SliderKey));
        Assert.Equal(1, world.LinesWith("Sensitivity 1.25"));
        world.Frames(1);
        // The following frame must not push the slider back to an earlier sensitivity.
        Assert.Equal(1.25f, slider.Value);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_stick_remembers_the_flight_models_velocity_mode_at_start()
    {
        var world = Build(_ => { });
        Assert.True(stick.DirectVelocityAtStart);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void With_the_how_to_switch_on_the_skin_becomes_the_guis_current_skin(bool showHowto, bool withSkin, bool expectCurrent)
    {
        var skin = new GuiSkin();
        var world = Build(p =>
        {
            p.ShowHowto = showHowto;
            if (withSkin) p.skin = skin;
        });
        world.Frames(1);
        Assert.Equal(expectCurrent, ReferenceEquals(skin, world.Runtime.Gui.Skin));
        Assert.Empty(world.Runtime.Gui.DrawList);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Removed_weapons_fire_nothing_and_a_removed_camera_set_switches_nothing()
    {
        var world = FlightWorld.Start(() =>
        {
            new SceneObject("ChaseCamera").AddComponent<FlightView>();
            Stormwing.Engine.Preferences.Prefs.SetFloat(PlayerController.SliderKey, 1f);
            var jet = new SceneObject("Jet");
            weapons = jet.AddComponent<CountingWeapons>();
            flight = jet.AddComponent<FlightSystem>();
            slider = new SceneObject("Sensitivity").AddComponent<Slider>();
            // The slider matters here: without it the controller asks for no fire at all, and the
            // zero below would say nothing about the removed weapons.
            stick = jet.AddComponent<PlayerController>(p => p.myslider = slider);
        });
        weapons.Destroy();
        Stormwing.Engine.Scenes.Scene.FindFirst<FlightView>()!.SceneObject.Destroy();
        // Lets both removals take effect before fire is pressed.
        world.Frames(1);
        world.Runtime.Input.SetButton("Fire1", true);
        world.Frames(3);
        stick.ChangeVieew();
        Assert.Equal(0, weapons.Requests);
        Assert.Equal(0, world.LinesWith("Oye camear"));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_view_button_switches_the_camera_set()
    {
        var world = FlightWorld.Start(() =>
        {
            new SceneObject("ChaseCamera").AddComponent<FlightView>();
            stick = new SceneObject("Jet").AddComponent<PlayerController>();
        });
        stick.ChangeVieew();
        // The same line that a direct SwitchCameras call logs, which shows that the button reached
        // the FlightView in the scene.
        Assert.Equal(1, world.LinesWith("Oye camear"));
        Assert.Equal(0, world.Errors);
    }
}
