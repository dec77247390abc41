using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

/// <summary>
/// A smoke trail: points left behind its moving object, joined into a ribbon that widens and fades from the object
/// back to the oldest point, each point dying <see cref="Lifetime"/> seconds after it was left.
/// </summary>
public sealed class Trail : Behaviour
{
    private TrailPoint[] points = new TrailPoint[64];
    private int first;
    private int count;

    /// <summary>Seconds a point stays.</summary>
    public float Lifetime { get; set; } = 2f;

    /// <summary>The object must move this far before the next point is left.</summary>
    public float MinDistance { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.4f;
    public float EndWidth { get; set; } = 1.6f;
    public Color StartColor { get; set; } = new(0.9f, 0.9f, 0.9f, 0.8f);
    public Color EndColor { get; set; } = new(0.7f, 0.7f, 0.7f, 0f);

    /// <summary>While off, no new points are left; the old ones still fade away.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => count;

    /// <summary>The point at <paramref name="index"/>, oldest first.</summary>
    public TrailPoint this[int index] => points[(first + index) % points.Length];

    /// <summary>How far through its life a point left at <paramref name="time"/> is now (0 new, 1 gone).</summary>
    public float LifeFraction(float time) => Lifetime > 0f ? MathX.Clamp01((SceneObject.Runtime.Time.Now - time) / Lifetime) : 1f;

    public float WidthAt(float lifeFraction) => MathX.Lerp(StartWidth, EndWidth, lifeFraction);

    public Color ColorAt(float lifeFraction) => Color.Lerp(StartColor, EndColor, lifeFraction);

    /// <summary>Forgets every point, for a trail that jumps (a respawned aircraft).</summary>
    public void Clear() => count = 0;

    protected internal override void LateUpdate()
    {
        var now = SceneObject.Runtime.Time.Now;
        while (count > 0 && now - this[0].Time >= Lifetime)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        if (!Emitting) return;
        var position = Transform.Position;
        if (count > 0 && Vector3.DistanceSquared(this[count - 1].Position, position) < MinDistance * MinDistance) return;
        if (count == points.Length) Grow();
        points[(first + count) % points.Length] = new TrailPoint(position, now);
        count++;
    }

    private void Grow()
    {
        var grown = new TrailPoint[points.Length * 2];
        for (var i = 0; i < count; i++) grown[i] = this[i];
        points = grown;
        first = 0;
    }
}
