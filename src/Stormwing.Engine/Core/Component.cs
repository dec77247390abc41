using Stormwing.Engine.Diagnostics;

namespace Stormwing.Engine.Core;

/// <summary>
/// A piece of behaviour or data attached to a scene object. The engine alone calls the lifecycle methods, in the
/// frame order; they are empty by default, so an override never needs to call the base.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal ComponentStage stage;
    internal bool started;
    internal bool live;

    // When the component last joined the type index; orders it in a type's list made after it joined.
    internal long typeIndexStamp;

    // Positions in the type index, one for each type the component is found under (see SlotList): kept in fields for
    // the usual few, so indexing a component allocates nothing of its own.
    private TypeSlots typeSlots;
    private int[]? moreTypeSlots;
    internal bool typeIndexed;
    internal SlotList<Component, World.TypeSlot>?[]? typeLists;
    internal Messages.MessageTable? messageTable;

    // Lifecycle methods this type leaves empty: set when the component joins its object, and skipped from then on.
    internal Lifecycle emptyLifecycle;

    private SceneObject sceneObject = null!;

    // Kept beside the object: the physics and flight loops reach a component's transform for every body each step.
    private Transform? transform;

    public SceneObject SceneObject
    {
        get => sceneObject;
        internal set
        {
            sceneObject = value;
            transform = value?.Transform;
        }
    }

    public Transform Transform => transform ?? SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public ComponentStage Stage => stage;

    /// <summary>False once the component or its object has been removed.</summary>
    public bool IsAlive => stage != ComponentStage.Destroyed;

    /// <summary>True while the component is enabled, alive and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => live;

    /// <summary>A disabled component gets no frame, physics or GUI callbacks; its object and data stay.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject?.Runtime.World.RefreshLive(this);
        }
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    // Indexed inline rather than chosen by a switch, so that joining and leaving the type index stays a plain store.
    internal ref int TypeSlot(int key) => ref key < TypeSlots.Length ? ref typeSlots[key] : ref MoreTypeSlot(key);

    private ref int MoreTypeSlot(int key)
    {
        moreTypeSlots ??= new int[TypeKeys.Of(GetType()).Length - TypeSlots.Length];
        return ref moreTypeSlots[key - TypeSlots.Length];
    }

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => SceneObject.Runtime.World.ScheduleComponentRemoval(this);

    /// <summary>Runs once, when the object first becomes active in the hierarchy ("at creation").</summary>
    protected internal virtual void Created() { }

    /// <summary>Runs each time the component becomes enabled with its object active ("when enabled").</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Runs each time the component stops being enabled and active, and before removal.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Runs once when the component or its object is removed.</summary>
    protected internal virtual void Destroyed() { }

    // The lifecycle methods called for the engine, each logging (not propagating) what it throws. Called straight,
    // not through a delegate: every spawn and removal runs several of them for each component.
    internal void RunCreated()
    {
        if ((emptyLifecycle & Lifecycle.Created) != 0) return;
        try
        {
            Created();
        }
        catch (Exception e)
        {
            Report("Created", e);
        }
    }

    internal void RunOnEnabled()
    {
        if ((emptyLifecycle & Lifecycle.OnEnabled) != 0) return;
        try
        {
            OnEnabled();
        }
        catch (Exception e)
        {
            Report("OnEnabled", e);
        }
    }

    internal void RunOnDisabled()
    {
        if ((emptyLifecycle & Lifecycle.OnDisabled) != 0) return;
        try
        {
            OnDisabled();
        }
        catch (Exception e)
        {
            Report("OnDisabled", e);
        }
    }

    internal void RunDestroyed()
    {
        if ((emptyLifecycle & Lifecycle.Destroyed) != 0) return;
        try
        {
            Destroyed();
        }
        catch (Exception e)
        {
            Report("Destroyed", e);
        }
    }

    private void Report(string what, Exception e) => SceneObject.Runtime.ReportException(this, what, e);

    public override string ToString() => $"{GetType().Name}({SceneObject?.Name})";
}
