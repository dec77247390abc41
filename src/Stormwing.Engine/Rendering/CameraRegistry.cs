namespace Stormwing.Engine.Rendering;

/// <summary>The cameras of one runtime that are enabled now, kept so that the per-frame lookups scan nothing else.</summary>
internal sealed class CameraRegistry
{
    public List<Camera> Enabled { get; } = [];
    public Camera? Rendering { get; set; }

    public static CameraRegistry Of(Runtime runtime) => runtime.Services.GetOrAdd(static () => new CameraRegistry());
}
