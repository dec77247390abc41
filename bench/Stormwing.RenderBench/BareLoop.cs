/*
 * Times plain Raylib drawing the StressField cubes in its own window and returns the mean frames
 * per second. One mesh and one material serve all the cubes, and only the angles persist between
 * frames.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Stormwing.RenderBench;

/// <summary>The yardstick: plain Raylib drawing the same spinning cubes, one DrawMesh each, with nothing else.</summary>
internal static class BareLoop
{
    public static double Run(int frames, int warmup)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare raylib");
        var mesh = Raylib.GenMeshCube(StressField.Side, StressField.Side, StressField.Side);
        var material = Raylib.LoadMaterialDefault();
        var camera = new Camera3D(Vector3.Zero, new Vector3(0f, 0f, -1f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var angles = new float[StressField.Count];
        var clock = new Stopwatch();
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            if (frame == warmup) clock.Start();
            var dt = Raylib.GetFrameTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            for (var i = 0; i < StressField.Count; i++)
            {
                // The spin is scaled by the last frame's duration, so cubes turn at the same rate
                // whatever the frame rate.
                angles[i] += StressField.SpinDegreesPerSecond * dt * MathF.PI / 180f;
                var p = StressField.Position(i);
                // StressField lays cubes out along +z but this camera looks along -z, so z is
                // negated: cube 0, at z = 14, is drawn at -14. Rotating before translating spins
                // each cube about its own centre.
                var model = Matrix4x4.CreateFromAxisAngle(StressField.Axis(i), angles[i]) * Matrix4x4.CreateTranslation(p.X, p.Y, -p.Z);
                Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(model));
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
        // Only frames from index warmup onwards are on the clock, so the division uses frames
        // alone.
        var fps = frames / clock.Elapsed.TotalSeconds;
        Raylib.UnloadMesh(mesh);
        Raylib.CloseWindow();
        return fps;
    }
}
