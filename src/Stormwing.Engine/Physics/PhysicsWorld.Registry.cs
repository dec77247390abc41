using Stormwing.Engine.Core;

namespace Stormwing.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<(Collider Collider, int Serial)> addedColliders = [];
    private readonly List<(Rigidbody Body, int Serial)> bodies = [];
    private Collider[] colliders = new Collider[64];
    private int[] slotSerials = new int[64];
    private ShapeData[] shapes = new ShapeData[64];
    private Slot[] slots = new Slot[64];
    private int colliderCount;
    private int nextSerial;
    private bool registryDirty;
    private bool bodyListsDirty;

    // Registration only records the change: the arrays that a step or a query is walking stay as they are until
    // the next sync, so colliders may come and go inside callbacks.
    internal void Register(Collider c)
    {
        if (c.world == this) return;
        c.world = this;
        c.serial = ++nextSerial;
        c.bodyResolved = false;
        addedColliders.Add((c, c.serial));
        registryDirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (c.world != this) return;
        c.world = null;
        c.serial = 0;
        c.body = null;
        c.bodyResolved = false;
        registryDirty = true;
        bodyListsDirty = true;
    }

    internal void Register(Rigidbody b)
    {
        if (b.world == this) return;
        b.world = this;
        b.serial = ++nextSerial;
        bodies.Add((b, b.serial));
        BodyChanged(b);
    }

    internal void Unregister(Rigidbody b)
    {
        if (b.world != this) return;
        b.world = null;
        b.serial = 0;
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Body != b) continue;
            bodies.RemoveAt(i);
            break;
        }
        BodyChanged(b);
    }

    internal void ShapeChanged() => registryDirty = true;

    private void BodyChanged(Rigidbody b)
    {
        foreach (var c in b.colliders) c.bodyResolved = false;
        MarkSubtree(b.Transform);
        registryDirty = true;
        bodyListsDirty = true;
    }

    private static void MarkSubtree(Transform t)
    {
        var obj = t.SceneObject;
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.ComponentAt(i) is Collider c) c.bodyResolved = false;
        }
        for (var i = 0; i < t.ChildCount; i++) MarkSubtree(t.GetChild(i));
    }

    /// <summary>Takes in the colliders that came and went since the last sync; false when there were none.</summary>
    private bool ApplyRegistryChanges()
    {
        if (!registryDirty) return false;
        registryDirty = false;
        var kept = 0;
        for (var i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            if (c.world != this || c.serial != slotSerials[i])
            {
                // Gone, or gone and back under a new registration: its kept scenery shape is no longer its own.
                if (c.sceneryId >= 0) DropScenery(c);
                continue;
            }
            if (kept != i)
            {
                // A kept scenery shape moves with its collider.
                shapes[kept] = shapes[i];
                slots[kept] = slots[i];
            }
            Keep(c, kept++);
        }
        var total = kept + addedColliders.Count;
        if (colliders.Length < total)
        {
            var size = Math.Max(total, colliders.Length * 2);
            Array.Resize(ref colliders, size);
            Array.Resize(ref slotSerials, size);
            Array.Resize(ref shapes, size);
            Array.Resize(ref slots, size);
        }
        foreach (var (c, serial) in addedColliders)
        {
            if (c.world != this || c.serial != serial) continue;
            if (c.sceneryId >= 0) DropScenery(c);
            Keep(c, kept++);
        }
        addedColliders.Clear();
        Array.Clear(colliders, kept, colliderCount > kept ? colliderCount - kept : 0);
        colliderCount = kept;
        for (var i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            if (c.bodyResolved) continue;
            var body = c.FindBody();
            c.body = body?.world == this ? body : null;
            c.bodyResolved = true;
            bodyListsDirty = true;
        }
        if (!bodyListsDirty) return true;
        bodyListsDirty = false;
        foreach (var (b, _) in bodies) b.colliders.Clear();
        for (var i = 0; i < colliderCount; i++) colliders[i].body?.colliders.Add(colliders[i]);
        return true;
    }

    private void Keep(Collider c, int slot)
    {
        colliders[slot] = c;
        slotSerials[slot] = c.serial;
        c.proxy = slot;
    }

    /// <summary>What the contact search asks of a collider, kept beside the shapes so the search stays in cache.</summary>
    private struct Slot
    {
        public Rigidbody? Body;

        /// <summary>Has a body or is a character: only these look for contacts.</summary>
        public bool Moves;

        /// <summary>Has a body that contacts may push.</summary>
        public bool Dynamic;
        public bool Trigger;
        public bool HasIgnores;
    }

    internal Collider ColliderAt(int slot) => colliders[slot];

    internal ref ShapeData ShapeAt(int slot) => ref shapes[slot];

    /// <summary>
    /// Adds the slots of every shape whose bounds overlap <paramref name="shape"/>'s, grown by <paramref name="grow"/>,
    /// to <paramref name="into"/>, in the order the colliders joined the world.
    /// </summary>
    internal void Overlapping(in ShapeData shape, float grow, List<int> into)
    {
        var margin = new System.Numerics.Vector3(grow);
        Overlapping(shape.Min - margin, shape.Max + margin, into);
    }

    internal void Overlapping(System.Numerics.Vector3 min, System.Numerics.Vector3 max, List<int> into)
    {
        var start = into.Count;
        tree.Overlaps(min, max, into);
        sceneryTree.Overlaps(min, max, into, sceneryToSlot);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(into)[start..].Sort();
    }

    /// <summary>Walks every shape a ray crosses within the visitor's reach, moving ones and scenery.</summary>
    internal void CastAll<T>(System.Numerics.Vector3 origin, System.Numerics.Vector3 direction, float grow, ref T visitor) where T : struct, ICastVisitor
    {
        sceneryTree.Cast(origin, direction, grow, ref visitor, sceneryToSlot);
        tree.Cast(origin, direction, grow, ref visitor);
    }
}
