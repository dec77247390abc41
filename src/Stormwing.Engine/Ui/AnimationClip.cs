using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Ui;

/// <summary>A named set of tweens played together, with what happens at the end.</summary>
public sealed class AnimationClip(string name, AnimationWrapMode wrapMode = AnimationWrapMode.Once)
{
    private readonly List<Tween> tweens = [];

    public string Name { get; } = name;
    public AnimationWrapMode WrapMode { get; set; } = wrapMode;
    public IReadOnlyList<Tween> Tweens => tweens;

    /// <summary>Seconds until the last tween ends.</summary>
    public float Length
    {
        get
        {
            // Read every frame by a playing animator: a plain loop, so that reading it allocates nothing.
            var end = 0f;
            foreach (var tween in tweens) end = MathF.Max(end, tween.End);
            return end;
        }
    }

    public AnimationClip Add(Tween tween)
    {
        tweens.Add(tween);
        return this;
    }

    public AnimationClip Move(Vector2 from, Vector2 to, float start, float duration) =>
        Add(new Tween(TweenProperty.Position, new Vector4(from, 0f, 0f), new Vector4(to, 0f, 0f), start, duration));

    public AnimationClip Scale(float from, float to, float start, float duration) =>
        Add(new Tween(TweenProperty.Scale, new Vector4(from, from, 1f, 0f), new Vector4(to, to, 1f, 0f), start, duration));

    public AnimationClip Rotate(float fromDegrees, float toDegrees, float start, float duration) =>
        Add(new Tween(TweenProperty.Rotation, new Vector4(fromDegrees, 0f, 0f, 0f), new Vector4(toDegrees, 0f, 0f, 0f), start, duration, false));

    public AnimationClip Tint(Color from, Color to, float start, float duration) =>
        Add(new Tween(TweenProperty.Color, new Vector4(from.R, from.G, from.B, from.A), new Vector4(to.R, to.G, to.B, to.A), start, duration));

    public AnimationClip Fade(float from, float to, float start, float duration) =>
        Add(new Tween(TweenProperty.Alpha, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), start, duration));

    /// <summary>A looping pulse of the scale up by <paramref name="amount"/> and back, once per <paramref name="period"/> seconds.</summary>
    public static AnimationClip Pulse(string name = "pulse", float amount = 0.08f, float period = 1f) =>
        new AnimationClip(name, AnimationWrapMode.PingPong).Scale(1f, 1f + amount, 0f, period / 2f);

    /// <summary>A fade of the object's graphics from invisible to fully visible.</summary>
    public static AnimationClip FadeIn(string name = "fadeIn", float duration = 0.3f) => new AnimationClip(name).Fade(0f, 1f, 0f, duration);

    /// <summary>The clip time that playing for <paramref name="elapsed"/> seconds reaches, after the wrap mode.</summary>
    public float Wrap(float elapsed)
    {
        var length = Length;
        if (length <= 0f) return 0f;
        return WrapMode switch
        {
            AnimationWrapMode.Loop => elapsed % length,
            AnimationWrapMode.PingPong => length - MathF.Abs(elapsed % (2f * length) - length),
            _ => Math.Min(elapsed, length),
        };
    }

    /// <summary>Puts an object in the pose of clip time <paramref name="t"/>.</summary>
    public void Apply(SceneObject target, float t)
    {
        foreach (var tween in tweens)
        {
            var v = tween.Sample(t);
            var transform = target.Transform;
            switch (tween.Property)
            {
                case TweenProperty.Position when target.GetComponent<RectTransform>() is { } rt:
                    rt.AnchoredPosition = new Vector2(v.X, v.Y);
                    break;
                case TweenProperty.Position:
                    transform.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                    break;
                case TweenProperty.Scale:
                    transform.LocalScale = new Vector3(v.X, v.Y, v.Z);
                    break;
                case TweenProperty.Rotation:
                    transform.LocalEulerAngles = new Vector3(0f, 0f, v.X);
                    break;
                case TweenProperty.Color:
                    foreach (var g in target.GetComponents<Graphic>()) g.Color = new Color(v.X, v.Y, v.Z, v.W);
                    break;
                case TweenProperty.Alpha:
                    foreach (var g in target.GetComponents<Graphic>()) g.Color = g.Color.WithAlpha(v.X);
                    break;
            }
        }
    }
}
