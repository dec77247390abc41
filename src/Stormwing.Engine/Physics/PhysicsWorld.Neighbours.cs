using System.Numerics;

namespace Stormwing.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // The contact search also notes which moving shapes stand within NeighbourMargin of each other. Until the next
    // sync, a sweep whose box stays within SweepSlack of where its collider stood can only reach those among the
    // moving shapes, so it tests them instead of walking the whole tree; a fast body out in the open tests none.
    private const float SweepSlack = 2f;
    private const float NeighbourMargin = 2f * SweepSlack;

    // Beyond this, a unit is too coarse a step for the slack to be sure of.
    private const float NeighbourRange = 1e6f;

    private readonly List<ulong> nearKeys = [];
    private int[] neighbourStart = new int[65];
    private int[] neighbourFill = new int[65];
    private int[] neighbours = new int[64];
    private int neighboursSync = -1;

    // Noting neighbours costs the contact search a wider walk, which only pays while sweeps use them: it goes on
    // while they do, and is tried again now and then while they do not.
    private const int StepsBetweenTries = 16;
    private int neighbourUses;
    private int stepsWithoutNeighbours;

    /// <summary>Every sweep walks the whole tree, as before neighbours were kept: lets a test hold the two ways side by side.</summary>
    internal bool WalkEverySweep { get; set; }

    /// <summary>Whether this step's contact search should note neighbours for the next step's sweeps.</summary>
    private bool WantNeighbours()
    {
        var want = neighbourUses > 0 || ++stepsWithoutNeighbours >= StepsBetweenTries;
        neighbourUses = 0;
        if (want) stepsWithoutNeighbours = 0;
        else neighboursSync = -1;
        return want;
    }

    /// <summary>Files each near pair under both its shapes: the run of slot i is [start[i], start[i + 1]).</summary>
    private void TakeNeighbours()
    {
        if (neighbourStart.Length < colliderCount + 1)
        {
            neighbourStart = new int[Math.Max(colliderCount + 1, neighbourStart.Length * 2)];
            neighbourFill = new int[neighbourStart.Length];
        }
        if (neighbours.Length < 2 * nearKeys.Count) neighbours = new int[Math.Max(2 * nearKeys.Count, neighbours.Length * 2)];
        Array.Clear(neighbourStart, 0, colliderCount + 1);
        foreach (var key in nearKeys)
        {
            neighbourStart[(int)(key >> 32) + 1]++;
            neighbourStart[(int)(uint)key + 1]++;
        }
        for (var i = 0; i < colliderCount; i++) neighbourStart[i + 1] += neighbourStart[i];
        Array.Copy(neighbourStart, neighbourFill, colliderCount + 1);
        foreach (var key in nearKeys)
        {
            int a = (int)(key >> 32), b = (int)(uint)key;
            neighbours[neighbourFill[a]++] = b;
            neighbours[neighbourFill[b]++] = a;
        }
        neighboursSync = syncs;
    }

    /// <summary>
    /// The moving shapes whose leaves meet the box, found among the collider's neighbours; false, with nothing
    /// added, when the neighbours do not cover the box and the tree must be walked.
    /// </summary>
    private bool NeighboursMeeting(Collider c, Vector3 min, Vector3 max, List<int> into)
    {
        if (WalkEverySweep || neighboursSync != syncs || tree.LooseCount > 0) return false;
        var slot = c.proxy;
        if (slot < 0 || slot >= colliderCount || colliders[slot] != c) return false;
        ref var own = ref shapes[slot];
        if (!Within(own.Min) || !Within(own.Max)) return false;
        var slack = new Vector3(SweepSlack);
        var from = own.Min - slack;
        var to = own.Max + slack;
        if (!(min.X >= from.X && min.Y >= from.Y && min.Z >= from.Z && max.X <= to.X && max.Y <= to.Y && max.Z <= to.Z)) return false;
        neighbourUses++;
        if (Geometry.Overlaps(own.Min, own.Max, min, max)) into.Add(slot);
        for (var k = neighbourStart[slot]; k < neighbourStart[slot + 1]; k++)
        {
            var other = neighbours[k];
            BoundingTree.LeafBounds(shapes[other], out var otherMin, out var otherMax);
            if (Geometry.Overlaps(otherMin, otherMax, min, max)) into.Add(other);
        }
        return true;
    }

    private static bool Within(Vector3 v) => MathF.Abs(v.X) < NeighbourRange && MathF.Abs(v.Y) < NeighbourRange && MathF.Abs(v.Z) < NeighbourRange;
}
