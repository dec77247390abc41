using Stormwing.Engine.Core;

namespace Stormwing.Engine;

/// <summary>
/// Every scene object of one runtime, with the indexes that per-frame lookups use (tag, name, component type) and
/// the lists of behaviours that take each callback. Indexes hold active objects only and follow activation,
/// deactivation, renaming, retagging and removal as they happen; a tag, name or component type gets its list on its
/// first lookup, filled in the order its members joined, so that what nobody looks up costs nothing to keep.
/// </summary>
public sealed partial class World
{
    private readonly Runtime runtime;
    private readonly SlotList<SceneObject, RootSlot> roots = new();
    private readonly Stack<List<SceneObject>> objectListPool = new();
    private int buildBatch;
    private readonly List<Behaviour> pendingStart = [];
    private readonly List<SceneObject> pendingRemoval = [];
    private readonly List<Component> pendingComponentRemoval = [];
    private List<SceneObject> building = [];
    private readonly List<SceneObject> dueRemovals = [];
    private readonly List<Component> heldComponents = [];
    private int buildDepth;
    private bool starting;
    private bool unloading;

    internal readonly CallbackList Updates = new(Callbacks.Update);
    internal readonly CallbackList LateUpdates = new(Callbacks.LateUpdate);
    internal readonly CallbackList PhysicsSteps = new(Callbacks.PhysicsStep);
    internal readonly CallbackList Guis = new(Callbacks.DrawGui);

    internal World(Runtime runtime) => this.runtime = runtime;

    /// <summary>Root objects, in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    public int ObjectCount { get; private set; }

    /// <summary>
    /// Bumped whenever what a walk of the hierarchy would find may have changed: an object or component switched on
    /// or off, a component added or taken away, an object moved to another parent. Lets lists gathered by such a
    /// walk (the graphics of a canvas) be kept until then.
    /// </summary>
    public int StructureVersion { get; private set; }

    internal void StructureChanged() => StructureVersion++;

    internal void Register(SceneObject obj)
    {
        obj.Scene = runtime.Scenes.Loading ?? runtime.Scenes.Active;
        if (obj.Transform.Parent is null) AddRoot(obj);
        ObjectCount++;
        if (buildDepth > 0 || unloading)
        {
            obj.suspended = true;
            building.Add(obj);
        }
        else
        {
            RefreshActivation(obj);
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        roots.Remove(obj);
    }

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    // ---- building: objects made inside a build get their callbacks only once the whole build is done ----

    /// <summary>
    /// Holds back activation callbacks for objects created until the returned scope ends, then runs them in
    /// hierarchy order, so that a scene or a template copy is complete before any of its components runs.
    /// </summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        buildDepth--;
        if (buildDepth == 0 && !unloading) ActivateBuilt();
    }

    private void ActivateBuilt()
    {
        ActivateBuiltObjects();
        if (heldComponents.Count == 0) return;
        var held = heldComponents.ToArray();
        heldComponents.Clear();
        foreach (var c in held) CreateAttached(c);
    }

    private List<SceneObject> RentObjectList() => objectListPool.Count > 0 ? objectListPool.Pop() : [];

    private void ReturnObjectList(List<SceneObject> list)
    {
        list.Clear();
        objectListPool.Push(list);
    }

    private void ActivateBuiltObjects()
    {
        if (building.Count == 0) return;
        // A callback below may build again, which comes back here with a batch of its own: it gathers into a fresh list.
        var made = building;
        building = RentObjectList();
        var batch = ++buildBatch;
        foreach (var obj in made)
        {
            obj.suspended = false;
            obj.buildBatch = batch;
        }
        foreach (var obj in made)
        {
            // Tops of the built trees only: activation walks down to their children in hierarchy order.
            var parent = obj.Transform.Parent;
            if (parent is null || parent.SceneObject.buildBatch != batch) RefreshActivation(obj);
        }
        ReturnObjectList(made);
    }

