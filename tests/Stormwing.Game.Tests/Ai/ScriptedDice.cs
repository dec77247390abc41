using Stormwing.Game.Ai;

namespace Stormwing.Game.Tests.Ai;

/// <summary>Random integers the test chooses, to pin each draw of the AI.</summary>
internal sealed class ScriptedDice(Func<int, int, int> draw) : IRandomRange
{
    private readonly Queue<int> queued = new();

    public int Draws { get; private set; }

    /// <summary>Every draw gives <paramref name="value"/>, held inside the range asked for.</summary>
    public static ScriptedDice Always(int value) => new((lo, hi) => Math.Clamp(value, lo, Math.Max(lo, hi - 1)));

    /// <summary>Draws walk through the range asked for, lo, lo + 1, ... and round again: each value once per lap.</summary>
    public static ScriptedDice Cycle()
    {
        var n = 0;
        return new((lo, hi) => lo + (n++ % Math.Max(1, hi - lo)));
    }

    /// <summary>The next draws give these values (as they are), then the dice go back to their rule.</summary>
    public ScriptedDice Then(params int[] values)
    {
        foreach (var v in values) queued.Enqueue(v);
        return this;
    }

    public int Range(int lo, int hi)
    {
        Draws++;
        return queued.Count > 0 ? queued.Dequeue() : draw(lo, hi);
    }
}
