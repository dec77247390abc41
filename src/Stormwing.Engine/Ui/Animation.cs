using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>
/// Plays named clips on its object, one at a time, in game time (a paused game holds its animations unless
/// <see cref="UnscaledTime"/> is set, as pause menus want). It plays <see cref="DefaultClip"/> each time it is enabled.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private float elapsed;

    public string? DefaultClip { get; set; }
    public bool UnscaledTime { get; set; }
    public float Speed { get; set; } = 1f;

    public AnimationClip? Current { get; private set; }

    /// <summary>Whether a clip is playing: a looping one until stopped, a one-shot until its end.</summary>
    public bool IsPlaying => Current is not null && (Current.WrapMode != AnimationWrapMode.Once || elapsed < Current.Length);

    public Animation AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        DefaultClip ??= clip.Name;
        return this;
    }

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Plays a clip from its start and puts the object in its first pose at once; false for an unknown name.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip)) return false;
        Current = clip;
        elapsed = 0f;
        clip.Apply(SceneObject, 0f);
        return true;
    }

    /// <summary>Stops where it is; the object keeps its present pose.</summary>
    public void Stop() => Current = null;

    protected internal override void OnEnabled()
    {
        if (DefaultClip is not null) Play(DefaultClip);
    }

    protected internal override void Update()
    {
        if (Current is null) return;
        elapsed += (UnscaledTime ? SceneObject.Runtime.Time.UnscaledDelta : SceneObject.Runtime.Time.Delta) * Speed;
        Current.Apply(SceneObject, Current.Wrap(elapsed));
    }
}