    public readonly struct BuildScope(World world) : IDisposable
    {
        public void Dispose() => world.EndBuild();
    }

    // ---- activation ----

    /// <summary>
    /// Brings an object and its subtree up to date with their active flags. All flags and indexes change first and
    /// the callbacks run afterwards, in hierarchy order, so that a component's Created already sees its whole
    /// subtree active.
    /// </summary>
    internal void RefreshActivation(SceneObject obj)
    {
        // A callback below may change activity again: that refresh stacks its changes above these and takes them
        // off again before this one goes on.
        var start = changedCount;
        try
        {
            Propagate(obj);
            var end = changedCount;
            for (var i = start; i < end; i++)
            {
                // Read through the field each time: a nested refresh may have grown the array.
                ref var change = ref changes[i];
                var o = change.Object!;
                // A callback that ran before this one may already have flipped the object again; that flip ran its own.
                if (o.activeInHierarchy != change.NowActive) continue;
                if (change.NowActive) Activated(o);
                else Deactivated(o);
            }
        }
        finally
        {
            // Let go of the objects at once, so that a removed one is not held until the next refresh.
            Array.Clear(changes, start, changedCount - start);
            changedCount = start;
        }
    }

    private void Propagate(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        var desired = !obj.removed && !obj.suspended && obj.ActiveSelf && (parent is null || parent.SceneObject.activeInHierarchy);
        if (desired == obj.activeInHierarchy) return;
        obj.activeInHierarchy = desired;
        StructureVersion++;
        if (desired)
        {
            TagIndexAdd(obj);
            NameIndexAdd(obj);
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                var c = obj.ComponentAt(i);
                if (c.IsAlive) TypeIndexAdd(c);
            }
        }
        else
        {
            TagIndexRemove(obj);
            NameIndexRemove(obj);
            for (var i = 0; i < obj.ComponentCount; i++) TypeIndexRemove(obj.ComponentAt(i));
        }
        if (changedCount == changes.Length) Array.Resize(ref changes, changes.Length * 2);
        ref var change = ref changes[changedCount++];
        change.Object = obj;
        change.NowActive = desired;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Propagate(t.GetChild(i).SceneObject);
    }

    private void Activated(SceneObject obj)
    {
        // By index, the count read each time: a Created may add a component to its own object.
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            var c = obj.ComponentAt(i);
            if (!c.IsAlive) continue;
            if (c.stage == ComponentStage.New)
            {
                c.stage = ComponentStage.Created;
                c.RunCreated();
            }
            if (!obj.activeInHierarchy) return;
            RefreshLive(c);
            if (!obj.activeInHierarchy) return;
        }
    }

    private void Deactivated(SceneObject obj)
    {
        // By index: an OnDisabled may add a component to its own object.
        for (var i = 0; i < obj.ComponentCount; i++) RefreshLive(obj.ComponentAt(i));
        // An OnDisabled may have switched the object straight back on; then its routines go on.
        if (!obj.activeInHierarchy) runtime.Scheduler.StopAllOf(obj);
    }

    /// <summary>Brings a component's enabled-and-active state up to date, running OnEnabled / OnDisabled.</summary>
    internal void RefreshLive(Component c)
    {
        var desired = c.Enabled && c.IsAlive && c.stage == ComponentStage.Created && c.SceneObject.activeInHierarchy;
        if (desired == c.live) return;
        c.live = desired;
        StructureVersion++;
        if (desired)
        {
            c.RunOnEnabled();
            if (!c.started && c is Behaviour b) pendingStart.Add(b);
        }
        else
        {
            c.RunOnDisabled();
        }
    }

    internal void ComponentAdded(Component c)
    {
        var type = TypeEntryOf(c.GetType());
        c.typeLists = type.Lists;
        c.emptyLifecycle = type.EmptyLifecycle;
        if (c is Behaviour b)
        {
            var callbacks = b.callbacks = type.Callbacks;
            if ((callbacks & Callbacks.Update) != 0) Updates.Add(b);
            if ((callbacks & Callbacks.LateUpdate) != 0) LateUpdates.Add(b);
            if ((callbacks & Callbacks.PhysicsStep) != 0) PhysicsSteps.Add(b);
            if ((callbacks & Callbacks.DrawGui) != 0) Guis.Add(b);
        }
        if (!c.SceneObject.activeInHierarchy) return;
        // A build adding to an object already in play (one kept across scenes) waits too, until the build is complete.
        if (buildDepth > 0) heldComponents.Add(c);
        else CreateAttached(c);
    }

    private void CreateAttached(Component c)
    {
        // Its object may have been switched off, or activated (and the component created with it), meanwhile.
        if (!c.IsAlive || c.stage != ComponentStage.New || !c.SceneObject.activeInHierarchy) return;
        TypeIndexAdd(c);
        c.stage = ComponentStage.Created;
        c.RunCreated();
        if (c.SceneObject.activeInHierarchy) RefreshLive(c);
    }

    // ---- starting ----

    /// <summary>How many generations of behaviours switched on by a Start are started in the same pass.</summary>
    private const int StartGenerations = 8;

    /// <summary>
    /// Runs Start for behaviours that are enabled and active and have not started, in the order they became so.
    /// Behaviours that a Start switches on (a level's content, turned on by its set-up) start in the same pass, so
    /// that they too have started before the frame's first Update; a chain deeper than a few generations waits for
    /// the next start point, so that a Start that keeps creating starters cannot hold the frame forever.
    /// </summary>
    internal void RunStarts()
    {
        for (var generation = 0; generation < StartGenerations && pendingStart.Count > 0; generation++) RunPendingStarts();
    }

    private void RunPendingStarts()
    {
        var count = pendingStart.Count;
        if (count == 0) return;
        var wasStarting = starting;
        starting = true;
        for (var i = 0; i < count; i++)
        {
            var b = pendingStart[i];
            if (b.started || !b.live) continue;
            b.started = true;
            try
            {
                b.Start();
            }
            catch (Exception e)
            {
                runtime.ReportException(b, "Start", e);
            }
        }
        starting = wasStarting;
        pendingStart.RemoveRange(0, count);
    }

    // A behaviour spawned and removed before the next start point would otherwise be held, with its whole object,
    // until then: long enough to be carried into an older generation by a collection. The one added last is the
    // one usually removed (a short-lived spawn); others are skipped when the starts run.
    private void ForgetStart(Behaviour b)
    {
        if (!b.started && !starting && pendingStart.Count > 0 && pendingStart[^1] == b) pendingStart.RemoveAt(pendingStart.Count - 1);
    }

    // ---- removal ----

    internal void ScheduleRemoval(SceneObject obj, float delay)
    {
        if (obj.removed) return;
        var at = delay <= 0f ? float.NegativeInfinity : runtime.Time.Now + delay;
        if (float.IsNaN(obj.removeAt))
        {
            pendingRemoval.Add(obj);
            obj.removeAt = at;
        }
        else if (at < obj.removeAt)
        {
            obj.removeAt = at;
        }
    }

    internal void ScheduleComponentRemoval(Component c)
    {
        if (c.IsAlive && !pendingComponentRemoval.Contains(c)) pendingComponentRemoval.Add(c);
    }

    /// <summary>End of frame: removes the objects and components whose removal is due.</summary>
    internal void RunRemovals()
    {
        if (pendingComponentRemoval.Count > 0)
        {
            var components = pendingComponentRemoval.ToArray();
            pendingComponentRemoval.Clear();
            foreach (var c in components) RemoveComponentNow(c);
        }
        if (pendingRemoval.Count > 0)
        {
            var now = runtime.Time.Now;
            var kept = 0;
            // Removing may schedule more removals; those wait for the next pass.
            var count = pendingRemoval.Count;
            for (var i = 0; i < count; i++)
            {
                var obj = pendingRemoval[i];
                if (obj.removed) continue;
                if (now >= obj.removeAt) dueRemovals.Add(obj);
                else pendingRemoval[kept++] = obj;
            }
            for (var i = count; i < pendingRemoval.Count; i++) pendingRemoval[kept++] = pendingRemoval[i];
            pendingRemoval.RemoveRange(kept, pendingRemoval.Count - kept);
            foreach (var obj in dueRemovals) RemoveNow(obj);
            dueRemovals.Clear();
        }
        Updates.Compact();
        LateUpdates.Compact();
        PhysicsSteps.Compact();
        Guis.Compact();
    }

    internal void RemoveNow(SceneObject obj)
    {
        if (obj.removed) return;
        var subtree = RentObjectList();
        Collect(obj.Transform, subtree);
        foreach (var o in subtree) o.removed = true;
        RefreshActivation(obj);
        foreach (var o in subtree)
        {
            if (o.activeInHierarchy) RefreshActivation(o);
            runtime.Scheduler.StopAllOf(o);
            for (var i = 0; i < o.ComponentCount; i++) Retire(o.ComponentAt(i));
            ObjectCount--;
        }
        ReturnObjectList(subtree);
        if (obj.Transform.Parent is null) RemoveRoot(obj);
        else obj.Transform.DetachForRemoval();
    }

    private static void Collect(Transform t, List<SceneObject> into)
    {
        // A subtree already being removed (whose Destroyed removes its parent) is counted by that removal only.
        if (t.SceneObject.removed) return;
        into.Add(t.SceneObject);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    private void RemoveComponentNow(Component c)
    {
        if (!c.IsAlive) return;
        Retire(c);
        c.SceneObject.DetachComponent(c);
    }

    private void Retire(Component c)
    {
        if (!c.IsAlive) return;
        var wasCreated = c.stage == ComponentStage.Created;
        if (c.live)
        {
            c.live = false;
            c.RunOnDisabled();
        }
        TypeIndexRemove(c);
        c.stage = ComponentStage.Destroyed;
        if (c is Behaviour b)
        {
            runtime.Scheduler.StopAll(b);
            ForgetStart(b);
        }
        if (wasCreated) c.RunDestroyed();
        if (c is not Behaviour behaviour) return;
        var callbacks = behaviour.callbacks;
        if ((callbacks & Callbacks.Update) != 0) Updates.Remove(behaviour);
        if ((callbacks & Callbacks.LateUpdate) != 0) LateUpdates.Remove(behaviour);
        if ((callbacks & Callbacks.PhysicsStep) != 0) PhysicsSteps.Remove(behaviour);
        if ((callbacks & Callbacks.DrawGui) != 0) Guis.Remove(behaviour);
    }

    // ---- scenes ----

    internal void Keep(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root != obj) runtime.Log.Warning($"'{obj.Name}' is not a root object; its root '{root.Name}' is kept across scenes instead.");
        root.KeptAcrossScenes = true;
        root.Scene = null;
    }

    /// <summary>Removes every root object that is not kept across scenes.</summary>
    internal void UnloadSceneObjects()
    {
        // What an OnDisabled or Destroyed makes while its scene goes (wreckage, a dropped coin) belongs to that scene:
        // it is held back from every callback and goes with it, unless it was put under a kept object.
        unloading = true;
        RemoveUnkeptRoots();
        unloading = false;
        RemoveUnkeptRoots();
        ActivateBuilt();
        pendingRemoval.RemoveAll(static o => o.removed);
    }

    private void RemoveUnkeptRoots()
    {
        var snapshot = RentObjectList();
        roots.CopyTo(snapshot);
        foreach (var obj in snapshot)
        {
            if (!obj.KeptAcrossScenes) RemoveNow(obj);
        }
        ReturnObjectList(snapshot);
    }
}
