using Raylib_cs;
using Stormwing.Engine;
using Stormwing.Engine.Rendering;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// Draws the 3D world: the sky, then every enabled camera in ascending depth (each later one over the earlier),
/// lit by the scene's lights and hazed by its fog. Meshes upload once; small ones are batched into a few draws.
/// Nothing is allocated per frame once the scene's meshes are known.
/// </summary>
internal sealed partial class SceneRenderer
{
    /// <summary>Indices per batch draw; the 16-bit vertex limit usually comes first.</summary>
    private const int BatchIndices = 192 * 1024;

    // Room for a busy battle from the start: growing these in the middle of one would allocate in its frames.
    private const int ExpectedRenderers = 1024;

    private readonly List<Camera> cameras = new(8);
    private readonly List<MeshRenderer> renderers = new(ExpectedRenderers);
    private readonly List<ParticleSystem> particleSystems = new(256);
    private readonly List<Trail> trails = new(256);
    private readonly FrameLights lights = new();
    private readonly GpuMeshCache meshes = new();
    private readonly Dictionary<MeshRenderer, Placement> placements = new(ExpectedRenderers);
    private readonly PlacedMeshPool placedPool = new();
    private readonly List<MeshRenderer> stalePlacements = new(ExpectedRenderers);
    private const int PlacementSweepFrames = 120;

    // Frames an object must stand still before its placed vertices are kept. Physics moves things at its own
    // rate, so a flying jet skips a frame now and then; keeping it for that frame would only cost a copy.
    private const int KeepAfterStillFrames = 8;
    private int frameNumber;
    private LitShader shader = null!;
    private Material material;
    private VertexBatch litBatch = null!, unlitBatch = null!, blendBatch = null!, glowBatch = null!;
    private ViewFrustum frustum;

    /// <summary>False when the world shader did not compile and everything is drawn unlit.</summary>
    public bool Lit => shader.Lit;

    /// <summary>Draw calls of the last frame (batches and meshes drawn on their own), for the benchmark's report.</summary>
    public int DrawCalls { get; private set; }

    public void Load()
    {
        shader = new LitShader();
        material = Raylib.LoadMaterialDefault();
        litBatch = new VertexBatch(BatchIndices, shader, lit: true, glow: false);
        unlitBatch = new VertexBatch(BatchIndices, shader, lit: false, glow: false);
        blendBatch = new VertexBatch(BatchIndices / 2, shader, lit: false, glow: false);
        glowBatch = new VertexBatch(BatchIndices / 2, shader, lit: false, glow: true);
    }

    public void Draw(Runtime runtime)
    {
        Gather(runtime);
        var sky = runtime.World.FindFirst<Sky>();
        var top = cameras.Count > 0 ? cameras[^1] : null;
        SkyPainter.Draw(top, sky, runtime.ScreenWidth, runtime.ScreenHeight);
        DrawCalls = 0;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (i > 0) GlNative.ClearDepth();
            DrawCamera(cameras[i], sky);
        }
        meshes.EndFrame();
        ForgetUnusedPlacements();
    }

    private void Gather(Runtime runtime)
    {
        cameras.Clear();
        var enabled = Camera.AllEnabled;
        for (var i = 0; i < enabled.Count; i++) InsertByDepth(enabled[i]);
        renderers.Clear();
        runtime.World.FindAll(renderers);
        particleSystems.Clear();
        runtime.World.FindAll(particleSystems);
        trails.Clear();
        runtime.World.FindAll(trails);
        lights.Gather(runtime);
    }

    /// <summary>Keeps the list in ascending depth; equal depths stay in the order they were enabled.</summary>
    private void InsertByDepth(Camera camera)
    {
        var at = cameras.Count;
        while (at > 0 && cameras[at - 1].Depth > camera.Depth) at--;
        cameras.Insert(at, camera);
    }

    public void Unload()
    {
        meshes.Unload();
        litBatch.Unload();
        unlitBatch.Unload();
        blendBatch.Unload();
        glowBatch.Unload();
        shader.Unload();
    }
}
