using Stormwing.Engine.Core;

namespace Stormwing.Engine.Rendering;

/// <summary>A view into the 3D world. Enabled cameras draw in ascending depth; the last one drawn is on top.</summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 5000f;
    public float Depth { get; set; }

    /// <summary>The enabled camera tagged "MainCamera" (the first one found), or null.</summary>
    public static Camera? Main
    {
        get
        {
            var world = Runtime.Current.World;
            var list = new List<SceneObject>();
            world.FindAllWithTag(MainCameraTag, list);
            foreach (var obj in list)
            {
                var camera = obj.GetComponent<Camera>();
                if (camera is not null && camera.IsActiveAndEnabled) return camera;
            }
            return null;
        }
    }
}
