using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>
/// The physics of one runtime: integrates bodies and resolves contacts once per physics step, and answers queries.
/// Queries see the colliders as they stood at the end of the last physics step, plus colliders added or removed
/// since (the first query after such a change takes the present poses of all). Moving an object by hand shows in
/// queries from the next step on, or at once after <see cref="SyncTransforms"/>.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Shapes closer than this count as touching, so a resting body keeps its contact from step to step.</summary>
    internal const float ContactMargin = 0.01f;

    private readonly Runtime runtime;

    // Moving shapes (bodies and characters), rebuilt at every sync; scenery in a tree of its own (see Scenery).
    private readonly BoundingTree tree = new();
    private readonly List<int> movers = [];

    // The moving tree is refitted while the set of moving shapes stays the same, and built afresh now and then so
    // that it keeps fitting the way they have spread out.
    private const int RefitsPerBuild = 8;
    private int refits = RefitsPerBuild;
    private int syncs;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Share of the sliding speed along a contact that one step may take away, per unit of pressing speed.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>Share of the closing speed that comes back as a bounce (0: contacts stop, 1: perfect bounce).</summary>
    public float Bounciness { get; set; }

    public int ColliderCount => colliderCount;
    public int BodyCount => bodies.Count;

    /// <summary>
    /// Frame stage 4, after the physics-step callbacks: moves bodies by one step of <paramref name="dt"/> s
    /// (sweeping fast ones), then separates touching shapes and sends the contact and trigger callbacks.
    /// </summary>
    internal void Step(float dt)
    {
        if (registryDirty) Sync();
        Integrate(dt);
        Sync();
        FindContacts();
        Respond();
        DeliverEvents();
    }

    /// <summary>Takes every collider's present pose into the world, so that queries see moves made since the last step.</summary>
    public void SyncTransforms() => Sync();

    internal void EnsureSynced()
    {
        if (registryDirty) Sync();
    }

    private void Sync()
    {
        var rebuild = ApplyRegistryChanges() | refits >= RefitsPerBuild;
        syncs++;
        if (rebuild)
        {
            movers.Clear();
            tree.Clear();
            refits = 0;
        }
        else
        {
            refits++;
        }
        for (var i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            var body = c.body;
            if (body is null && !c.IsMover)
            {
                SyncScenery(c, i);
                continue;
            }
            if (c.sceneryId >= 0) DropScenery(c);
            ComputeSlot(c, i);
            ref var shape = ref shapes[i];
            if (rebuild)
            {
                movers.Add(i);
                tree.Add(shape, i);
            }
            if (body is not null && !shape.IsTrigger) TakeInnerRadius(body, shape.InnerRadius);
        }
        if (rebuild) tree.Finish();
        else tree.Refit(shapes);
        FinishScenery();
    }

    // A body's inner radius is the least of its solid colliders' this sync; stamping it with the sync saves a pass
    // over every body to clear it first.
    private void TakeInnerRadius(Rigidbody body, float radius)
    {
        body.innerRadius = body.innerRadiusSync == syncs ? MathF.Min(body.innerRadius, radius) : radius;
        body.innerRadiusSync = syncs;
    }

    /// <summary>Radius of the body's thinnest solid collider at the last sync; infinite when it has none.</summary>
    private float InnerRadius(Rigidbody body) => body.innerRadiusSync == syncs ? body.innerRadius : float.PositiveInfinity;

    private void ComputeSlot(Collider c, int i)
    {
        ref var shape = ref shapes[i];
        shape = c.ComputeShape();
        shape.IsTrigger = c.IsTrigger;
        var body = c.body;
        slots[i] = new Slot
        {
            Body = body,
            Moves = body is not null || c.IsMover,
            Dynamic = body is { IsKinematic: false },
            Trigger = shape.IsTrigger,
            HasIgnores = c.ignored is { Count: > 0 },
        };
    }
}
