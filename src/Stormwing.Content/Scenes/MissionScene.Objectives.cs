/*
 * Builds the places and things a mission is won at: a flag, a smoke-marked extraction point, a
 * getaway car and a fuel depot with its bomb site. Each builder takes a point on the ground, hangs
 * its objects under the stage's Props and calls Goal for the zone the player has to enter. The car
 * and the bomb site also hand objects to the mission script, so they belong to missions whose
 * script uses them. BombSite needs a placed player. The depot tank mesh is built once and kept in
 * a static field.
 */
using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Missions.OnFoot;

namespace Stormwing.Content.Scenes;

public static partial class MissionScene
{
    /// <summary>
    /// The zone is a separate object beside the flag, so moving the flag object later would leave
    /// the zone behind.
    /// </summary>
    private static void Flag(Stage stage, Vector3 at)
    {
        var flag = new SceneObject("Flag", stage.Props.Transform);
        flag.Transform.Position = at;
        var b = new ShapeBuilder();
        // Boxes are given by centre and size: a height of 5 centred at 2.5 stands the pole on the
        // ground.
        b.Box(new Vector3(0f, 2.5f, 0f), new Vector3(0.12f, 5f, 0.12f), new Color(0.8f, 0.8f, 0.82f));
        // The cloth runs from x 0.05 to 1.75. The pole's side is at 0.06, so the two overlap
        // slightly and show no gap.
        b.Box(new Vector3(0.9f, 4.4f, 0f), new Vector3(1.7f, 1f, 0.04f), GameTextures.Gold);
        Environments.Part(flag, "Pole", b.ToMesh("Flag"));
        // Raised by half its height of 3, so the zone reaches from the ground to 3 above it.
        stage.Goal("FlagZone", at + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f));
    }

    private static void ExtractionPoint(Stage stage, Vector3 at)
    {
        var smoke = new SceneObject("GreenSmoke", stage.Props.Transform);
        smoke.Transform.Position = at;
        smoke.AddComponent<ParticleSystem>(p =>
        {
            // At 14 a second, each living 4 seconds, about 56 puffs are in the air once the column
            // has settled.
            p.EmissionRate = 14f;
            p.Lifetime = 4f;
            p.StartSpeed = 1.6f;
            p.ConeAngle = 18f;
            p.StartSize = 1f;
            p.EndSize = 4f;
            p.StartColor = new Color(0.35f, 0.85f, 0.4f, 0.8f);
            // Fades to zero alpha, so a puff is already invisible when its life ends. The negative
            // gravity factor makes the smoke drift upwards.
            p.EndColor = new Color(0.6f, 0.9f, 0.6f, 0f);
            p.GravityFactor = -0.05f;
        });
        stage.Goal("ExtractionZone", at + new Vector3(0f, 1.5f, 0f), new Vector3(10f, 3f, 8f));
    }

    /// <summary>The getaway car: its body is the collider the mission script addresses, its door zone opens on "Action".</summary>
    private static void GetawayCar(Stage stage, Vector3 at)
    {
        var car = new SceneObject("carSpecial", stage.Props.Transform);
        car.Transform.Position = at;
        var b = new ShapeBuilder();
        CarShapes.Car(b, new Color(0.9f, 0.62f, 0.12f));
        Environments.Part(car, "Body", b.ToMesh("GetawayCar"));
        // The solid body, centred at half its height so that it rests on the ground. It is kept
        // because the script receives this very collider at the end.
        var body = car.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2f, 1.9f, 4.4f);
            c.Center = new Vector3(0f, 0.95f, 0f);
        });
        var beacon = Environments.Part(car, "Beacon", MeshBuilder.Cube(0.35f, GameTextures.Amber), unlit: true);
        beacon.Transform.LocalPosition = new Vector3(0f, 2.05f, -0.3f);
        beacon.AddComponent<Blinker>(k => k.interval = 0.35f);
        // A child of the beacon, so the light stays with it wherever it is placed.
        new SceneObject("BeaconLight", beacon.Transform).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = GameTextures.Amber;
            l.Range = 12f;
            l.Intensity = 2f;
        });
        // The solid body is 2 by 4.4 and the zone 7 by 8, which leaves 2.5 at each side and 1.8 at
        // each end. The player cannot enter the body, so the zone has to reach past it.
        var door = stage.Goal("DoorZone", at + new Vector3(0f, 1.2f, 0f), new Vector3(7f, 2.4f, 8f));
        car.AddComponent<SpecialCar>(s =>
        {
            s.beacon = beacon;
            s.doorZone = door;
        });
        stage.Script.carSpecialCollider = body;
    }

    /// <summary>The fuel depot with its bomb site, the bomb the player carries, and what the blast throws.</summary>
    private static void BombSite(Stage stage, Vector3 at)
    {
        var site = new SceneObject("_bombPlacingPosition", stage.Props.Transform);
        site.Transform.Position = at;
        var mark = new ShapeBuilder();
        // The inner square lies 0.01 above the outer one, which keeps the two from flickering
        // through each other and leaves a border 0.5 wide.
        mark.Level(-1.5f, -1.5f, 1.5f, 1.5f, 0.03f, 3f, GameTextures.Hostile);
        mark.Level(-1f, -1f, 1f, 1f, 0.04f, 2f, GameTextures.Amber);
        Environments.Part(site, "Mark", mark.ToMesh("BombMark"), unlit: true);
        stage.Goal("BombZone", at + new Vector3(0f, 1.2f, 0f), new Vector3(3.5f, 2.4f, 3.5f));

        // The pad is 8 deep and centred 7 beyond the mark, so it begins 3 away, clear of the bomb
        // zone, which ends at 1.75.
        var depot = new SceneObject("FuelDepot", stage.Props.Transform);
        depot.Transform.Position = at + new Vector3(0f, 0f, 7f);
        // The depot stands on a concrete pad of its own, so that the blast has the pad to throw as well.
        Environments.Part(depot, "Pad", MeshBuilder.Box(new Vector3(16f, 0.3f, 8f), new Color(0.6f, 0.6f, 0.58f))).Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        depot.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(16f, 0.3f, 8f);
            c.Center = new Vector3(0f, 0.15f, 0f);
        });
        // Tanks 4.8 wide at x -5 and 5 cover 2.6 to 7.4 on each side, inside the pad's half width
        // of 8 and clear of the crates between them.
        DepotPart(depot, "Tank1", new Vector3(-5f, 0f, 0f), true);
        DepotPart(depot, "Tank2", new Vector3(5f, 0f, 0f), true);
        DepotPart(depot, "Crates", new Vector3(0f, 0f, -1f), false);

        // Hangs on the player's view, so it moves and turns with it. This is why the player must
        // be placed first.
        var carried = new SceneObject("_Time_Bomb", stage.Player.View.Transform);
        // Held low at the left, where it stays in sight without hiding the way ahead.
        carried.Transform.LocalPosition = new Vector3(-0.34f, -0.3f, 0.75f);
        carried.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        carried.Transform.LocalRotation = Rotation.Euler(10f, 20f, 0f);
        var charge = new ShapeBuilder();
        charge.Box(Vector3.Zero, new Vector3(0.28f, 0.16f, 0.2f), new Color(0.2f, 0.2f, 0.22f));
        charge.Box(new Vector3(0f, 0.09f, 0f), new Vector3(0.2f, 0.03f, 0.12f), new Color(0.7f, 0.55f, 0.2f));
        Environments.Part(carried, "Charge", charge.ToMesh("CarriedBomb"));

        stage.Script.timeBomb = InfantryGear.TimeBomb;
        stage.Script.explosion = InfantryGear.Explosion;
        // The script is given the depot as a whole, so anything the blast should reach has to be a
        // child of it, as the pad and the DepotPart pieces are.
        stage.Script.explosionObjects = depot;
    }

    /// <summary>
    /// Adds one piece standing on the pad: a tank or, when the flag is false, the crates.
    /// </summary>
    private static void DepotPart(SceneObject depot, string name, Vector3 offset, bool tank)
    {
        var part = new SceneObject(name, depot.Transform);
        // The 0.3 is the pad's thickness; a thicker pad needs the same change here.
        part.Transform.LocalPosition = offset + new Vector3(0f, 0.3f, 0f);
        Environments.Part(part, "Look", tank ? DepotTank : InfantryGear.Crates);
        part.AddComponent<BoxCollider>(c =>
        {
            // Each centre height below is half the height given here, 1.8 for 3.6 and 0.9 for 1.8,
            // so the collider starts at the piece's foot.
            c.Size = tank ? new Vector3(4.8f, 3.6f, 4.8f) : new Vector3(2.2f, 1.8f, 1.2f);
            c.Center = new Vector3(tank ? 0f : 0.5f, tank ? 1.8f : 0.9f, 0f);
        });
    }

    /// <summary>
    /// Null until the first tank is built, then shared by every depot tank, later scenes included,
    /// so changing this mesh changes them all.
    /// </summary>
    private static Mesh? depotTank;

    private static Mesh DepotTank => depotTank ??= BuildDepotTank();

    private static Mesh BuildDepotTank()
    {
        // The scale is set before the tank is drawn, so it is part of the mesh itself. The
        // collider size in DepotPart is written in final units and does not follow it.
        var b = new ShapeBuilder { Placement = Matrix4x4.CreateScale(0.3f) };
        SceneryShapes.Tank(b, new Color(0.75f, 0.74f, 0.7f));
        return b.ToMesh("DepotTank");
    }
}
