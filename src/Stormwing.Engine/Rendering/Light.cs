using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

/// <summary>A light: the directional sun (along its object's forward), an ambient term, or a point light.</summary>
public sealed partial class Light : Component
{
    private float intensity = 1f;

    public LightKind Kind { get; set; } = LightKind.Directional;
    public Color Color { get; set; } = Color.White;
    public float Range { get; set; } = 10f;

    /// <summary>Brightness; never below 0.</summary>
    public float Intensity
    {
        get => intensity;
        set => intensity = MathF.Max(0f, value);
    }
}
