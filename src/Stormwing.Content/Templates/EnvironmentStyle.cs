using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>What makes one environment look like itself: its land, its colours, its sky and where its airfield lies.</summary>
public sealed class EnvironmentStyle
{
    /// <summary>Half the side of the square of land, in units; the land spans [-HalfSize, HalfSize] on x and z.</summary>
    public const float HalfSize = 2000f;

    public required string Name { get; init; }
    public required int Seed { get; init; }

    /// <summary>The height of the land before the airfield is levelled into it.</summary>
    public required Func<float, float, float> Land { get; init; }

    /// <summary>Ground colour from height, steepness (0 flat, 1 vertical) and a small variation in [-1, 1].</summary>
    public required Func<float, float, float, Color> Ground { get; init; }

    /// <summary>Height of the water surface, or null where the environment has none.</summary>
    public float? WaterLevel { get; init; }
    public Color Water { get; init; } = new(0.16f, 0.36f, 0.55f);

    /// <summary>The ground that stretches beyond the land to the horizon (sea or plain) and its height.</summary>
    public required Color Horizon { get; init; }
    public required float HorizonLevel { get; init; }

    public required Color SkyTop { get; init; }
    public required Color SkyLow { get; init; }
    public required Vector3 SunEuler { get; init; }
    public required Color SunColor { get; init; }
    public required Color AmbientColor { get; init; }

    /// <summary>The runway's centre on the ground plan (x, z); it runs along z.</summary>
    public required Vector2 Airfield { get; init; }
    public required float AirfieldHeight { get; init; }

    public required SceneryKind Trees { get; init; }
    public required int TreeCount { get; init; }
    public required int RockCount { get; init; }
    public required Color RockColor { get; init; }
    public required BuildingLook Buildings { get; init; }
}
