using System.Numerics;

namespace Stormwing.Game.Publisher;

/// <summary>A curve through keys (time, value), straight between them and flat beyond the first and the last.</summary>
public sealed class KeyCurve
{
    private readonly Vector2[] keys;

    /// <param name="keys">At least two keys, in rising time.</param>
    public KeyCurve(params Vector2[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length < 2) throw new ArgumentException("A curve needs at least two keys.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].X <= keys[i - 1].X) throw new ArgumentException("Curve keys must rise in time.", nameof(keys));
        }
        this.keys = keys;
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].X) return keys[0].Y;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].X) continue;
            var a = keys[i - 1];
            var b = keys[i];
            return a.Y + (b.Y - a.Y) * ((time - a.X) / (b.X - a.X));
        }
        return keys[^1].Y;
    }
}
