/*
 * Checks which point lights fill the shader's fixed number of slots. Point adds a light to the
 * runtime's world; Copy gathers them and writes the chosen ones into the two arrays, nearest
 * first, returning how many slots it used.
 */
using System.Numerics;
using Stormwing.Desktop.Rendering;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.Desktop.Tests;

public sealed class FrameLightsTests
{
    private readonly Runtime runtime = new();
    private readonly Vector4[] positions = new Vector4[LitShaderSource.MaxPointLights];
    private readonly Vector3[] colours = new Vector3[LitShaderSource.MaxPointLights];

    private Light Point(string name, Vector3 at, float intensity = 1f, float range = 10f, Color? colour = null)
    {
        // A new scene object joins the current runtime, so this one is made current first.
        runtime.MakeCurrent();
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        var light = obj.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Intensity = intensity;
        light.Range = range;
        light.Color = colour ?? Color.White;
        return light;
    }

    private int Copy(Vector3 eye, float reach)
    {
        var lights = new FrameLights();
        lights.Gather(runtime);
        return lights.CopyPoints(eye, reach, positions, colours);
    }

    [Fact]
    public void Only_point_lights_that_can_brighten_something_in_sight_reach_the_shader()
    {
        Point("lit", new Vector3(0f, 0f, 50f));
        // A muzzle flash between shots, a black light, and one whose whole reach lies past the fog's end.
        Point("spent flash", new Vector3(0f, 0f, 10f), intensity: 0f);
        Point("black", new Vector3(0f, 0f, 10f), colour: new Color(0f, 0f, 0f));
        Point("in the fog", new Vector3(0f, 0f, 1000f), range: 40f);
        // Its reach comes back inside the fog's end, so it stays.
        Point("reaching in", new Vector3(0f, 0f, 930f), range: 40f);

        // Sight ends at 900: the light at 1000 reaches back to 960 and is dropped, the one at 930
        // reaches 890 and stays.
        var count = Copy(Vector3.Zero, reach: 900f);

        Assert.Equal(2, count);
        // The shader's z axis is the world's negated, and the fourth component carries the range.
        Assert.Equal(new Vector4(0f, 0f, -50f, 10f), positions[0]);
        Assert.Equal(new Vector4(0f, 0f, -930f, 40f), positions[1]);
        Assert.Equal(new Vector3(1f), colours[0]);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void With_more_lights_than_the_shader_takes_the_nearest_to_the_camera_win()
    {
        var eye = new Vector3(100f, 0f, 0f);
        // Distances run from 100 down to 45, farthest created first, so keeping the lights in
        // creation order would fail.
        for (var i = 0; i < 12; i++) Point("flash " + i, eye + new Vector3(0f, 0f, 100f - i * 5f), intensity: 2f);

        var count = Copy(eye, reach: 5000f);

        Assert.Equal(LitShaderSource.MaxPointLights, count);
        var distances = positions.Select(p => Vector3.Distance(new Vector3(p.X, p.Y, -p.Z), eye)).ToArray();
        Assert.Equal(distances.Order(), distances);
        Assert.Equal(100f - 11 * 5f, distances[0], 3);
        // Light 4, at 100 - 20 = 80, is the eighth nearest and takes the last slot.
        Assert.Equal(100f - 4 * 5f, distances[^1], 3);
        Assert.Equal(new Vector3(2f), colours[^1]);
    }
}
