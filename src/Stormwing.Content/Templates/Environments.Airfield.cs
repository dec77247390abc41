/*
 * Builds a style's airfield as one object under the scene root: runway, hangars, tower, tanks,
 * village, radar and a healing zone over the runway. Airfield positions that object first, so all
 * the rest is laid out in coordinates relative to the runway's centre, with the runway along z.
 * Buildings and village houses go into one ShapeBuilder and become a single batch, while the radar
 * keeps its own objects because its dish moves separately. Only the village reads the terrain and
 * draws random numbers, seeded from the style, so a style's layout repeats.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Flight;
using Stormwing.Engine.Physics;

namespace Stormwing.Content.Templates;

public static partial class Environments
{
    private const float RunwayHalfLength = 700f;
    private const float RunwayHalfWidth = 30f;

    private static readonly Color Asphalt = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Concrete = new(0.52f, 0.52f, 0.5f);
    private static readonly Color Paint = new(0.92f, 0.92f, 0.88f);

    private static void Airfield(SceneObject root, EnvironmentStyle style)
    {
        var field = new SceneObject("Airfield", root.Transform);
        // The ground plan is a Vector2, so its Y is the world z.
        field.Transform.LocalPosition = new Vector3(style.Airfield.X, style.AirfieldHeight, style.Airfield.Y);
        var runway = Part(field, "Runway", RunwayMesh(), AirportTag);
        runway.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        runway.AddComponent<BoxCollider>(c =>
        {
            // Reaches past the drawn 60 by 1400 strip, by 90 units at each side and 50 at each
            // end. Centred half its thickness down, its top is flush with the asphalt.
            c.Size = new Vector3(240f, 1f, 1500f);
            c.Center = new Vector3(0f, -0.5f, 0f);
        });

        var buildings = new ShapeBuilder();
        for (var i = 0; i < 3; i++)
        {
            buildings.Placement = Matrix4x4.CreateTranslation(120f, -0.5f, -260f + i * 60f);
            SceneryShapes.Hangar(buildings, new Color(0.55f, 0.57f, 0.55f));
        }
        buildings.Placement = Matrix4x4.CreateTranslation(110f, -0.5f, 120f);
        SceneryShapes.Tower(buildings, style.Buildings.Wall);
        for (var i = 0; i < 3; i++)
        {
            buildings.Placement = Matrix4x4.CreateTranslation(130f + i * 20f, -0.5f, 300f);
            SceneryShapes.Tank(buildings, new Color(0.85f, 0.85f, 0.82f));
        }
        Village(buildings, style);
        buildings.Placement = Matrix4x4.Identity;
        Parts(field, "Buildings", buildings, SceneTag);

        Radar(field);
        var heal = new SceneObject("HealZone", field.Transform);
        // With a radius of 40 this spans heights 20 to 100 above the field; as a trigger it does
        // not block aircraft.
        heal.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        heal.AddComponent<HealActive>();
        heal.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 40f;
            c.IsTrigger = true;
        });
    }

    private static void Village(ShapeBuilder b, EnvironmentStyle style)
    {
        // The order of the draws below is part of the layout: adding or moving one shifts every
        // later house.
        var random = new GameRandom(style.Seed * 17 + 3);
        var look = style.Buildings;
        for (var i = 0; i < look.Count; i++)
        {
            var x = random.Range(-360f, -190f);
            var z = random.Range(-650f, 650f);
            var world = new Vector2(style.Airfield.X + x, style.Airfield.Y + z);
            // HeightAt takes world coordinates, but the house is placed relative to the field, so
            // the field's height is subtracted.
            var ground = HeightAt(style, world.X, world.Y) - style.AirfieldHeight;
            var size = new Vector3(random.Range(10f, 24f), random.Range(7f, 14f), random.Range(10f, 22f));
            // Walls reach 3 units into the ground so that a house on a gentle slope never floats.
            b.Placement = Place(1f, random.Range(0, 4) * 90f + random.Range(-8f, 8f), new Vector3(x, ground - 3f, z));
            SceneryShapes.House(b, size + new Vector3(0f, 3f, 0f), look.Wall, look.Roof, look.FlatRoofs);
        }
    }

    private static void Radar(SceneObject field)
    {
        var mast = new ShapeBuilder();
        mast.Box(new Vector3(0f, 6f, 0f), new Vector3(2f, 12f, 2f), Concrete);
        var radar = Part(field, "Radar", mast.ToMesh("RadarMast"), SceneTag);
        radar.Transform.LocalPosition = new Vector3(160f, 0f, -420f);
        var dish = new ShapeBuilder();
        // Tilt comes before the lift, so the dish leans about its own centre.
        dish.Placement = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0f, 1.5f, 0f);
        dish.Box(Vector3.Zero, new Vector3(12f, 5f, 0.6f), new Color(0.85f, 0.86f, 0.88f));
        var spinner = Part(radar, "RadarDish", dish.ToMesh("RadarDish"), SceneTag);
        // The mast's top: its box is 12 high and centred at 6.
        spinner.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
        spinner.AddComponent<Wheel>(w => w.Axis = new Vector3(0f, 1.5f, 0f));
    }

    private static Mesh RunwayMesh()
    {
        var b = new ShapeBuilder();
        void Flat(float x0, float z0, float x1, float z1, float y, Color c) => b.Level(x0, z0, x1, z1, y, 100f, c);
        Flat(-RunwayHalfWidth, -RunwayHalfLength, RunwayHalfWidth, RunwayHalfLength, 0f, Asphalt);
        // Apron and taxiway beside the hangars.
        Flat(60f, -300f, 150f, 350f, -0.05f, Concrete);
        Flat(RunwayHalfWidth, -40f, 60f, 40f, -0.05f, Concrete);
        // Dashes of 30 with gaps of 30, from -620 to 610, clear of the end bars. Paint lies 0.12
        // above the asphalt so the two surfaces do not coincide.
        for (var z = -RunwayHalfLength + 80f; z < RunwayHalfLength - 80f; z += 60f) Flat(-0.8f, z, 0.8f, z + 30f, 0.12f, Paint);
        Flat(-RunwayHalfWidth + 1f, -RunwayHalfLength, -RunwayHalfWidth + 2f, RunwayHalfLength, 0.12f, Paint);
        Flat(RunwayHalfWidth - 2f, -RunwayHalfLength, RunwayHalfWidth - 1f, RunwayHalfLength, 0.12f, Paint);
        foreach (var end in new[] { -1f, 1f })
        {
            for (var i = 0; i < 8; i++)
            {
                var x = -RunwayHalfWidth + 4f + i * 7f;
                var z = end * (RunwayHalfLength - 8f);
                // The Max terms extend each bar inward while keeping z0 below z1: -692 to -672 at
                // one end, 672 to 692 at the other.
                Flat(x, z - 20f * MathF.Max(0f, end), x + 3.5f, z + 20f * MathF.Max(0f, -end), 0.12f, Paint);
            }
        }
        return b.ToMesh("Runway");
    }
}
