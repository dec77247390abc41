namespace Stormwing.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Scenery (colliders without a body) keeps its shape from sync to sync until its pose or its settings change, in a
    // tree built once. What comes or moves later waits beside the tree, and what goes leaves a dead leaf behind, until
    // either grows to a share of the scenery that makes building again worth it.
    private readonly BoundingTree sceneryTree = new();
    private int[] sceneryToSlot = new int[64];
    private int sceneryIds;
    private int sceneryLive;
    private int sceneryDead;
    private int sceneryAdded;
    private bool sceneryBuilt;

    private void SyncScenery(Collider c, int slot)
    {
        var pose = c.Transform.PoseStamp;
        if (c.sceneryId >= 0 && c.shapePose == pose && c.shapeSettings == c.settingsVersion)
        {
            sceneryToSlot[c.sceneryId] = slot;
            return;
        }
        if (c.sceneryId >= 0) DropScenery(c);
        ComputeSlot(c, slot);
        c.shapePose = pose;
        c.shapeSettings = c.settingsVersion;
        if (sceneryIds == sceneryToSlot.Length) Array.Resize(ref sceneryToSlot, sceneryToSlot.Length * 2);
        c.sceneryId = sceneryIds++;
        sceneryToSlot[c.sceneryId] = slot;
        sceneryLive++;
        if (!sceneryBuilt) return;
        sceneryTree.Add(shapes[slot], c.sceneryId);
        sceneryAdded++;
    }

    private void DropScenery(Collider c)
    {
        sceneryToSlot[c.sceneryId] = -1;
        c.sceneryId = -1;
        c.shapePose = -1;
        sceneryLive--;
        sceneryDead++;
    }

    private void FinishScenery()
    {
        if (sceneryBuilt && sceneryAdded <= 32 + sceneryLive / 8 && sceneryDead <= 32 + sceneryLive / 4) return;
        sceneryTree.Clear();
        sceneryIds = 0;
        for (var i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            if (c.sceneryId < 0) continue;
            c.sceneryId = sceneryIds++;
            sceneryToSlot[c.sceneryId] = i;
            sceneryTree.Add(shapes[i], c.sceneryId);
        }
        sceneryTree.Finish();
        sceneryDead = 0;
        sceneryAdded = 0;
        sceneryBuilt = true;
    }
}
