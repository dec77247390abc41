using System.Numerics;
using Raylib_cs;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// The world shader and its uniforms. When it does not compile (an old GL), Raylib's default shader stands in:
/// vertex colours without light or fog, so the game still shows.
/// </summary>
internal sealed class LitShader
{
    private readonly int sunDirection, sunColor, ambientColor, pointCount, pointLights, pointColors;
    private readonly int viewPosition, fogColor, fogRange, lighting, additive;
    private readonly Vector4[] pointData = new Vector4[LitShaderSource.MaxPointLights];
    private readonly Vector3[] pointColourData = new Vector3[LitShaderSource.MaxPointLights];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        Lit = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambientColor = Location("ambientColor");
        pointCount = Location("pointCount");
        pointLights = Location("pointLights");
        pointColors = Location("pointColors");
        viewPosition = Location("viewPosition");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        lighting = Location("lighting");
        additive = Location("additive");
    }

    public Shader Shader { get; }

    /// <summary>False when the world shader failed and the unlit fallback is in use.</summary>
    public bool Lit { get; }

    private int Location(string name) => Lit ? Raylib.GetShaderLocation(Shader, name) : -1;

    public void SetScene(FrameLights lights, Vector3 glViewPosition, Vector3 fog, Vector2 fogStartEnd)
    {
        if (!Lit) return;
        Raylib.SetShaderValue(Shader, sunDirection, lights.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, lights.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, lights.Ambient, ShaderUniformDataType.Vec3);
        var count = lights.CopyPoints(pointData, pointColourData);
        Raylib.SetShaderValue(Shader, pointCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, pointLights, pointData, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, pointColors, pointColourData, ShaderUniformDataType.Vec3, count);
        }
        Raylib.SetShaderValue(Shader, viewPosition, glViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, fog, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogRange, fogStartEnd, ShaderUniformDataType.Vec2);
    }

    /// <summary>Lit or unlit, and glowing (added onto what is behind) or not, for the draws that follow.</summary>
    public void SetMode(bool lit, bool glow)
    {
        if (!Lit) return;
        Raylib.SetShaderValue(Shader, lighting, lit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, additive, glow ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Unload()
    {
        if (Lit) Raylib.UnloadShader(Shader);
    }
}
