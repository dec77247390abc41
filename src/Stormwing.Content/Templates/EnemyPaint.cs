using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>The enemy squadrons' colours: each enemy type reads apart from the player's jets and from each other.</summary>
public static class EnemyPaint
{
    /// <summary>The interceptor: gloss red over black, a pale belly and yellow tips.</summary>
    public static readonly JetPaint Crimson = new(
        [new Color(0.62f, 0.08f, 0.07f), new Color(0.55f, 0.06f, 0.06f), new Color(0.16f, 0.14f, 0.15f)],
        new Color(0.78f, 0.76f, 0.72f),
        new Color(0.95f, 0.78f, 0.12f),
        new Color(0.12f, 0.12f, 0.13f),
        new Color(0.26f, 0.25f, 0.25f));

    /// <summary>The fighter: dark night-grey splinter camouflage with orange tips.</summary>
    public static readonly JetPaint NightSplinter = new(
        [new Color(0.2f, 0.22f, 0.26f), new Color(0.3f, 0.32f, 0.36f), new Color(0.14f, 0.15f, 0.18f)],
        new Color(0.45f, 0.47f, 0.5f),
        new Color(0.95f, 0.45f, 0.08f),
        new Color(0.1f, 0.1f, 0.11f),
        new Color(0.22f, 0.22f, 0.24f));

    /// <summary>The heavy striker: jungle green and brown with white tips.</summary>
    public static readonly JetPaint Jungle = new(
        [new Color(0.2f, 0.32f, 0.16f), new Color(0.33f, 0.27f, 0.15f), new Color(0.14f, 0.22f, 0.12f), new Color(0.27f, 0.36f, 0.2f)],
        new Color(0.6f, 0.63f, 0.55f),
        new Color(0.92f, 0.92f, 0.9f),
        new Color(0.16f, 0.17f, 0.15f),
        new Color(0.25f, 0.25f, 0.23f));

    /// <summary>What is left of any of them: soot over scorched metal.</summary>
    public static readonly JetPaint Burnt = new(
        [new Color(0.1f, 0.09f, 0.09f), new Color(0.17f, 0.15f, 0.14f), new Color(0.24f, 0.2f, 0.17f)],
        new Color(0.2f, 0.18f, 0.17f),
        new Color(0.3f, 0.14f, 0.06f),
        new Color(0.08f, 0.08f, 0.08f),
        new Color(0.18f, 0.17f, 0.16f));
}
