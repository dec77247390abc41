using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

public sealed partial class RectTransform
{
    private UiFrame frame;
    private int cachedVersion = -1;
    private int cachedTransformVersion = -1;
    private long cachedParentStamp = -1;
    private Vector3 writtenLocalPosition;
    private long stamp;
    private static long stamps;

    // What the layout hangs from, found by a walk up the parents and kept while neither this object's components, its
    // parent, nor the parent's components change: the walk's component look-ups were most of a layout pass.
    private Transform? linkParent;
    private int linkOwnComponents = -1;
    private int linkParentComponents = -1;
    private Canvas? linkOwnCanvas;
    private Canvas? linkCanvas;
    private RectTransform? linkRect;

    // Refreshed in this layout pass already: a pass brings every element up to date, and each one's parents only once.
    private int refreshedInPass;

    [ThreadStatic]
    private static int currentPass;

    [ThreadStatic]
    private static int passes;

    /// <summary>Starts a pass that refreshes many elements: each is brought up to date once until it ends.</summary>
    internal static void BeginPass() => currentPass = ++passes;

    internal static void EndPass() => currentPass = 0;

    /// <summary>The element's rectangle in its own frame (the pivot at the origin), reference pixels.</summary>
    public ScreenRect Rect => Frame.LocalRect;

    /// <summary>The element's rectangle in screen pixels from the bottom left (its bounds when turned).</summary>
    public ScreenRect ScreenRect => Frame.Bounds();

    /// <summary>The map from the element's own frame (reference pixels, pivot at the origin) to screen pixels from the bottom left.</summary>
    public Matrix3x2 LocalToScreen => Frame.ToScreen;

    /// <summary>The turn of the element on screen, degrees counter-clockwise, summed up the parent chain.</summary>
    public float ScreenRotation => Frame.Rotation;

