using System.Numerics;

namespace Stormwing.Content.Levels;

/// <summary>The 24 levels, in three groups of eight that grow harder within each group and from group to group.</summary>
public static class LevelTable
{
    public const int Count = 24;

    // Each group fights along its environment's runway, where the land is flat and open for a long way: levels 1-8
    // over the snowy coast, 9-16 in the desert canyon (above the mesa tops), 17-24 over the green hills. Each
    // level's battle lies a little further along the runway and higher than the one before.
    private static readonly Vector3 Coast = new(1250f, 120f, -500f);
    private static readonly Vector3 Desert = new(700f, 180f, -1000f);
    private static readonly Vector3 Hills = new(-750f, 120f, 0f);

    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(1, Enemies: 3, GroundTargets: 0, Spawners: 0, TimeLimit: 120, Coast),
        new(2, Enemies: 3, GroundTargets: 1, Spawners: 0, TimeLimit: 120, Coast + new Vector3(50f, 0f, 100f)),
        new(3, Enemies: 4, GroundTargets: 1, Spawners: 0, TimeLimit: 120, Coast + new Vector3(-50f, 10f, 200f)),
        new(4, Enemies: 4, GroundTargets: 2, Spawners: 0, TimeLimit: 120, Coast + new Vector3(0f, 10f, 350f)),
        new(5, Enemies: 5, GroundTargets: 2, Spawners: 0, TimeLimit: 120, Coast + new Vector3(50f, 20f, 500f)),
        new(6, Enemies: 5, GroundTargets: 3, Spawners: 1, TimeLimit: 120, Coast + new Vector3(-50f, 20f, 650f)),
        new(7, Enemies: 6, GroundTargets: 3, Spawners: 1, TimeLimit: 150, Coast + new Vector3(0f, 30f, 800f)),
        new(8, Enemies: 7, GroundTargets: 3, Spawners: 1, TimeLimit: 150, Coast + new Vector3(0f, 40f, 950f)),
        new(9, Enemies: 4, GroundTargets: 2, Spawners: 0, TimeLimit: 120, Desert),
        new(10, Enemies: 5, GroundTargets: 2, Spawners: 0, TimeLimit: 120, Desert + new Vector3(20f, 0f, 100f)),
        new(11, Enemies: 5, GroundTargets: 3, Spawners: 1, TimeLimit: 120, Desert + new Vector3(-20f, 10f, 200f)),
        new(12, Enemies: 6, GroundTargets: 3, Spawners: 1, TimeLimit: 120, Desert + new Vector3(0f, 10f, 350f)),
        new(13, Enemies: 6, GroundTargets: 4, Spawners: 1, TimeLimit: 150, Desert + new Vector3(20f, 20f, 500f)),
        new(14, Enemies: 7, GroundTargets: 4, Spawners: 1, TimeLimit: 150, Desert + new Vector3(-20f, 20f, 650f)),
        new(15, Enemies: 8, GroundTargets: 4, Spawners: 2, TimeLimit: 150, Desert + new Vector3(0f, 30f, 800f)),
        new(16, Enemies: 8, GroundTargets: 5, Spawners: 2, TimeLimit: 180, Desert + new Vector3(0f, 40f, 950f)),
        new(17, Enemies: 6, GroundTargets: 3, Spawners: 1, TimeLimit: 120, Hills),
        new(18, Enemies: 6, GroundTargets: 4, Spawners: 1, TimeLimit: 120, Hills + new Vector3(30f, 0f, 100f)),
        new(19, Enemies: 7, GroundTargets: 4, Spawners: 1, TimeLimit: 150, Hills + new Vector3(-30f, 10f, 200f)),
        new(20, Enemies: 7, GroundTargets: 5, Spawners: 2, TimeLimit: 150, Hills + new Vector3(0f, 20f, 300f)),
        new(21, Enemies: 8, GroundTargets: 5, Spawners: 2, TimeLimit: 150, Hills + new Vector3(30f, 20f, 400f)),
        new(22, Enemies: 9, GroundTargets: 5, Spawners: 2, TimeLimit: 180, Hills + new Vector3(-30f, 30f, 500f)),
        new(23, Enemies: 9, GroundTargets: 6, Spawners: 3, TimeLimit: 180, Hills + new Vector3(0f, 30f, 600f)),
        new(24, Enemies: 10, GroundTargets: 6, Spawners: 3, TimeLimit: 180, Hills + new Vector3(0f, 40f, 700f)),
    ];

    /// <summary>Where a level's jet starts: this far before its battle centre along the runway, facing it.</summary>
    public const float SpawnDistance = 500f;

    /// <summary>How much higher than its battle centre a level's jet starts.</summary>
    public const float SpawnRise = 30f;

    /// <summary>The plan of level <paramref name="number"/> (1 to 24).</summary>
    public static LevelPlan For(int number)
    {
        if (number < 1 || number > Count) throw new ArgumentOutOfRangeException(nameof(number), number, "Levels are numbered 1 to 24.");
        return All[number - 1];
    }
}
