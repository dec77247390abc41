/*
 * Scales its object up and down by age, then switches it off rather than destroying it.
 */
using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>A fireball's core: it swells quickly to <see cref="Size"/>, then shrinks away within <see cref="Duration"/>.</summary>
public sealed class FireballGrowth : Behaviour
{
    public float Size = 4f;
    public float Duration = 0.8f;

    private float age;
    private float startSize;

    protected override void Start() => startSize = Transform.LocalScale.X;

    protected override void Update()
    {
        age += Time.Delta;
        var t = age / Duration;
        // With a Duration of 0.8 the peak comes at 0.24 seconds (t = 0.3), and the remaining 0.56
        // seconds shrink it to 0.
        var size = t < 0.3f ? MathX.Lerp(startSize, Size, t / 0.3f) : MathX.Lerp(Size, 0f, (t - 0.3f) / 0.7f);
        Transform.LocalScale = new Vector3(size);
        if (t >= 1f) SceneObject.SetActive(false);
    }
}
