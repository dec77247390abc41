/*
 * Plays a level without a window and keeps, frame by frame, the camera and mesh draws needed to
 * replay it. Record starts the level, then alternates one simulated frame with one Capture, so
 * each entry shows the state after that frame's logic. Meshes are stored once and draws refer to
 * them by their position in the list, which therefore must not be reordered.
 */
using System.Numerics;
using Stormwing.Content;
using Stormwing.Desktop;
using Stormwing.Desktop.Rendering;
using Stormwing.Engine;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Rendering;

namespace Stormwing.RenderBench;

/// <summary>
/// A level's flight played headless at the engine's fixed frame time, with what each frame shows: the top camera
/// and every visible mesh with its model matrix (in GL space) and tint. The bare loop draws exactly that.
/// </summary>
internal sealed class FlightRecording
{
    private readonly Dictionary<Mesh, int> meshIndex = [];

    public List<Mesh> Meshes { get; } = [];
    public List<RecordedFrame> Frames { get; } = [];

    public static FlightRecording Record(int level, int frames, int extraJets)
    {
        var recording = new FlightRecording();
        var stepper = new Stepper(LevelScenes.Catalog(extraJets));
        Startup.Begin(stepper.Runtime, new LaunchOptions { Level = level });
        var renderers = new List<MeshRenderer>();
        for (var f = 0; f < frames; f++)
        {
            stepper.Frames(1);
            recording.Capture(stepper.Runtime, renderers);
        }
        return recording;
    }

    private void Capture(Runtime runtime, List<MeshRenderer> renderers)
    {
        runtime.MakeCurrent();
        Camera? top = null;
        foreach (var camera in Camera.AllEnabled)
        {
            // The highest depth wins, and on a tie the later camera in the list does, because of
            // >=.
            if (top is null || camera.Depth >= top.Depth) top = camera;
        }
        renderers.Clear();
        runtime.World.FindAll(renderers);
        var draws = new List<RecordedDraw>(renderers.Count);
        foreach (var r in renderers)
        {
            // Skips disabled renderers and meshes without a single triangle; nothing is tested
            // against the camera's view, so draws outside it are recorded too.
            if (!r.IsActiveAndEnabled || r.Mesh is not { } mesh || mesh.Indices.Length < 3) continue;
            if (!meshIndex.TryGetValue(mesh, out var index))
            {
                // The index is the count before the mesh is added: the first mesh gets 0, the next
                // 1.
                meshIndex[mesh] = index = Meshes.Count;
                Meshes.Add(mesh);
            }
            var t = r.Transform;
            draws.Add(new RecordedDraw(index, GlSpace.Model(t.Position, t.Rotation, t.LossyScale), r.Tint));
        }
        // A frame without a camera still gets an entry with a default view, so the recording keeps
        // one entry per simulated frame.
        Frames.Add(top is null
            ? new RecordedFrame(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 0.3f, 5000f, [.. draws])
            : new RecordedFrame(GlSpace.Point(top.Transform.Position), GlSpace.Point(top.Transform.Forward), GlSpace.Point(top.Transform.Up),
                top.FieldOfView, top.NearClip, top.FarClip, [.. draws]));
    }
}
