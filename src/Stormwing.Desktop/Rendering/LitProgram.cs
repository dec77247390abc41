using System.Numerics;
using Raylib_cs;

namespace Stormwing.Desktop.Rendering;

/// <summary>One compiled variant of the world shader and the places of its uniforms (−1 where it has no use for one).</summary>
internal sealed class LitProgram
{
    private readonly int sunDirection, sunColor, ambientColor, pointLights, pointColors;
    private readonly int viewPosition, fogColor, fogRange, additive;
    private bool? glow;
    private bool loaded;

    public LitProgram(string vertexSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, LitShaderSource.Fragment);
        Compiled = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        loaded = Compiled;
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambientColor = Location("ambientColor");
        pointLights = Location("pointLights");
        pointColors = Location("pointColors");
        viewPosition = Location("viewPosition");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        additive = Location("additive");
    }

    public Shader Shader { get; }

    public bool Compiled { get; }

    private int Location(string name) => Compiled ? Raylib.GetShaderLocation(Shader, name) : -1;

    public void SetScene(FrameLights lights, Vector3 glViewPosition, Vector3 fog, Vector2 fogStartEnd)
    {
        Set(sunDirection, lights.SunDirection, ShaderUniformDataType.Vec3);
        Set(sunColor, lights.SunColor, ShaderUniformDataType.Vec3);
        Set(ambientColor, lights.Ambient, ShaderUniformDataType.Vec3);
        Set(viewPosition, glViewPosition, ShaderUniformDataType.Vec3);
        Set(fogColor, fog, ShaderUniformDataType.Vec3);
        Set(fogRange, fogStartEnd, ShaderUniformDataType.Vec2);
    }

    /// <summary>The first <paramref name="count"/> point lights (position and range, colour), as many as this variant reads.</summary>
    public void SetPoints(Vector4[] positions, Vector3[] colours, int count)
    {
        if (count == 0 || pointLights < 0) return;
        Raylib.SetShaderValueV(Shader, pointLights, positions, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, pointColors, colours, ShaderUniformDataType.Vec3, count);
    }

    /// <summary>Glowing draws add onto what is behind them and fade to nothing in the fog rather than to its colour.</summary>
    public void SetGlow(bool value)
    {
        if (glow == value) return;
        glow = value;
        Set(additive, value ? 1f : 0f, ShaderUniformDataType.Float);
    }

    private void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, type);
    }

    public void Unload()
    {
        if (!loaded) return;
        loaded = false;
        Raylib.UnloadShader(Shader);
    }
}
