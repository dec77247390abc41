/*
 * Opens a window, replays a recorded flight through plain Raylib and returns its mean frames per
 * second. Run uploads each distinct mesh once, after the window exists because uploading needs its
 * GL context, and draws refer to those meshes by index. Begin3D and End3D must bracket each
 * frame's draws as a pair, since one pushes the projection matrix that the other pops.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Stormwing.RenderBench;

/// <summary>
/// The yardstick for a level: plain Raylib drawing a recorded flight's meshes, each uploaded once and drawn with one
/// DrawMesh and its model matrix, through the same camera and clip planes, with the default material.
/// </summary>
internal static class BareLevelLoop
{
    public static double Run(FlightRecording flight, int warmup)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare raylib level");
        var meshes = flight.Meshes.Select(Upload).ToArray();
        var material = Raylib.LoadMaterialDefault();
        var clock = new Stopwatch();
        for (var f = 0; f < flight.Frames.Count; f++)
        {
            // Warm-up frames are drawn but not timed, so the flight must hold more than warmup
            // frames: 660 recorded with a warm-up of 60 gives a mean over 600.
            if (f == warmup) clock.Start();
            var frame = flight.Frames[f];
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Begin3D(frame);
            foreach (var draw in frame.Draws)
            {
                unsafe
                {
                    // All draws share one material, so the tint has to be written before each
                    // DrawMesh.
                    material.Maps[0].Color = new Color(Byte(draw.Tint.R), Byte(draw.Tint.G), Byte(draw.Tint.B), Byte(draw.Tint.A));
                }
                // System.Numerics keeps translation in the last row and Raylib expects it in the
                // last column, hence the transpose.
                Raylib.DrawMesh(meshes[draw.Mesh], material, Matrix4x4.Transpose(draw.Model));
            }
            End3D();
            Raylib.EndDrawing();
        }
        var fps = (flight.Frames.Count - warmup) / clock.Elapsed.TotalSeconds;
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        Raylib.CloseWindow();
        return fps;
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    /// <summary>The engine mesh as Raylib wants it; mirrored into GL space by the model matrix, so each triangle's winding is turned.</summary>
    private static Mesh Upload(Engine.Rendering.Mesh source)
    {
        // Raylib's mesh indices are 16-bit, so a mesh with more than 65,535 vertices is stored
        // without indices, one vertex per corner: 70,000 vertices with 90,000 indices become
        // 90,000 vertices.
        var unrolled = source.Vertices.Length > ushort.MaxValue;
        var vertexCount = unrolled ? source.Indices.Length : source.Vertices.Length;
        var mesh = new Mesh(vertexCount, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colours = mesh.ColorsAs<Color>();
        for (var i = 0; i < vertexCount; i++)
        {
            // Corners are swapped here when unrolled: i = 4 gives 3 + Turned(1) = 5, so triangle
            // 3, 4, 5 is read as 3, 5, 4. Indexed meshes keep their vertex order and get the swap
            // in the index loop below.
            var k = unrolled ? source.Indices[i / 3 * 3 + Turned(i % 3)] : i;
            positions[i] = source.Vertices[k];
            normals[i] = k < source.Normals.Length ? source.Normals[k] : Vector3.UnitY;
            var c = k < source.Colors.Length ? source.Colors[k] : Engine.Maths.Color.White;
            colours[i] = new Color(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
        }
        if (!unrolled)
        {
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            for (var t = 0; t < source.Indices.Length; t++) indices[t] = (ushort)source.Indices[t / 3 * 3 + Turned(t % 3)];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Maps corners 0, 1, 2 to 0, 2, 1, which reverses the winding and keeps the first corner.
    /// </summary>
    private static int Turned(int corner) => corner == 0 ? 0 : 3 - corner;

    private static unsafe void Begin3D(RecordedFrame frame)
    {
        // Flushes what is already batched before the matrices change under it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Keeps near above zero and far at least twice near, so the frustum always has depth.
        var near = MathF.Max(frame.Near, 1e-3f);
        var far = MathF.Max(frame.Far, near * 2f);
        var top = near * MathF.Tan(frame.FieldOfView * 0.5f * MathF.PI / 180f);
        var right = top * 1280f / 720f;
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var view = Matrix4x4.CreateLookAt(frame.Eye, frame.Eye + frame.Forward, frame.Up);
        // No transpose here: the row-major floats, read in GL's column order, already form the
        // matrix GL needs.
        Rlgl.MultMatrixf(&view.M11);
        Rlgl.EnableDepthTest();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
