/*
 * Checks the two player jets that PlayerJets builds, first their parts and then how they fly. The
 * build tests hand ContentWorld.Start a callback that makes the jet, then read its components and
 * named children. The flying tests share FlyAlone, feed the "Mouse X" and "Mouse Y" axes as pad
 * input, step the clock and read attitude and height. ControlSettings is static and outlives a
 * test, so the constructor, which xUnit runs before each case, resets it.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Ui;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;
using Stormwing.Game.Hud;

namespace Stormwing.Content.Tests.Flight;

public class PlayerJetsTests
{
    // The handling figures below are those of a first run's settings, whatever an earlier test chose.
    public PlayerJetsTests() => ControlSettings.Reset();

    public static TheoryData<string> Variants => ["M", "B"];

    /// <summary>
    /// Only "M" selects the missile jet; any other letter builds the bullet jet, so a third variant
    /// needs a branch here as well as an entry in Variants.
    /// </summary>
    private static SceneObject Jet(string variant, string name) =>
        variant == "M" ? PlayerJets.BuildMissileJet(name) : PlayerJets.BuildBulletJet(name);

    [Theory]
    [MemberData(nameof(Variants))]
    public void Each_jet_is_a_tagged_flying_player_aircraft(string variant)
    {
        // The callback assigns this while Start runs; null! only satisfies the compiler until
        // then.
        SceneObject jet = null!;
        var world = ContentWorld.Start(() => jet = Jet(variant, "PlayerJet"));
        Assert.Equal("PlayerJet", jet.Name);
        Assert.Equal("Player", jet.Tag);
        Assert.NotNull(jet.GetComponent<Rigidbody>());
        Assert.NotNull(jet.GetComponent<PlayerManager>());
        Assert.NotNull(jet.GetComponent<Plane_Player>());
        var flight = jet.GetComponent<FlightSystem>()!;
        // Same rather than Equal: the flight system must point at the components on this very jet,
        // not at others of the same type.
        Assert.Same(jet.GetComponent<WeaponController>(), flight.WeaponControl);
        Assert.Same(jet.GetComponent<DamageManager>(), flight.DamageManage);
        Assert.True(jet.GetComponent<PlayerController>()!.SimpleControl);
        // The root has no renderer of its own; the body is drawn by the "Model" child.
        Assert.Null(jet.GetComponent<MeshRenderer>());
        Assert.NotNull(jet.Transform.Find("Model")!.GetComponent<MeshRenderer>()!.Mesh);
        Assert.True(jet.Transform.Find("EngineGlow")!.GetComponent<MeshRenderer>()!.Unlit);
        Assert.NotNull(jet.Transform.Find("EngineFan")!.GetComponent<Wheel>());
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_cockpit_camera_starts_off_sways_and_is_known_to_the_hud(string variant)
    {
        SceneObject jet = null!;
        var world = ContentWorld.Start(() => jet = Jet(variant, "PlayerJet"));
        var eye = jet.Transform.Find("CockpitCamera")!;
        var camera = eye.GetComponent<Camera>()!;
        Assert.False(camera.Enabled);
        Assert.NotNull(eye.GetComponent<CameraSway>());
        // The indicator must hold exactly this one camera, so an extra entry fails as a missing
        // one does.
        Assert.Equal([camera], jet.GetComponent<Indicator>()!.CockpitCamera);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData("M", new[] { "MissileLeft", "MissileRight" })]
    [InlineData("B", new[] { "Muzzle" })]
    public void The_muzzle_flashes_start_dark(string variant, string[] muzzles)
    {
        SceneObject jet = null!;
        var world = ContentWorld.Start(() => jet = Jet(variant, "PlayerJet"));
        foreach (var name in muzzles)
        {
            var muzzle = jet.Transform.Find(name)!;
            Assert.Equal(0f, muzzle.GetComponent<Light>()!.Intensity);
            Assert.NotNull(muzzle.GetComponent<FlashLight>());
        }
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_steering_mode_comes_from_the_settings_when_the_jet_is_built(bool tilt)
    {
        // Set before the build, because the controller is expected to take its steering mode from
        // the setting at that point.
        ControlSettings.TiltSteering = tilt;
        try
        {
            SceneObject jet = null!;
            ContentWorld.Start(() => jet = PlayerJets.BuildBulletJet("PlayerJet"));
            Assert.Equal(tilt, jet.GetComponent<PlayerController>()!.Acceleration);
        }
        finally
        {
            // Runs even when the assertion fails, so tilt steering does not leak into test classes
            // that lack this constructor's reset.
            ControlSettings.TiltSteering = false;
        }
    }

    /// <summary>
    /// The rig, the jet and the slider are all set up inside Start's callback. The height of 500
    /// leaves room for the dive test, which must lose more than 30 units in two seconds.
    /// </summary>
    private static (ContentWorld World, SceneObject Jet) FlyAlone()
    {
        SceneObject jet = null!;
        var world = ContentWorld.Start(() =>
        {
            FlightRig.Build();
            jet = PlayerJets.BuildMissileJet("MissilePlayer");
            jet.Transform.Position = new Vector3(0f, 500f, 0f);
            FlightRig.BindSensitivitySlider(jet, new SceneObject("SensitivitySlider").AddComponent<Slider>());
        });
        return (world, jet);
    }

    /// <summary>
    /// The preference is read with the default as its fallback, so that check passes with the key
    /// absent or holding the default, and fails once another value is stored.
    /// </summary>
    [Fact]
    public void On_a_first_run_the_slider_settles_at_the_default_sensitivity()
    {
        var (world, jet) = FlyAlone();
        Assert.Equal(FlightRig.DefaultSensitivity, jet.GetComponent<PlayerController>()!.Sensitivity);
        // The slider's range already holds it at the default, so there is no change to store.
        Assert.Equal(FlightRig.DefaultSensitivity, world.Runtime.Prefs.GetFloat(PlayerController.SliderKey, FlightRig.DefaultSensitivity));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void On_a_first_run_a_full_pad_deflection_banks_and_turns_the_jet_like_a_fighter()
    {
        var (world, jet) = FlyAlone();
        world.Runtime.Input.SetAxis("Mouse X", 1f);
        world.Stepper.Seconds(3f);
        var e = Rotation.ToEuler(jet.Transform.Rotation);
        // The bank this input causes reads as an angle below 360: a Z of 315 gives 45. The
        // accepted 30 to 65 therefore means a Z from 295 to 330, and a roll the other way, say a Z
        // of 45, gives 315 and fails.
        var bank = 360f - e.Z;
        Assert.InRange(bank, 30f, 65f);
        Assert.InRange(e.Y, 70f, 140f);

        world.Runtime.Input.SetAxis("Mouse X", 0f);
        world.Stepper.Seconds(4f);
        // DeltaAngle below takes the short way round, so a Z of 359.5 counts as 1.5 degrees under
        // the trim, not 358.5 over it.
        e = Rotation.ToEuler(jet.Transform.Rotation);
        // Let go, the jet rolls level again (to its trim of one degree).
        Assert.InRange(MathX.DeltaAngle(1f, e.Z), -2f, 2f);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    public void A_full_pull_climbs_and_a_full_push_dives(float padY, float climbSign)
    {
        var (world, jet) = FlyAlone();
        world.Runtime.Input.SetAxis("Mouse Y", padY);
        var y0 = jet.Transform.Position.Y;
        world.Stepper.Seconds(2f);
        // Makes the angle signed: 325 becomes -35.
        var pitch = MathX.DeltaAngle(0f, Rotation.ToEuler(jet.Transform.Rotation).X);
        // Nose up is a negative angle, hence the minus; climbSign then folds both cases into one
        // range. A climb at -35 gives 35 * 1 = 35, a dive at 35 gives -35 * -1 = 35.
        Assert.InRange(-pitch * climbSign, 20f, 50f);
        Assert.True((jet.Transform.Position.Y - y0) * climbSign > 30f);
        Assert.Equal(0, world.Errors);
    }
}
