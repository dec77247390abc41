/*
 * Describes one environment as a shared style object that carries its settings and two functions,
 * Land for ground height and Ground for ground colour. Land sinks ridged mountains below the water
 * level of 0 towards the edges, and Ground picks a colour band by height and steepness. Both
 * depend only on their arguments and constants, so a point gives the same result each time.
 */
using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>Environment 3: a ring of snowy mountains falling into a cold sea, pine woods low down, a coastal air base.</summary>
public static class SnowyCoast
{
    private const int Seed = 37;

    public static readonly EnvironmentStyle Style = new()
    {
        Name = "Environment3",
        Seed = Seed,
        Land = Land,
        Ground = Ground,
        WaterLevel = 0f,
        Water = new Color(0.1f, 0.24f, 0.38f),
        Horizon = new Color(0.1f, 0.24f, 0.38f),
        HorizonLevel = -60f,
        SkyTop = new Color(0.36f, 0.46f, 0.62f),
        SkyLow = new Color(0.78f, 0.82f, 0.88f),
        SunEuler = new Vector3(38f, 150f, 0f),
        SunColor = new Color(0.95f, 0.93f, 0.9f),
        AmbientColor = new Color(0.52f, 0.56f, 0.64f),
        Airfield = new Vector2(1250f, 150f),
        AirfieldHeight = 18f,
        Trees = SceneryKind.Pine,
        TreeCount = 1300,
        RockCount = 260,
        RockColor = new Color(0.45f, 0.45f, 0.48f),
        Buildings = new BuildingLook(new Color(0.55f, 0.58f, 0.6f), new Color(0.3f, 0.33f, 0.36f), 24, FlatRoofs: false),
    };

    // Content is made once, at load, in loops far too hot for the unoptimised first compile to run them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static float Land(float x, float z)
    {
        var ridge = TerrainNoise.Ridged(Seed, x / 1000f, z / 1000f, 5);
        // The noise shifts the square distance by up to 250 either way, so the coast wanders
        // instead of running straight.
        var rim = TerrainNoise.SmoothStep(800f, 1800f, MathF.Max(MathF.Abs(x), MathF.Abs(z)) + 250f * TerrainNoise.Value(Seed + 2, x / 500f, z / 500f));
        var hills = 25f * TerrainNoise.Fractal(Seed + 9, x / 380f, z / 380f, 3);
        var mountains = 640f * ridge * ridge + 30f + hills;
        // Ends at exactly -60 where rim is 1, matching HorizonLevel; mountains of 200 at rim 0.5
        // give 200 - 260 × 0.5 = 70.
        return mountains + (-60f - mountains) * rim;
    }

    private static Color Ground(float height, float steep, float variation)
    {
        if (height < 5f) return new Color(0.55f, 0.55f, 0.5f);
        var snowLine = 230f + 30f * variation;
        // Must come before the rock test, which takes everything above 170. Steeper faces fall
        // through to it: height 300 with steep 0.5 is rock.
        if (height > snowLine && steep < 0.45f) return Color.Lerp(new Color(0.88f, 0.9f, 0.95f), new Color(0.96f, 0.97f, 1f), 0.5f + 0.5f * variation);
        if (steep > 0.32f || height > 170f) return Color.Lerp(new Color(0.38f, 0.38f, 0.42f), new Color(0.48f, 0.48f, 0.52f), 0.5f + 0.5f * variation);
        return Color.Lerp(new Color(0.2f, 0.32f, 0.2f), new Color(0.3f, 0.4f, 0.26f), 0.5f + 0.5f * variation);
    }
}
