using System.Numerics;
using Raylib_cs;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// The world shader: one program for each number of point lights a camera's view holds, and one for unlit
/// draws. When they do not compile (an old GL), Raylib's default shader stands in: vertex colours without light
/// or fog, so the game still shows.
/// </summary>
internal sealed class LitShader
{
    private readonly LitProgram[] litPrograms = new LitProgram[LitShaderSource.MaxPointLights + 1];
    private readonly LitProgram? unlitProgram;
    private readonly Vector4[] pointData = new Vector4[LitShaderSource.MaxPointLights];
    private readonly Vector3[] pointColourData = new Vector3[LitShaderSource.MaxPointLights];
    private LitProgram? sceneProgram;

    public LitShader()
    {
        Lit = true;
        for (var n = 0; n < litPrograms.Length && Lit; n++)
        {
            litPrograms[n] = new LitProgram(LitShaderSource.VertexFor(n, lit: true));
            Lit = litPrograms[n].Compiled;
        }
        if (Lit)
        {
            unlitProgram = new LitProgram(LitShaderSource.VertexFor(0, lit: false));
            Lit = unlitProgram.Compiled;
        }
        if (!Lit) Unload();
    }

    /// <summary>False when the world shader failed and the unlit fallback is in use.</summary>
    public bool Lit { get; private set; }

    /// <summary>
    /// Sets the sun, the ambient light, the fog and the point lights that can show for a camera at
    /// <paramref name="eye"/> (world space; <paramref name="glViewPosition"/> is the same point in GL space).
    /// </summary>
    public void SetScene(FrameLights lights, Vector3 eye, Vector3 glViewPosition, Vector3 fog, Vector2 fogStartEnd)
    {
        if (!Lit) return;
        // Past the fog's end a vertex shows only fog, so a light whose reach lies wholly beyond it changes nothing.
        var count = lights.CopyPoints(eye, MathF.Max(fogStartEnd.X, fogStartEnd.Y) + 1f, pointData, pointColourData);
        sceneProgram = litPrograms[count];
        sceneProgram.SetScene(lights, glViewPosition, fog, fogStartEnd);
        sceneProgram.SetPoints(pointData, pointColourData, count);
        unlitProgram!.SetScene(lights, glViewPosition, fog, fogStartEnd);
    }

    /// <summary>
    /// Makes the material draw lit or unlit, and glowing (added onto what is behind) or not, for the draws that
    /// follow; call after <see cref="SetScene"/>.
    /// </summary>
    public void Apply(ref Material material, bool lit, bool glow)
    {
        if (!Lit || sceneProgram is null) return;
        var program = lit ? sceneProgram : unlitProgram!;
        program.SetGlow(glow);
        material.Shader = program.Shader;
    }

    public void Unload()
    {
        foreach (var program in litPrograms) program?.Unload();
        unlitProgram?.Unload();
        Array.Clear(litPrograms);
        sceneProgram = null;
    }
}
