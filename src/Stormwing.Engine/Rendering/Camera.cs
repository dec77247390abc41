using Stormwing.Engine.Core;

namespace Stormwing.Engine.Rendering;

/// <summary>
/// A view into the 3D world, looking along its object's forward axis with its up axis up. Enabled cameras draw in
/// ascending <see cref="Depth"/>; the last one drawn is on top.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 5000f;
    public float Depth { get; set; }

    /// <summary>The enabled camera tagged "MainCamera" (the first one enabled), or null. Allocates nothing.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = CameraRegistry.Of(Runtime.Current).Enabled;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].SceneObject.Tag == MainCameraTag) return cameras[i];
            }
            return null;
        }
    }

    /// <summary>
    /// The camera whose view is on screen: the one being drawn while the renderer draws, otherwise the enabled
    /// camera with the highest depth (the earliest enabled of equal depths), or null when none is enabled.
    /// </summary>
    public static Camera? Current
    {
        get
        {
            var registry = CameraRegistry.Of(Runtime.Current);
            if (registry.Rendering is { IsActiveAndEnabled: true } rendering) return rendering;
            Camera? best = null;
            var cameras = registry.Enabled;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (best is null || cameras[i].Depth > best.Depth) best = cameras[i];
            }
            return best;
        }
    }

    /// <summary>Every enabled camera in the order they were enabled; the backend sorts them by depth to draw.</summary>
    public static IReadOnlyList<Camera> AllEnabled => CameraRegistry.Of(Runtime.Current).Enabled;

    /// <summary>
    /// Marks the camera the backend is drawing now (null when it is done), so that <see cref="Current"/> names it.
    /// </summary>
    public static void SetRendering(Camera? camera) => CameraRegistry.Of(Runtime.Current).Rendering = camera;

    protected internal override void OnEnabled() => CameraRegistry.Of(SceneObject.Runtime).Enabled.Add(this);

    protected internal override void OnDisabled()
    {
        var registry = CameraRegistry.Of(SceneObject.Runtime);
        registry.Enabled.Remove(this);
        if (registry.Rendering == this) registry.Rendering = null;
    }
}
