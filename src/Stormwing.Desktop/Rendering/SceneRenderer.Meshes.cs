/*
 * Draws the opaque meshes for the current camera. DrawOpaque culls each renderer by its bounding
 * sphere, then either adds its vertices, transformed on the CPU, to the lit or unlit batch, or
 * draws it alone with a model matrix. The placements dictionary outlives the frame and is shared
 * by the cameras, so a resting object is transformed once and copied afterwards.
 * ForgetUnusedPlacements runs once a frame after the last camera, because it advances the frame
 * number that AddToBatch counts by.
 */
using System.Numerics;
using System.Runtime.InteropServices;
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
            // The largest axis scales the sphere so that it still encloses a stretched mesh: scale
            // (1, -3, 2) and radius 2 give 6.
            var maxScale = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            if (!frustum.Sees(position + Vector3.Transform(centre * scale, rotation), radius * maxScale)) continue;
            var gpu = meshes.Get(mesh);
            if (GpuMeshCache.DrawsBatched(gpu))
            {
                AddToBatch(renderer.Unlit ? unlitBatch : litBatch, gpu, renderer, position, rotation, scale);
                continue;
            }
            // Only meshes drawn alone need GPU buffers here; batched ones are read from their CPU
            // arrays.
            GpuMeshCache.EnsureUploaded(gpu);
            DrawAlone(gpu, renderer, position, rotation, scale);
        }
        Flush(litBatch);
        Flush(unlitBatch);
    }

    /// <summary>
    /// Puts a small mesh's vertices, placed in GL space, into the batch: the per-object work of a draw call, done on
    /// the CPU. A moving object is placed straight into the batch; one seen standing still is placed once into
    /// arrays of its own and copied from them while it stays so.
    /// </summary>
    private void AddToBatch(VertexBatch batch, GpuMesh gpu, MeshRenderer renderer, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var source = gpu.Indices!;
        var n = gpu.Positions.Length;
        batch.Reserve(n, source.Length, material);
        var pose = renderer.Transform.PoseStamp;
        var tint = renderer.Tint;
        // This is a reference into the dictionary itself, so placements must not gain or lose
        // entries while it is in use. A new entry starts zeroed, which is why seen is checked as
        // well as the stamp: a pose stamp of 0 would otherwise look unchanged.
        ref var placement = ref CollectionsMarshal.GetValueRefOrAddDefault(placements, renderer, out var seen);
        if (!seen || placement.PoseStamp != pose)
        {
            placement.PoseStamp = pose;
            placement.StillFrames = 0;
        }
        else if (placement.LastUsedFrame != frameNumber)
        {
            // Counted once a frame, however many cameras draw the object. One first drawn in frame
            // 10 and drawn in the same pose every frame reaches 8 in frame 18 and is kept from
            // then on.
            placement.StillFrames++;
        }
        placement.LastUsedFrame = frameNumber;
        var still = placement.StillFrames >= KeepAfterStillFrames;
        batch.Take(n, source.Length, out var first, out var outP, out var outN, out var outC, out var outI);
        if (still)
        {
            if (placement.Kept is { } small && small.Room < n)
            {
                // The renderer was given a bigger mesh.
                placedPool.Give(small);
                placement.Kept = null;
            }
            var kept = placement.Kept ??= placedPool.Take(n);
            // Arrays fresh from the pool never fit, since Give cleared them. A new tint or mesh
            // version also places the vertices again, without restarting the still count.
            if (!kept.Fits(gpu, pose, tint))
            {
                Place(kept.Positions, kept.Normals, kept.Colours, gpu, position, rotation, scale, tint);
                kept.Source = gpu;
                kept.SourceVersion = gpu.Version;
                kept.PoseStamp = pose;
                kept.Tint = tint;
            }
            // Only the first n entries are valid, as the arrays are rounded up: 100 vertices sit
            // in arrays of 128.
            kept.Positions.AsSpan(0, n).CopyTo(outP);
            kept.Normals.AsSpan(0, n).CopyTo(outN);
            kept.Colours.AsSpan(0, n).CopyTo(outC);
        }
        else
        {
            if (placement.Kept is { } kept)
            {
                // The object moved, so its kept vertices are out of date and the arrays go back
                // for another renderer.
                placedPool.Give(kept);
                placement.Kept = null;
            }
            Place(outP, outN, outC, gpu, position, rotation, scale, tint);
        }
        // A mirroring scale turns triangles round once more; swapping two corners turns them back.
        var mirrored = scale.X * scale.Y * scale.Z < 0f;
        // With first at 100, triangle (0, 1, 2) becomes (100, 101, 102), or (100, 102, 101) when
        // mirrored.
        var b = mirrored ? 2 : 1;
        var c = mirrored ? 1 : 2;
        for (var t = 0; t < source.Length; t += 3)
        {
            outI[t] = (ushort)(first + source[t]);
            outI[t + 1] = (ushort)(first + source[t + b]);
            outI[t + 2] = (ushort)(first + source[t + c]);
        }
    }

    private static void Place(Span<Vector3> outP, Span<Vector3> outN, Span<uint> outC, GpuMesh gpu, Vector3 position, Quaternion rotation, Vector3 scale,
        Engine.Maths.Color tint)
    {
        var n = gpu.Positions.Length;
        var model = GlSpace.Model(position, rotation, scale);
        var uniform = MathF.Abs(scale.X - scale.Y) < 1e-5f && MathF.Abs(scale.Y - scale.Z) < 1e-5f;
        // Normals take the inverse scale to stay perpendicular to stretched faces: scale (1, 2, 1)
        // halves their Y. Under an even scale only the sign matters, so their length is kept and
        // the loop can skip the square root of normalising.
        var normalMatrix = uniform
            ? Matrix4x4.CreateScale(MathF.Sign(scale.X)) * Matrix4x4.CreateFromQuaternion(rotation) * GlSpace.Mirror
            : Matrix4x4.CreateScale(Inverse(scale.X), Inverse(scale.Y), Inverse(scale.Z)) * Matrix4x4.CreateFromQuaternion(rotation) * GlSpace.Mirror;
        var white = tint == Engine.Maths.Color.White;
        uint tr = Rgba.Byte(tint.R), tg = Rgba.Byte(tint.G), tb = Rgba.Byte(tint.B), ta = Rgba.Byte(tint.A);
        var positions = gpu.Positions;
        var normals = gpu.Normals;
        var packed = gpu.Packed;
        for (var i = 0; i < n; i++)
        {
            outP[i] = Vector3.Transform(positions[i], model);
            var normal = Vector3.TransformNormal(normals[i], normalMatrix);
            outN[i] = uniform ? normal : Normalized(normal);
            outC[i] = white ? packed[i] : Tinted(packed[i], tr, tg, tb, ta);
        }
    }

    /// <summary>Forgets the renderers that have not been drawn for a while (gone, hidden or far), keeping their arrays for others.</summary>
    private void ForgetUnusedPlacements()
    {
        frameNumber++;
        // A sweep every 120 frames drops entries unused for more than 120, so one goes between 121
        // and 240 frames after its last draw.
        if (frameNumber % PlacementSweepFrames != 0) return;
        stalePlacements.Clear();
        foreach (var (renderer, placement) in placements)
        {
            if (frameNumber - placement.LastUsedFrame > PlacementSweepFrames) stalePlacements.Add(renderer);
        }
        foreach (var renderer in stalePlacements)
        {
            if (placements.Remove(renderer, out var placement) && placement.Kept is { } kept) placedPool.Give(kept);
        }
    }

    /// <summary>
    /// Multiplies each 8-bit channel by the tint and rounds: 200 by 128 gives (25600 + 127) / 255 =
    /// 100. A tint of 255 leaves the channel as it was.
    /// </summary>
    private static uint Tinted(uint c, uint r, uint g, uint b, uint a) =>
        ((c & 0xFF) * r + 127) / 255
        | (((c >> 8 & 0xFF) * g + 127) / 255) << 8
        | (((c >> 16 & 0xFF) * b + 127) / 255) << 16
        | (((c >> 24) * a + 127) / 255) << 24;

    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        // A normal too short to have a direction points up instead of dividing by nearly zero.
        return length > 1e-8f ? v / length : Vector3.UnitY;
    }

    private void DrawAlone(GpuMesh gpu, MeshRenderer renderer, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var mirrored = scale.X * scale.Y * scale.Z < 0f;
        if (mirrored) Rlgl.SetCullFace(1);
        shader.Apply(ref material, !renderer.Unlit, glow: false);
        unsafe
        {
            // The one material is shared by the meshes drawn alone, so the tint has to be set
            // again for each.
            material.Maps[0].Color = Rgba.From(renderer.Tint);
        }
        // Raylib reads its matrices column by column: the transpose of System.Numerics' layout.
        var model = Matrix4x4.Transpose(GlSpace.Model(position, rotation, scale));
        if (gpu.Pieces is { } pieces)
        {
            var maxScale = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            foreach (var piece in pieces)
            {
                // The whole mesh passed the frustum test already; each piece is tested again by
                // its own sphere, and those out of view cost no draw call.
                if (!frustum.Sees(position + Vector3.Transform(piece.Centre * scale, rotation), piece.Radius * maxScale)) continue;
                Raylib.DrawMesh(piece.Gpu, material, model);
                DrawCalls++;
            }
        }
        else
        {
            Raylib.DrawMesh(gpu.Gpu, material, model);
            DrawCalls++;
        }
        if (mirrored) Rlgl.SetCullFace(0);
    }

    /// <summary>
    /// An axis flattened to zero gives 0, not infinity, which would turn the normals into NaN.
    /// </summary>
    private static float Inverse(float v) => MathF.Abs(v) < 1e-8f ? 0f : 1f / v;
}
