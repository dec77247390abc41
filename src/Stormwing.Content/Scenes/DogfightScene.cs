using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Ai;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Scenes;

/// <summary>
/// A developer's look at the enemies: "Dogfight" has the missile jet circling the green hills' airfield on its
/// autopilot (too tough to shoot down) with a squadron of every enemy type and two anti-aircraft guns set on it,
/// seen from the chase camera. "DogfightGuns" watches the same battle from behind one of the guns;
/// "DogfightWrecks" follows an enemy jet and shoots down the enemy nearest the camera every three seconds.
/// </summary>
public static class DogfightScene
{
    public const string Name = "Dogfight";
    public const string GunsName = "DogfightGuns";
    public const string WrecksName = "DogfightWrecks";

    private static Vector3 Centre => Environments.AirfieldCentre(1) + new Vector3(0f, 140f, 300f);

    public static void Build() => Battle();

    /// <summary>The battle seen behind an enemy jet, with the enemy nearest the camera shot down every three seconds.</summary>
    public static void BuildWrecks()
    {
        var (rig, _, _) = Battle();
        // The chase camera rides with the first enemy jet instead, and sees it go down.
        if (rig.Transform.Find("ChaseCamera")?.SceneObject is not { } chase) return;
        if (chase.GetComponent<Game.Flight.FlightView>() is { } view) view.Target = firstJet;
        chase.AddComponent<ShootDownNearest>();
    }

    private static SceneObject? firstJet;

    private static (SceneObject Rig, SceneObject Gun, SceneObject Decoy) Battle()
    {
        firstJet = null;
        Environments.Build(1);
        var rig = FlightRig.Build();
        var decoy = PlayerJets.BuildMissileJet("MissilePlayer");
        var start = Centre + new Vector3(-250f, 0f, -380f);
        decoy.Transform.SetPositionAndRotation(start, Rotation.LookRotation(Vector3.Normalize(Centre - start with { Y = Centre.Y })));
        decoy.AddComponent<DecoyCircuit>(d => d.Centre = Centre);
        if (decoy.GetComponent<DamageManager>() is { } hull) hull.HP = 1_000_000;

        var battle = new SceneObject("BattleCenter");
        battle.Transform.Position = Centre;
        var centre = battle.AddComponent<BattleCenter>();
        var skill = new EnemySkill(100, 35, 320);
        EnemyKind[] squadron = [EnemyKind.Interceptor, EnemyKind.Fighter, EnemyKind.Striker, EnemyKind.Fighter, EnemyKind.Interceptor];
        for (var i = 0; i < squadron.Length; i++)
        {
            var angle = MathF.Tau * i / squadron.Length;
            var at = Centre + new Vector3(MathF.Sin(angle) * 260f, 15f * i, MathF.Cos(angle) * 260f);
            var jet = EnemyJets.Template(squadron[i], skill).Instantiate(at, Rotation.LookRotation(Vector3.Normalize(start - at with { Y = start.Y })));
            if (jet.GetComponent<AIController>() is { } pilot) pilot.CenterOfBattle = centre;
            firstJet ??= jet;
        }
        var guns = new SceneObject("Guns");
        SceneObject? first = null;
        foreach (var offset in new[] { new Vector3(-60f, 0f, 120f), new Vector3(90f, 0f, 380f) })
        {
            var x = Centre.X + offset.X;
            var z = Centre.Z + offset.Z;
            var gun = AaTurret.Build("Turret", guns.Transform, new Vector3(x, Environments.HeightAt(1, x, z) + 0.1f, z));
            first ??= gun;
        }
        return (rig, first!, decoy);
    }

    public static void BuildGuns()
    {
        var (rig, turret, _) = Battle();
        // The chase camera stays with the jet; this view stands on the ground instead.
        rig.Transform.Find("ChaseCamera")?.SceneObject.SetActive(false);
        var watcher = new SceneObject("GunWatcher") { Tag = Camera.MainCameraTag };
        watcher.AddComponent<OverShoulderView>(v => v.Gun = turret.Transform.Find(AaTurret.GunName));
        watcher.AddComponent<Stormwing.Engine.Audio.AudioListener>();
        watcher.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.3f;
            c.FarClip = FlightRig.FarClip;
        });
    }
}
