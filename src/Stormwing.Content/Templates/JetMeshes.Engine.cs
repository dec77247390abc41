/*
 * Makes the two meshes seen at the jet's tail, the exhaust glow and the turbine face. The glow is
 * laid out in jet coordinates to fit the nozzle, while the fan is built around z 0 and has to be
 * positioned by its user.
 */
using System.Numerics;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

public static partial class JetMeshes
{
    /// <summary>The afterburner glow behind the nozzle, drawn unlit: a hot disc and a flame cone.</summary>
    public static Mesh EngineGlow()
    {
        var b = new ShapeBuilder();
        var hot = new Color(1f, 0.85f, 0.45f);
        var flame = new Color(1f, 0.45f, 0.12f);
        var disc = ShapeBuilder.Ring(-4.95f, 0.42f, 0.42f, Sides);
        b.Cap(disc, facingBack: true, hot);
        // Rings run from the flame's tip forward, the same rising z order as the fuselage. Section
        // 0, from -7.2 to -5.6, is therefore the outer flame and section 1 the hot core.
        var rings = new List<Vector3[]>
        {
            new[] { new Vector3(0f, 0f, -7.2f) },
            ShapeBuilder.Ring(-5.6f, 0.3f, 0.3f, Sides),
            ShapeBuilder.Ring(-4.95f, 0.38f, 0.38f, Sides),
        };
        b.Loft(rings, (section, _) => section == 0 ? flame : hot);
        return b.ToMesh("EngineGlow");
    }

    /// <summary>The turbine face inside the nozzle, centred on its own axis so that it can spin.</summary>
    public static Mesh TurbineFan()
    {
        var b = new ShapeBuilder();
        var blade = new Color(0.35f, 0.35f, 0.37f);
        var hub = new Color(0.18f, 0.18f, 0.19f);
        b.Cap(ShapeBuilder.Ring(0f, 0.12f, 0.12f, 8), facingBack: true, hub);
        for (var i = 0; i < 9; i++)
        {
            // Nine blades stand 40 degrees apart, and each spans 0.3 radians, about 17 degrees,
            // which leaves gaps between them.
            var a = i * 2f * MathF.PI / 9f;
            var tip = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.42f;
            var side = new Vector3(MathF.Cos(a + 0.3f), MathF.Sin(a + 0.3f), 0f) * 0.38f;
            var root = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.1f;
            b.Triangle(root, side, tip, blade);
            // The same triangle with its winding reversed, so the flat blade is visible from both
            // sides.
            b.Triangle(root, tip, side, blade);
        }
        return b.ToMesh("TurbineFan");
    }
}
