/*
 * Describes one environment as data plus two functions, held in a single shared EnvironmentStyle.
 * Environments.HeightAt calls Land first and then blends the result toward the horizon and
 * airfield levels, while the terrain chunks call Ground for each vertex colour.
 */
using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>Environment 1: rolling green hills on an island, lakes in the hollows, a grass airfield in the west.</summary>
public static class GreenHills
{
    private const int Seed = 11;

    public static readonly EnvironmentStyle Style = new()
    {
        Name = "Environment1",
        Seed = Seed,
        Land = Land,
        Ground = Ground,
        WaterLevel = 0f,
        Water = new Color(0.2f, 0.42f, 0.6f),
        Horizon = new Color(0.2f, 0.42f, 0.6f),
        HorizonLevel = -30f,
        SkyTop = new Color(0.25f, 0.48f, 0.85f),
        SkyLow = new Color(0.72f, 0.84f, 0.95f),
        SunEuler = new Vector3(48f, -35f, 0f),
        SunColor = new Color(1f, 0.97f, 0.9f),
        AmbientColor = new Color(0.42f, 0.47f, 0.55f),
        Airfield = new Vector2(-750f, 200f),
        AirfieldHeight = 45f,
        Trees = SceneryKind.Broadleaf,
        TreeCount = 1400,
        RockCount = 120,
        RockColor = new Color(0.5f, 0.48f, 0.44f),
        Buildings = new BuildingLook(new Color(0.85f, 0.82f, 0.75f), new Color(0.62f, 0.22f, 0.16f), 26, FlatRoofs: false),
    };

    // Content is made once, at load, in loops far too hot for the unoptimised first compile to run them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static float Land(float x, float z)
    {
        var n = TerrainNoise.Fractal(Seed, x / 850f, z / 850f, 5);
        var ridges = TerrainNoise.Ridged(Seed + 5, x / 1300f, z / 1300f, 3);
        // Where ridges is 0, ground drops below the water level of 0 once n is under about -0.26
        // (45 / 170), which makes the lakes.
        return 45f + 170f * n + 70f * ridges;
    }

    private static Color Ground(float height, float steep, float variation)
    {
        // Tested before steepness, so a steep bank below height 4 is still sand; variation from -1
        // to 1 maps to a blend of 0 to 1.
        if (height < 4f) return Color.Lerp(new Color(0.62f, 0.58f, 0.42f), new Color(0.76f, 0.72f, 0.52f), 0.5f + 0.5f * variation);
        // Steep is 1 minus the normal's Y, so 0.35 means slopes beyond about 49 degrees.
        if (steep > 0.35f) return Color.Lerp(new Color(0.42f, 0.4f, 0.36f), new Color(0.5f, 0.47f, 0.42f), 0.5f + 0.5f * variation);
        var grass = Color.Lerp(new Color(0.27f, 0.5f, 0.2f), new Color(0.4f, 0.6f, 0.25f), 0.5f + 0.5f * variation);
        var high = TerrainNoise.SmoothStep(160f, 260f, height);
        return Color.Lerp(grass, new Color(0.45f, 0.5f, 0.3f), high);
    }
}
