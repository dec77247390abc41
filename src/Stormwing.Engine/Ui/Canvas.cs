using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>
/// The root of a retained UI tree in screen space, laid out against a reference resolution. Its frame covers the
/// whole screen: (0, 0) is the bottom left and the size is the screen size divided by <see cref="ScaleFactor"/>,
/// so a layout made for the reference resolution keeps its proportions on any screen.
/// </summary>
public sealed partial class Canvas : Component
{
    private int settingsVersion;

    // Its graphics as last gathered, and the world's structure version they were gathered at; see UiTree.
    internal readonly List<Graphic> keptGraphics = [];
    internal int keptGraphicsVersion = -1;

    public Vector2 ReferenceResolution
    {
        get;
        set { field = value; settingsVersion++; }
    } = new(1280f, 720f);

    /// <summary>Canvases draw in ascending order; higher ones are on top and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>How the reference resolution maps onto the screen; by default the whole layout always fits.</summary>
    public CanvasScaleMode ScaleMode
    {
        get;
        set { field = value; settingsVersion++; }
    } = CanvasScaleMode.ShrinkToFit;

    internal int SettingsVersion => settingsVersion;

    /// <summary>Screen pixels per reference pixel on a screen of the given size.</summary>
    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        var w = ReferenceResolution.X > 0f ? screenWidth / ReferenceResolution.X : 1f;
        var h = ReferenceResolution.Y > 0f ? screenHeight / ReferenceResolution.Y : 1f;
        var s = ScaleMode switch
        {
            CanvasScaleMode.MatchHeight => h,
            CanvasScaleMode.ConstantPixelSize => 1f,
            _ => Math.Min(w, h),
        };
        return s > 0f ? s : 1f;
    }

    /// <summary>Screen pixels per reference pixel on the runtime's screen.</summary>
    public float ScaleFactor => ScaleFactorFor(SceneObject.Runtime.ScreenWidth, SceneObject.Runtime.ScreenHeight);

    // A screen-space canvas sits at the origin scaled by its scale factor, so that the world positions of its
    // elements read in screen pixels from the bottom left. A canvas inside another is left where it is.
    internal void DriveTransform(float scale)
    {
        var t = Transform;
        if (t.Parent is not null) return;
        var wanted = new Vector3(scale, scale, 1f);
        if (t.LocalScale != wanted) t.LocalScale = wanted;
        if (t.LocalPosition != Vector3.Zero) t.LocalPosition = Vector3.Zero;
        if (t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
    }

    protected internal override void Created() => UiEventSystem.For(SceneObject.Runtime);
}
