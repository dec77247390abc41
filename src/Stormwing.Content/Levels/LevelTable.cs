using System.Numerics;

namespace Stormwing.Content.Levels;

/// <summary>The 24 levels, in three groups of eight that grow harder within each group and from group to group.</summary>
public static class LevelTable
{
    public const int Count = 24;

    // Each group fights over its own environment: levels 1-8 over the desert, 9-16 over the coast, 17-24 over the hills.
    private static readonly Vector3 Desert = new(0f, 120f, 900f);
    private static readonly Vector3 Coast = new(400f, 140f, 1100f);
    private static readonly Vector3 Hills = new(-300f, 180f, 1300f);

    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(1, Enemies: 3, GroundTargets: 0, Spawners: 0, TimeLimit: 120, Desert),
        new(2, Enemies: 3, GroundTargets: 1, Spawners: 0, TimeLimit: 120, Desert + new Vector3(150f, 0f, 0f)),
        new(3, Enemies: 4, GroundTargets: 1, Spawners: 0, TimeLimit: 120, Desert + new Vector3(-150f, 0f, 100f)),
        new(4, Enemies: 4, GroundTargets: 2, Spawners: 0, TimeLimit: 120, Desert + new Vector3(0f, 20f, 250f)),
        new(5, Enemies: 5, GroundTargets: 2, Spawners: 0, TimeLimit: 120, Desert + new Vector3(250f, 20f, 150f)),
        new(6, Enemies: 5, GroundTargets: 3, Spawners: 1, TimeLimit: 120, Desert + new Vector3(-250f, 30f, 300f)),
        new(7, Enemies: 6, GroundTargets: 3, Spawners: 1, TimeLimit: 150, Desert + new Vector3(100f, 30f, 450f)),
        new(8, Enemies: 7, GroundTargets: 3, Spawners: 1, TimeLimit: 150, Desert + new Vector3(0f, 40f, 600f)),
        new(9, Enemies: 4, GroundTargets: 2, Spawners: 0, TimeLimit: 120, Coast),
        new(10, Enemies: 5, GroundTargets: 2, Spawners: 0, TimeLimit: 120, Coast + new Vector3(200f, 0f, 0f)),
        new(11, Enemies: 5, GroundTargets: 3, Spawners: 1, TimeLimit: 120, Coast + new Vector3(-200f, 0f, 150f)),
        new(12, Enemies: 6, GroundTargets: 3, Spawners: 1, TimeLimit: 120, Coast + new Vector3(0f, 20f, 300f)),
        new(13, Enemies: 6, GroundTargets: 4, Spawners: 1, TimeLimit: 150, Coast + new Vector3(300f, 20f, 200f)),
        new(14, Enemies: 7, GroundTargets: 4, Spawners: 1, TimeLimit: 150, Coast + new Vector3(-300f, 30f, 350f)),
        new(15, Enemies: 8, GroundTargets: 4, Spawners: 2, TimeLimit: 150, Coast + new Vector3(150f, 30f, 500f)),
        new(16, Enemies: 8, GroundTargets: 5, Spawners: 2, TimeLimit: 180, Coast + new Vector3(0f, 40f, 650f)),
        new(17, Enemies: 6, GroundTargets: 3, Spawners: 1, TimeLimit: 120, Hills),
        new(18, Enemies: 6, GroundTargets: 4, Spawners: 1, TimeLimit: 120, Hills + new Vector3(200f, 0f, 100f)),
        new(19, Enemies: 7, GroundTargets: 4, Spawners: 1, TimeLimit: 150, Hills + new Vector3(-200f, 10f, 200f)),
        new(20, Enemies: 7, GroundTargets: 5, Spawners: 2, TimeLimit: 150, Hills + new Vector3(0f, 20f, 350f)),
        new(21, Enemies: 8, GroundTargets: 5, Spawners: 2, TimeLimit: 150, Hills + new Vector3(300f, 20f, 300f)),
        new(22, Enemies: 9, GroundTargets: 5, Spawners: 2, TimeLimit: 180, Hills + new Vector3(-300f, 30f, 450f)),
        new(23, Enemies: 9, GroundTargets: 6, Spawners: 3, TimeLimit: 180, Hills + new Vector3(150f, 30f, 600f)),
        new(24, Enemies: 10, GroundTargets: 6, Spawners: 3, TimeLimit: 180, Hills + new Vector3(0f, 40f, 800f)),
    ];

    /// <summary>The plan of level <paramref name="number"/> (1 to 24).</summary>
    public static LevelPlan For(int number)
    {
        if (number < 1 || number > Count) throw new ArgumentOutOfRangeException(nameof(number), number, "Levels are numbered 1 to 24.");
        return All[number - 1];
    }
}
