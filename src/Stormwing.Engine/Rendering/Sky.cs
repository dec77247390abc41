using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

/// <summary>
/// How a scene's sky and haze look: a gradient from the zenith to the horizon behind everything, and distance fog
/// that fades the world into the fog colour between <see cref="FogStart"/> and <see cref="FogEnd"/>. The first
/// one found is used; without one the renderer uses these defaults.
/// </summary>
public sealed class Sky : Component
{
    public static readonly Color DefaultZenith = Color.FromHex("#3A6FB8");
    public static readonly Color DefaultHorizon = Color.FromHex("#C9DCEB");

    public Color ZenithColor { get; set; } = DefaultZenith;
    public Color HorizonColor { get; set; } = DefaultHorizon;
    public Color FogColor { get; set; } = DefaultHorizon;
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 900f;
}
