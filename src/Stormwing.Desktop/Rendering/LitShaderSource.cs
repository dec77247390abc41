namespace Stormwing.Desktop.Rendering;

/// <summary>
/// GLSL 330 for the world: sun, ambient and point lights on vertex colours, then distance fog. The light is worked
/// out per vertex: a software rasteriser pays for every pixel's shader, and per-vertex light on these low-poly
/// shapes looks the same while the frame rate nearly doubles.
/// </summary>
/// <remarks>
/// The vertex program is built once for each number of point lights, with that number a constant, and once
/// without light at all for unlit draws. Under llvmpipe the loop over a uniform count of lights (three to seven in
/// level 24, nearly all of them dark muzzle flashes) cost a third of the frame rate; a constant bound unrolls, the
/// dark lights are left out, and no lights leaves no loop.
/// </remarks>
internal static class LitShaderSource
{
    public const int MaxPointLights = 8;

    /// <summary>The vertex program for <paramref name="pointLights"/> point lights, or for unlit draws (no light, fog only).</summary>
    public static string VertexFor(int pointLights, bool lit)
    {
        var defines = $"#define POINT_LIGHTS {Math.Clamp(pointLights, 0, MaxPointLights)}\n#define LIT {(lit ? 1 : 0)}\n";
        return Vertex.Replace("#version 330\n", "#version 330\n" + defines, StringComparison.Ordinal);
    }

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec4 pointLights[8];
        uniform vec3 pointColors[8];
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float additive;
        out vec4 fragColor;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec4 base = vertexColor * colDiffuse;
            float dist = length(viewPosition - position);
        #if LIT
            vec3 normal = vec3(matNormal * vec4(vertexNormal, 0.0));
            // Effects carry no real normal; a zero one must not turn into NaN and black.
            float nl = length(normal);
            vec3 n = nl > 1e-5 ? normal / nl : vec3(0.0, 1.0, 0.0);
            vec3 toEye = (viewPosition - position) / max(dist, 1e-4);
            // Sky above, ground below: the ambient term is a little brighter on upward faces.
            vec3 light = ambientColor * (0.75 + 0.25 * n.y);
            light += sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                vec3 toLight = pointLights[i].xyz - position;
                float d = length(toLight);
                float fall = clamp(1.0 - d / pointLights[i].w, 0.0, 1.0);
                light += pointColors[i] * max(dot(n, toLight / max(d, 1e-4)), 0.0) * fall * fall;
            }
            vec3 halfway = normalize(toEye - sunDirection);
            // x to the 32nd by squaring: pow() costs a log and an exp on a software rasteriser.
            float g = max(dot(n, halfway), 0.0);
            g *= g; g *= g; g *= g; g *= g; g *= g;
            vec3 colour = base.rgb * light + sunColor * (g * 0.3);
        #else
            vec3 colour = base.rgb;
        #endif
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
            fog = fog * fog * (3.0 - 2.0 * fog);
            // Glowing particles fade out with distance instead of turning into haze.
            vec3 fogged = mix(mix(colour, fogColor, fog), colour * (1.0 - fog), additive);
            fragColor = vec4(fogged, base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}
