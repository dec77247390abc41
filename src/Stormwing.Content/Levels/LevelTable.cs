using System.Numerics;
using Stormwing.Content.Templates;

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

    // One level a line. Jets: interceptors, fighters, strikers. Pilots: hit points as a percentage of each type's,
    // firing chance per aligned frame (each point is about one more shot in a second of aim, up to the guns' own
    // rate of fire), firing range. Reinforcements: one jet of the level's mix every so many
    // seconds while fewer enemy aircraft than the first number fly (none while every placed jet does); they can never
    // outnumber the level's placed jets within its time limit, so the placed jets must be fought.
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        //   n   jets          ground guns pilots: hp% rate range  reinforcements  time  battle
        new(1, Jets(2, 0, 0), 1, 0, Pilots(60, 2, 250), Reinforcements.None, 120, Coast),
        new(2, Jets(3, 0, 0), 1, 0, Pilots(65, 3, 260), Reinforcements.None, 130, Coast + new Vector3(50f, 0f, 100f)),
        new(3, Jets(2, 1, 0), 1, 1, Pilots(70, 4, 270), Reinforce(3, 50f), 140, Coast + new Vector3(-50f, 10f, 200f)),
        new(4, Jets(3, 1, 0), 1, 1, Pilots(70, 5, 280), Reinforce(3, 45f), 160, Coast + new Vector3(0f, 10f, 350f)),
        new(5, Jets(3, 1, 0), 2, 1, Pilots(75, 6, 290), Reinforce(3, 50f), 185, Coast + new Vector3(50f, 20f, 500f)),
        new(6, Jets(3, 1, 0), 3, 0, Pilots(75, 7, 300), Reinforce(3, 55f), 200, Coast + new Vector3(50f, 20f, 650f)),
        new(7, Jets(3, 1, 0), 4, 0, Pilots(80, 8, 310), Reinforce(3, 80f), 230, Coast + new Vector3(0f, 30f, 800f)),
        new(8, Jets(3, 2, 0), 4, 0, Pilots(80, 9, 320), Reinforce(2, 90f), 300, Coast + new Vector3(0f, 40f, 950f)),
        new(9, Jets(2, 1, 0), 1, 1, Pilots(65, 3, 270), Reinforcements.None, 140, Desert),
        new(10, Jets(3, 1, 0), 1, 1, Pilots(70, 4, 280), Reinforcements.None, 160, Desert + new Vector3(20f, 0f, 100f)),
        new(11, Jets(3, 1, 0), 2, 1, Pilots(70, 5, 290), Reinforce(3, 50f), 180, Desert + new Vector3(-20f, 10f, 200f)),
        new(12, Jets(3, 1, 0), 2, 1, Pilots(75, 6, 300), Reinforce(3, 55f), 200, Desert + new Vector3(0f, 10f, 350f)),
        new(13, Jets(3, 1, 0), 2, 1, Pilots(75, 7, 310), Reinforce(2, 90f), 280, Desert + new Vector3(20f, 20f, 500f)),
        new(14, Jets(3, 2, 0), 4, 0, Pilots(80, 8, 320), Reinforce(3, 60f), 280, Desert + new Vector3(-20f, 20f, 650f)),
        new(15, Jets(3, 2, 0), 3, 1, Pilots(80, 9, 330), Reinforce(3, 65f), 300, Desert + new Vector3(0f, 30f, 800f)),
        new(16, Jets(3, 2, 1), 3, 1, Pilots(83, 10, 340), Reinforce(3, 90f), 340, Desert + new Vector3(0f, 40f, 950f)),
        new(17, Jets(2, 1, 0), 2, 1, Pilots(70, 4, 300), Reinforcements.None, 160, Hills),
        new(18, Jets(3, 1, 0), 2, 1, Pilots(70, 5, 310), Reinforcements.None, 180, Hills + new Vector3(30f, 0f, 100f)),
        new(19, Jets(3, 1, 0), 2, 1, Pilots(75, 6, 320), Reinforce(3, 55f), 200, Hills + new Vector3(-30f, 10f, 200f)),
        new(20, Jets(2, 2, 0), 2, 2, Pilots(75, 7, 330), Reinforce(3, 60f), 239, Hills + new Vector3(0f, 20f, 300f)),
        new(21, Jets(3, 2, 0), 4, 0, Pilots(80, 8, 340), Reinforce(4, 55f), 240, Hills + new Vector3(30f, 20f, 400f)),
        new(22, Jets(3, 3, 0), 3, 1, Pilots(80, 9, 350), Reinforce(2, 100f), 320, Hills + new Vector3(-30f, 30f, 500f)),
        new(23, Jets(3, 3, 0), 3, 1, Pilots(83, 10, 360), Reinforce(2, 100f), 380, Hills + new Vector3(0f, 30f, 600f)),
        new(24, Jets(3, 2, 1), 3, 1, Pilots(83, 12, 380), Reinforce(3, 80f), 380, Hills + new Vector3(0f, 40f, 700f)),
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

    private static EnemyMix Jets(int interceptors, int fighters, int strikers) => new(interceptors, fighters, strikers);

    private static EnemySkill Pilots(int hitPointsPercent, int attackRate, float distanceAttack) =>
        new(hitPointsPercent, attackRate, distanceAttack);

    private static Reinforcements Reinforce(int topUpTo, float every) => new(topUpTo, every);
}
