using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Scenes;

/// <summary>
/// A named builder of a fresh object hierarchy (an aircraft, a missile, an explosion). Each copy is built whole
/// before any of its components gets a callback.
/// </summary>
public sealed class Template(string name, string tag, Action<SceneObject> build)
{
    public string Name { get; } = name;
    public string Tag { get; } = tag;

    public Template(string name, Action<SceneObject> build) : this(name, SceneObject.Untagged, build) { }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var runtime = Runtime.Current;
        SceneObject root;
        using (runtime.World.BeginBuild())
        {
            root = new SceneObject(Name, null, runtime) { Tag = Tag };
            if (parent is not null) root.Transform.SetParent(parent, false);
            build(root);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        return root;
    }

    public SceneObject Instantiate() => Instantiate(Vector3.Zero, Quaternion.Identity);

    public override string ToString() => $"Template({Name})";
}
