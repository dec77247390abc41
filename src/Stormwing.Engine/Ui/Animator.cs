using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>
/// Runs one clip while it is enabled, from the start each time it is enabled: switching the component on is how
/// a screen starts an element's entrance. Disabled, it leaves the object in its last pose.
/// </summary>
public sealed class Animator : Behaviour
{
    private float elapsed;

    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; } = 1f;

    public Animator() => Enabled = false;

    protected internal override void OnEnabled()
    {
        elapsed = 0f;
        Clip?.Apply(SceneObject, 0f);
    }

    protected internal override void Update()
    {
        if (Clip is null) return;
        elapsed += SceneObject.Runtime.Time.Delta * Speed;
        Clip.Apply(SceneObject, Clip.Wrap(elapsed));
    }
}
