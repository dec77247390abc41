using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>Environment 2: red-rock mesas cut by a winding canyon with a thin river, a dusty airstrip on the plain.</summary>
public static class DesertCanyon
{
    private const int Seed = 23;

    public static readonly EnvironmentStyle Style = new()
    {
        Name = "Environment2",
        Seed = Seed,
        Land = Land,
        Ground = Ground,
        WaterLevel = -4f,
        Water = new Color(0.25f, 0.45f, 0.5f),
        Horizon = new Color(0.84f, 0.7f, 0.5f),
        HorizonLevel = 20f,
        SkyTop = new Color(0.32f, 0.52f, 0.8f),
        SkyLow = new Color(0.93f, 0.86f, 0.72f),
        SunEuler = new Vector3(58f, 60f, 0f),
        SunColor = new Color(1f, 0.92f, 0.78f),
        AmbientColor = new Color(0.5f, 0.45f, 0.4f),
        Airfield = new Vector2(700f, -1000f),
        AirfieldHeight = 22f,
        Trees = SceneryKind.Cactus,
        TreeCount = 500,
        RockCount = 420,
        RockColor = new Color(0.66f, 0.4f, 0.26f),
        Buildings = new BuildingLook(new Color(0.8f, 0.68f, 0.5f), new Color(0.7f, 0.58f, 0.42f), 22, FlatRoofs: true),
    };

    // Content is made once, at load, in loops far too hot for the unoptimised first compile to run them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static float Land(float x, float z)
    {
        var mesa = TerrainNoise.SmoothStep(-0.1f, 0.04f, TerrainNoise.Fractal(Seed, x / 650f, z / 650f, 4));
        var h = 20f + 175f * mesa + 10f * TerrainNoise.Fractal(Seed + 3, x / 140f, z / 140f, 3);
        // The canyon meanders east to west and cuts through everything it meets.
        var course = 520f * MathF.Sin(x / 540f) + 180f * MathF.Sin(x / 230f + 1f);
        var carve = TerrainNoise.SmoothStep(230f, 70f, MathF.Abs(z - course));
        return h + (-12f - h) * carve * 0.95f;
    }

    private static Color Ground(float height, float steep, float variation)
    {
        if (height < -2f) return new Color(0.55f, 0.5f, 0.38f);
        if (steep > 0.3f)
        {
            var band = MathF.Sin(height / 7f) > 0f;
            return band ? new Color(0.72f, 0.42f, 0.26f) : new Color(0.6f, 0.33f, 0.21f);
        }
        if (height > 120f) return Color.Lerp(new Color(0.74f, 0.5f, 0.32f), new Color(0.8f, 0.58f, 0.38f), 0.5f + 0.5f * variation);
        return Color.Lerp(new Color(0.8f, 0.66f, 0.44f), new Color(0.88f, 0.74f, 0.5f), 0.5f + 0.5f * variation);
    }
}
