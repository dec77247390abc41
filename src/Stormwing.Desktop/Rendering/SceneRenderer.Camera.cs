/*
 * Draws the scene through one camera. DrawCamera sets the culling frustum and GL matrices, hands
 * lights and fog to the shader, then draws the opaque meshes and, last, the see-through effects,
 * which test the depth those meshes wrote. Begin3D and End3D belong together: one pushes the
 * projection matrix that the other pops.
 */
using System.Numerics;
using Raylib_cs;
using Stormwing.Engine.Rendering;

namespace Stormwing.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private unsafe void DrawCamera(Camera camera, Sky? sky)
    {
        Camera.SetRendering(camera);
        frustum.Set(camera);
        var t = camera.Transform;
        var eye = GlSpace.Point(t.Position);
        Begin3D(camera, eye, GlSpace.Point(t.Forward), GlSpace.Point(t.Up));
        var fog = sky?.FogColor ?? Sky.DefaultHorizon;
        // Without a sky the haze runs from 60 to 900 units; the shader's smooth curve makes it
        // half strength at 480.
        var fogRange = sky is null ? new Vector2(60f, 900f) : new Vector2(sky.FogStart, sky.FogEnd);
        shader.SetScene(lights, t.Position, eye, new Vector3(fog.R, fog.G, fog.B), fogRange);
        DrawOpaque();
        DrawEffects(GlSpace.Point(t.Right), GlSpace.Point(t.Up), eye);
        End3D();
        Camera.SetRendering(null);
    }

    /// <summary>What BeginMode3D does, but with the camera's own clip planes and a view built in GL space.</summary>
    private static unsafe void Begin3D(Camera camera, Vector3 eye, Vector3 forward, Vector3 up)
    {
        // What is already queued, such as the sky's rectangles, must go out under the old
        // matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // The floors keep the depth range from collapsing: near is at least 0.001 and far at least
        // twice near.
        var near = MathF.Max(camera.NearClip, 1e-3f);
        var far = MathF.Max(camera.FarClip, near * 2f);
        // The field of view is the full vertical angle in degrees, so 90 gives top equal to near.
        var top = near * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var right = top * camera.Aspect;
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // System.Numerics keeps a row-vector matrix row by row, which is the column-major array GL wants.
        var view = Matrix4x4.CreateLookAt(eye, eye + forward, up);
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

    private void DrawEffects(Vector3 glRight, Vector3 glUp, Vector3 glEye)
    {
        // See-through effects test depth against the world but do not write it, so they never hide each other.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var trail in trails)
        {
            if (trail.IsActiveAndEnabled) EffectGeometry.AddTrail(blendBatch, material, trail, glEye);
        }
        foreach (var system in particleSystems)
        {
            if (!system.IsActiveAndEnabled || system.ParticleCount == 0) continue;
            EffectGeometry.AddParticles(system.Additive ? glowBatch : blendBatch, material, system, glRight, glUp);
        }
        // Each batch is flushed under its own blend mode, so the glow drawn second adds its light
        // over the blended effects.
        Flush(blendBatch);
        Rlgl.SetBlendMode(BlendMode.Additive);
        Flush(glowBatch);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void Flush(VertexBatch batch)
    {
        if (batch.IsEmpty) return;
        batch.Flush(material);
        DrawCalls++;
    }
}
