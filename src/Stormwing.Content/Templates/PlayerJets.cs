using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;
using Stormwing.Game.Hud;

namespace Stormwing.Content.Templates;

/// <summary>
/// The two player aircraft: variant M (missiles, grey-blue with red stripes) and variant B (cannon, desert camo).
/// Each is a complete flying jet: body, flight model, the player's stick, a cockpit camera and muzzle flashes.
/// </summary>
public static class PlayerJets
{
    /// <summary>Tag of the player's aircraft.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Builds the missile jet under a new object named <paramref name="name"/>.</summary>
    public static SceneObject BuildMissileJet(string name)
    {
        var jet = Airframe(name, JetMeshes.MissileJet(), cockpitHud: false);
        var left = MuzzleFlash(jet, "MissileLeft", new Vector3(-2.2f, -0.5f, 0.8f));
        var right = MuzzleFlash(jet, "MissileRight", new Vector3(2.2f, -0.5f, 0.8f));
        // The jet's own weapon first: it is the one selected when the level starts.
        PlayerWeapons.MissileRack(jet, [left.Transform, right.Transform]);
        PlayerWeapons.Cannon(jet, [MuzzleFlash(jet, "CannonMuzzle", new Vector3(0f, -0.3f, 4.2f)).Transform]);
        return jet;
    }

    /// <summary>Builds the cannon jet under a new object named <paramref name="name"/>.</summary>
    public static SceneObject BuildBulletJet(string name)
    {
        var jet = Airframe(name, JetMeshes.BulletJet(), cockpitHud: true);
        var muzzle = MuzzleFlash(jet, "Muzzle", new Vector3(0.62f, 0.15f, 4.5f));
        PlayerWeapons.Cannon(jet, [muzzle.Transform]);
        PlayerWeapons.MissileRack(jet, [MuzzleFlash(jet, "PylonLeft", new Vector3(-2.4f, -0.6f, 0.6f)).Transform,
            MuzzleFlash(jet, "PylonRight", new Vector3(2.4f, -0.6f, 0.6f)).Transform]);
        return jet;
    }

    private static SceneObject Airframe(string name, Mesh airframe, bool cockpitHud)
    {
        var jet = new SceneObject(name) { Tag = PlayerTag };
        jet.AddComponent<Rigidbody>(b =>
        {
            // The flight model sets the velocity every step; gravity would only make it sag between steps.
            b.UseGravity = false;
            b.AngularDrag = 5f;
        });
        jet.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 1.2f;
            c.Height = 11f;
            c.Direction = Axis.Z;
        });
        jet.AddComponent<Plane_Player>();
        jet.AddComponent<DamageManager>(d =>
        {
            d.isPlayer = true;
            d.Effect = Wrecks.JetWreck;
            d.HitSound = [GameSounds.Hit];
        });
        jet.AddComponent<PlayerDead>();
        jet.AddComponent<FlightOnHit>(f => f.SoundOnHit = [GameSounds.Impact]);
        jet.AddComponent<WeaponController>(w => w.ShowCrosshair = true);
        jet.AddComponent<WeaponKeys>();
        jet.AddComponent<FlightSystem>(f =>
        {
            // Tuned with the first-run pad sensitivity: full deflection banks about 55 degrees and turns about
            // 45 degrees a second; full pull climbs at about 40 degrees.
            f.SpeedRoll = 1.8f;
            f.SpeedPitch = 1.5f;
            f.SpeedYaw = 2f;
        });
        jet.AddComponent<PlayerController>(p =>
        {
            p.SimpleControl = true;
            p.Acceleration = ControlSettings.TiltSteering;
            p.AccelerationSensitivity = 5f;
            p.Sensitivity = FlightRig.DefaultSensitivity;
        });
        var cockpit = CockpitCamera(jet);
        JetHud.Attach(jet, cockpit, cockpitHud);
        jet.AddComponent<PlayerManager>();
        jet.AddComponent<AudioSource>(a =>
        {
            a.Clip = GameSounds.EngineHum;
            a.Loop = true;
        });
        jet.AddComponent<EngineSound>();

        Environments.Part(jet, "Model", airframe);
        Environments.Part(jet, "EngineGlow", JetMeshes.EngineGlow(), unlit: true);
        var fan = Environments.Part(jet, "EngineFan", JetMeshes.TurbineFan());
        fan.Transform.LocalPosition = new Vector3(0f, 0f, -4.55f);
        fan.AddComponent<Wheel>(w => w.Axis = new Vector3(0f, 0f, 14f));
        return jet;
    }

    private static Camera CockpitCamera(SceneObject jet)
    {
        var eye = new SceneObject("CockpitCamera", jet.Transform) { Tag = Camera.MainCameraTag };
        eye.Transform.LocalPosition = new Vector3(0f, 0.95f, 1.9f);
        var camera = eye.AddComponent<Camera>(c =>
        {
            // Off until the view button selects it; the chase camera starts on.
            c.Enabled = false;
            c.FieldOfView = 72f;
            c.NearClip = 0.05f;
            c.FarClip = FlightRig.FarClip;
        });
        eye.AddComponent<CameraSway>();
        eye.AddComponent<AudioListener>(l => l.Enabled = false);
        return camera;
    }

    private static SceneObject MuzzleFlash(SceneObject jet, string name, Vector3 at)
    {
        var muzzle = new SceneObject(name, jet.Transform);
        muzzle.Transform.LocalPosition = at;
        muzzle.AddComponent<Light>(l =>
        {
            // Dark until a shot lights it; the flash then fades by itself.
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.8f, 0.45f);
            l.Range = 12f;
            l.Intensity = 0f;
        });
        muzzle.AddComponent<FlashLight>(f => f.LightMult = 8f);
        return muzzle;
    }
}
