using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Flight;
using Stormwing.Game.Menus;

namespace Stormwing.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Where the stand sits: right of the view's centre, so the menu card on the left leaves it clear.</summary>
    private static readonly Vector3 StandCentre = new(6.5f, 0f, 0f);

    /// <summary>The three aircraft, each with its coloured stand ring, on a slowly turning table under an evening sky.</summary>
    private static void BuildShowroom(MainMenuUI menu)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 4.6f, -19f);
        camera.Transform.EulerAngles = new Vector3(9f, 0f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.NearClip = 0.3f;
            c.FarClip = 800f;
        });
        camera.AddComponent<Engine.Audio.AudioListener>();

        var world = new SceneObject("Showroom");
        world.AddComponent<Sky>(s =>
        {
            s.ZenithColor = Color.FromHex("#0E1F3D");
            s.HorizonColor = Color.FromHex("#E79A5C");
            s.FogColor = Color.FromHex("#5A4A5E");
            s.FogStart = 40f;
            s.FogEnd = 260f;
        });
        world.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Ambient;
            l.Color = new Color(0.55f, 0.6f, 0.8f);
            l.Intensity = 0.6f;
        });
        var sun = new SceneObject("Sun", world.Transform);
        sun.Transform.EulerAngles = new Vector3(35f, -50f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = new Color(1f, 0.86f, 0.7f);
            l.Intensity = 1f;
        });

        Solid("Floor", MeshBuilder.Cylinder(220f, 0.2f, Color.FromHex("#1C2436"), 48), new Vector3(0f, -0.1f, 60f), world);
        Solid("Stand", MeshBuilder.Cylinder(5f, 0.6f, Color.FromHex("#2B3446"), 40), StandCentre + new Vector3(0f, 0.3f, 0f), world);

        var table = new SceneObject("Turntable");
        table.Transform.Position = StandCentre;
        table.Transform.EulerAngles = new Vector3(0f, 210f, 0f);
        table.AddComponent<CameraRotator>(r => r.speedRotator = 16f);

        menu.Plane1 = Aircraft("Plane1", JetMeshes.MissileJet(), Color.White, table);
        menu.Plane2 = Aircraft("Plane2", JetMeshes.BulletJet(), Color.White, table);
        // The third airframe is the missile jet in a dark night finish.
        menu.Plane3 = Aircraft("Plane3", JetMeshes.MissileJet(), new Color(0.42f, 0.44f, 0.5f), table);
        menu.BlackHole1 = Ring("BlackHole1", Art.MenuTextures.GroupColour(1));
        menu.BlackHole2 = Ring("BlackHole2", Art.MenuTextures.GroupColour(2));
        menu.BlackHole3 = Ring("BlackHole3", Color.FromHex("#B070F0"));
        menu.whiteHole1 = Glow("whiteHole1");
        menu.whiteHole2 = Glow("whiteHole2");
        menu.whiteHole3 = Glow("whiteHole3");
    }

    private static SceneObject Aircraft(string name, Mesh mesh, Color tint, SceneObject table)
    {
        var jet = new SceneObject(name, table.Transform);
        jet.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
        jet.Transform.LocalEulerAngles = new Vector3(-6f, 0f, 7f);
        jet.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Tint = tint;
        });
        // Only the menu's start switches the first one on; the other two wait for the aircraft buttons.
        jet.SetActive(false);
        return jet;
    }

    /// <summary>The lit rim of the stand in the colour of the aircraft on it.</summary>
    private static SceneObject Ring(string name, Color colour)
    {
        var ring = Solid(name, MeshBuilder.Cylinder(5.25f, 0.16f, colour, 40), StandCentre + new Vector3(0f, 0.12f, 0f), null);
        ring.GetComponent<MeshRenderer>()!.Unlit = true;
        ring.SetActive(false);
        return ring;
    }

    /// <summary>A soft pool of light on the floor around the stand.</summary>
    private static SceneObject Glow(string name)
    {
        var glow = Solid(name, MeshBuilder.Cylinder(7.5f, 0.05f, Color.FromHex("#3A4866"), 40), StandCentre + new Vector3(0f, 0.02f, 0f), null);
        glow.SetActive(false);
        return glow;
    }

    private static SceneObject Solid(string name, Mesh mesh, Vector3 position, SceneObject? parent)
    {
        var obj = new SceneObject(name, parent?.Transform);
        obj.Transform.Position = position;
        obj.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
        return obj;
    }
}