    /// <summary>
    /// The pivot in screen pixels from the bottom left. Setting it moves the element there (it changes
    /// <see cref="AnchoredPosition"/>), which is how draggable controls and screen markers follow a point.
    /// </summary>
    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, Frame.ToScreen);
        set
        {
            var parent = ParentFrame(out _);
            if (!Matrix3x2.Invert(parent.ToScreen, out var toParent)) return;
            var local = Vector2.Transform(value, toParent);
            AnchoredPosition = local - AnchorPoint(parent.LocalRect);
        }
    }

    /// <summary>Whether a screen point (pixels from the bottom left) is inside the element, turned or not.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        var f = Frame;
        if (!Matrix3x2.Invert(f.ToScreen, out var toLocal)) return false;
        return f.LocalRect.Contains(Vector2.Transform(screenPoint, toLocal));
    }

    /// <summary>Turns a screen point into this element's own frame (reference pixels, pivot at the origin).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(Frame.ToScreen, out var toLocal) ? Vector2.Transform(screenPoint, toLocal) : Vector2.Zero;

    /// <summary>The canvas this element belongs to (the nearest one up the parent chain), if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } c) return c;
            }
            return null;
        }
    }

    internal UiFrame Frame
    {
        get
        {
            Refresh();
            return frame;
        }
    }

    internal long Stamp
    {
        get
        {
            Refresh();
            return stamp;
        }
    }

    // Recomputes only when this element, its transform or anything up the chain changed since the last read; a
    // parent's stamp changes whenever its own frame was recomputed, so a screen resize ripples down lazily.
    //
    // The object's transform is kept in step: its local position is the pivot in the parent's frame, so that its
    // world position reads in screen pixels, and code that moves the transform (to a pointer, to a stored place)
    // moves the element: a local position that differs from the one written here becomes the anchored position.
    private void Refresh()
    {
        if (currentPass != 0)
        {
            if (refreshedInPass == currentPass) return;
            refreshedInPass = currentPass;
        }
        var parent = ParentFrame(out var parentStamp);
        var t = Transform;
        var driven = linkOwnCanvas is null;
        if (driven && t.Version != cachedTransformVersion && cachedVersion != -1 && t.LocalPosition != writtenLocalPosition)
        {
            AnchoredPosition = new Vector2(t.LocalPosition.X, t.LocalPosition.Y) - AnchorPoint(parent.LocalRect);
        }
        if (version == cachedVersion && t.Version == cachedTransformVersion && parentStamp == cachedParentStamp) return;
        frame = Compute(parent, driven);
        if (driven)
        {
            var pivot = AnchorPoint(parent.LocalRect) + AnchoredPosition;
            writtenLocalPosition = new Vector3(pivot, t.LocalPosition.Z);
            if (t.LocalPosition != writtenLocalPosition) t.LocalPosition = writtenLocalPosition;
        }
        cachedVersion = version;
        cachedTransformVersion = t.Version;
        cachedParentStamp = parentStamp;
        stamp = Interlocked.Increment(ref stamps);
    }

    private UiFrame Compute(UiFrame parent, bool driven)
    {
        var p = parent.LocalRect;
        var anchorMin = p.Min + AnchorMin * p.Size;
        var anchorMax = p.Min + AnchorMax * p.Size;
        var size = anchorMax - anchorMin + SizeDelta;
        var local = new ScreenRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var pivotInParent = AnchorPoint(p) + AnchoredPosition;
        // A canvas's own transform carries its scale factor, which its frame already holds.
        var scale = driven ? Transform.LocalScale : Vector3.One;
        var turn = driven ? Maths.Rotation.ToEuler(Transform.LocalRotation).Z : 0f;
        var angle = turn * Maths.MathX.Deg2Rad;
        var toParent = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) *
                       Matrix3x2.CreateTranslation(pivotInParent);
        return new UiFrame(local, toParent * parent.ToScreen, parent.Rotation + turn);
    }

    // The point of the parent that an anchored position of zero puts the pivot on.
    private Vector2 AnchorPoint(ScreenRect parentRect)
    {
        var anchorMin = parentRect.Min + AnchorMin * parentRect.Size;
        var anchorMax = parentRect.Min + AnchorMax * parentRect.Size;
        return anchorMin + (anchorMax - anchorMin) * Pivot;
    }

    private UiFrame ParentFrame(out long parentStamp)
    {
        var runtime = SceneObject.Runtime;
        if (!LinksKept()) FindLinks();
        if (linkOwnCanvas is { IsAlive: true } own) return CanvasFrame(own, runtime, out parentStamp);
        if (linkCanvas is { IsAlive: true } canvas) return CanvasFrame(canvas, runtime, out parentStamp);
        if (linkRect is { IsAlive: true } rt)
        {
            var f = rt.Frame;
            parentStamp = rt.stamp;
            return f;
        }
        parentStamp = ScreenStamp(runtime.ScreenWidth, runtime.ScreenHeight, 0);
        return new UiFrame(new ScreenRect(0f, 0f, runtime.ScreenWidth, runtime.ScreenHeight), Matrix3x2.Identity, 0f);
    }

    // Kept only where the walk stopped at the direct parent (or had none): a longer walk depends on more objects.
    private bool LinksKept()
    {
        var parent = Transform.Parent;
        return linkOwnComponents == SceneObject.componentsVersion && ReferenceEquals(linkParent, parent) &&
               (parent is null || linkParentComponents == parent.SceneObject.componentsVersion) &&
               (linkOwnCanvas is not null || parent is null || ReferenceEquals(linkCanvas?.Transform ?? linkRect?.Transform, parent));
    }

    private void FindLinks()
    {
        var parent = Transform.Parent;
        linkParent = parent;
        linkOwnComponents = SceneObject.componentsVersion;
        linkParentComponents = parent?.SceneObject.componentsVersion ?? -1;
        linkOwnCanvas = SceneObject.GetComponent<Canvas>();
        linkCanvas = null;
        linkRect = null;
        if (linkOwnCanvas is not null) return;
        for (var t = parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                linkCanvas = canvas;
                return;
            }
            if (t.SceneObject.GetComponent<RectTransform>() is { } rt)
            {
                linkRect = rt;
                return;
            }
        }
    }

    // A canvas's frame is the whole screen in reference pixels; its own rect transform, if any, is ignored.
    private static UiFrame CanvasFrame(Canvas canvas, Runtime runtime, out long parentStamp)
    {
        var s = canvas.ScaleFactorFor(runtime.ScreenWidth, runtime.ScreenHeight);
        canvas.DriveTransform(s);
        parentStamp = ScreenStamp(runtime.ScreenWidth, runtime.ScreenHeight, canvas.SettingsVersion + 1);
        return new UiFrame(new ScreenRect(0f, 0f, runtime.ScreenWidth / s, runtime.ScreenHeight / s), Matrix3x2.CreateScale(s), 0f);
    }

    // Negative so that it never equals a stamp handed out by Refresh.
    private static long ScreenStamp(int width, int height, int settings) =>
        -(((long)settings << 40) ^ ((long)width << 20) ^ height) - 2;
}
