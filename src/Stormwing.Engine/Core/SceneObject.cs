using System.Numerics;
using System.Text;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Core;

/// <summary>
/// A named, tagged object in a scene, with a <see cref="Transform"/> and components. It belongs to the runtime on
/// the thread that made it and, unless kept across scenes, to the scene that was loading or loaded at the time.
/// </summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private string name;
    private string tag = Untagged;
    private bool activeSelf = true;

    internal bool activeInHierarchy;
    internal bool suspended;
    internal bool removed;
    internal float removeAt = float.NaN;

    // Positions in the tag, name and root indexes; see SlotList.
    internal int tagSlot = -1;
    internal int nameSlot = -1;
    internal int rootSlot = -1;
    internal SlotList<SceneObject, World.TagSlot>? tagList;
    internal SlotList<SceneObject, World.NameSlot>? nameList;
    internal string? tagListKey;
    internal string? nameListKey;
    internal long tagIndexStamp;
    internal long nameIndexStamp;

    // The batch of built objects this one last came out of; marks the tops of the built trees.
    internal int buildBatch;

    /// <summary>Bumped whenever a component is added or taken away; lets callers keep what they found on the object.</summary>
    internal int componentsVersion;

    /// <summary>
    /// Made under <paramref name="parent"/>, the object joins its parent's runtime (a hierarchy never spans two
    /// worlds); made at the root, it joins the runtime of this thread.
    /// </summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null)
        : this(name, parent, parent?.SceneObject.Runtime ?? Runtime.Current)
    {
    }

    // For the engine's own builds, which already hold the runtime: the thread-static read is a good share of a spawn.
    internal SceneObject(string name, Transform? parent, Runtime runtime)
    {
        if (parent is not null && !parent.SceneObject.IsAlive)
            throw new InvalidOperationException($"'{parent.Name}' has been removed; '{name}' cannot be made under it.");
        this.name = name;
        Runtime = runtime;
        Transform = new Transform(this);
        // Straight under its parent: going through the roots first would cost a root-list change for every child.
        if (parent is not null) Transform.AttachAtCreation(parent);
        Runtime.World.Register(this);
    }

    public Runtime Runtime { get; }
    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; null once kept across scenes.</summary>
    public Scene? Scene { get; internal set; }

    public bool KeptAcrossScenes { get; internal set; }

    public string Name
    {
        get => name;
        set
        {
            if (name == value) return;
            name = value;
            Runtime.World.Renamed(this);
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            tag = value ?? Untagged;
            Runtime.World.Retagged(this);
        }
    }

    public bool CompareTag(string other) => tag == other;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active (and it has not been removed).</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>False once the object has been removed; a reference to it then stands for nothing.</summary>
    public bool IsAlive => !removed;

    /// <summary>Shows or hides this object and its children. Components get OnEnabled / OnDisabled.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || removed) return;
        activeSelf = value;
        Runtime.World.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds a component and fills it before any callback runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        component.SceneObject = this;
        configure(component);
        component.SceneObject = null!;
        return (T)Attach(component);
    }

    private Component Attach(Component component)
    {
        if (removed) throw new InvalidOperationException($"'{name}' has been removed; no component can be added to it.");
        component.SceneObject = this;
        AppendComponent(component);
        componentsVersion++;
        Runtime.World.StructureChanged();
        Runtime.World.ComponentAdded(component);
        return component;
    }

    internal void DetachComponent(Component component)
    {
        RemoveComponentSlot(component);
        componentsVersion++;
        Runtime.World.StructureChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < componentCount; i++)
        {
            var c = ComponentAt(i);
            if (c is T t && c.IsAlive) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < componentCount; i++)
        {
            var c = ComponentAt(i);
            if (type.IsInstanceOfType(c) && c.IsAlive) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < componentCount; i++)
        {
            var c = ComponentAt(i);
            if (c is T t && c.IsAlive) results.Add(t);
        }
    }

    /// <summary>The first component of type T on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !suspended) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !suspended) return;
        GetComponents(results);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Removes this object and its children at the end of the frame, or after <paramref name="delay"/> s of game time.</summary>
    public void Destroy(float delay = 0f) => Runtime.World.ScheduleRemoval(this, delay);

    /// <summary>Removes this object and its children at once.</summary>
    public void DestroyNow() => Runtime.World.RemoveNow(this);

    /// <summary>
    /// Delivers a message by name to every component of this object that has a method of that name, taking no
    /// argument or one; an object without one ignores it.
    /// </summary>
    public void SendMessage(string method, object? argument = null) => Messages.MessageDispatch.Send(this, method, argument, false);

    /// <summary>
    /// <see cref="SendMessage(string, object?)"/> with a typed argument: a receiver taking exactly that type gets it
    /// without boxing, so sending a damage value allocates nothing.
    /// </summary>
    public void SendMessage<T>(string method, T argument) => Messages.MessageDispatch.Send(this, method, argument, false);

    /// <summary>The names from the root down to this object, joined by '/'.</summary>
    public string Path
    {
        get
        {
            if (Transform.Parent is null) return name;
            var sb = new StringBuilder();
            AppendPath(sb, Transform);
            return sb.ToString();
        }
    }

    private static void AppendPath(StringBuilder sb, Transform t)
    {
        if (t.Parent is not null)
        {
            AppendPath(sb, t.Parent);
            sb.Append('/');
        }
        sb.Append(t.Name);
    }

    internal void SetActiveFlagSilently(bool value) => activeSelf = value;

    internal void ParentChanged() => Runtime.World.RefreshActivation(this);

    /// <summary>Copies a template into the running scene at a pose; the copy's callbacks run once it is complete.</summary>
    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void KeepAcrossScenes(SceneObject obj) => obj.Runtime.World.Keep(obj);

    public override string ToString() => $"SceneObject({name})";
}
