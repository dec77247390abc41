using System.Numerics;
using Raylib_cs;
using Stormwing.Engine.Rendering;

namespace Stormwing.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private void DrawOpaque()
    {
        foreach (var renderer in renderers)
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh || mesh.Indices.Length < 3) continue;
            var t = renderer.Transform;
            var position = t.Position;
            var rotation = t.Rotation;
            var scale = t.LossyScale;
            var (centre, radius) = mesh.Bounds;
            var maxScale = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            if (!frustum.Sees(position + Vector3.Transform(centre * scale, rotation), radius * maxScale)) continue;
            var gpu = meshes.Get(mesh);
            if (GpuMeshCache.IsBatched(gpu)) AddToBatch(renderer.Unlit ? unlitBatch : litBatch, gpu, position, rotation, scale, renderer.Tint);
            else DrawAlone(gpu, renderer, position, rotation, scale);
        }
        Flush(litBatch);
        Flush(unlitBatch);
    }

    private void AddToBatch(VertexBatch batch, GpuMesh gpu, Vector3 position, Quaternion rotation, Vector3 scale, Engine.Maths.Color tint)
    {
        var n = gpu.Positions.Length;
        if (batch.Count + n > batch.Capacity)
        {
            Flush(batch);
        }
        var model = GlSpace.Model(position, rotation, scale);
        var inverseScale = new Vector3(Inverse(scale.X), Inverse(scale.Y), Inverse(scale.Z));
        var mirrored = scale.X * scale.Y * scale.Z < 0f;
        var tintV = new Vector4(tint.R, tint.G, tint.B, tint.A);
        var positions = gpu.Positions;
        var normals = gpu.Normals;
        var colours = gpu.Colours;
        for (var i = 0; i < n; i += 3)
        {
            // A mirroring scale turns triangles round once more; swapping two corners turns them back.
            var b = mirrored ? i + 2 : i + 1;
            var c = mirrored ? i + 1 : i + 2;
            AddCorner(batch, model, rotation, inverseScale, positions[i], normals[i], colours[i] * tintV);
            AddCorner(batch, model, rotation, inverseScale, positions[b], normals[b], colours[b] * tintV);
            AddCorner(batch, model, rotation, inverseScale, positions[c], normals[c], colours[c] * tintV);
        }
    }

    private static void AddCorner(VertexBatch batch, in Matrix4x4 model, Quaternion rotation, Vector3 inverseScale, Vector3 p, Vector3 n, Vector4 c)
    {
        var normal = Vector3.Transform(n * inverseScale, rotation);
        var length = normal.Length();
        normal = length > 1e-8f ? normal / length : Vector3.UnitY;
        var packed = Rgba.Byte(c.X) | ((uint)Rgba.Byte(c.Y) << 8) | ((uint)Rgba.Byte(c.Z) << 16) | ((uint)Rgba.Byte(c.W) << 24);
        batch.Add(Vector3.Transform(p, model), GlSpace.Point(normal), packed);
    }

    private void DrawAlone(GpuMesh gpu, MeshRenderer renderer, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var mirrored = scale.X * scale.Y * scale.Z < 0f;
        if (mirrored) Rlgl.SetCullFace(1);
        shader.SetMode(!renderer.Unlit, glow: false);
        unsafe
        {
            material.Maps[0].Color = Rgba.From(renderer.Tint);
        }
        // Raylib reads its matrices column by column: the transpose of System.Numerics' layout.
        Raylib.DrawMesh(gpu.Gpu, material, Matrix4x4.Transpose(GlSpace.Model(position, rotation, scale)));
        if (mirrored) Rlgl.SetCullFace(0);
        DrawCalls++;
    }

    private static float Inverse(float v) => MathF.Abs(v) < 1e-8f ? 0f : 1f / v;
}
