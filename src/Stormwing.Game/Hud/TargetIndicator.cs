using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Hud;

/// <summary>
/// Marks its object with an icon on a screen-space canvas: over the object while it is in view, and at the screen
/// edge, turned toward it, while it is not. The icon lives and dies with the object: it hides while the object is
/// switched off and goes when the object is destroyed, so no marker of a dead enemy stays on screen.
/// </summary>
public class TargetIndicator : Behaviour
{
    private Camera? mainCamera;
    private RectTransform? m_icon;
    private Image? m_iconImage;
    private SceneObject? cachedCameraObject;
    private Camera? cachedCamera;

    /// <summary>The canvas the icon is put on.</summary>
    public Canvas? mainCanvas;

    /// <summary>The icon while the object is in view.</summary>
    public Sprite? m_targetIconOnScreen;

    /// <summary>The icon at the screen edge while the object is out of view.</summary>
    public Sprite? m_targetIconOffScreen;

    /// <summary>Margin kept from the screen edge, in the canvas's reference pixels.</summary>
    public float m_edgeBuffer;

    /// <summary>Local scale of the icon.</summary>
    public Vector3 m_targetIconScale = Vector3.One;

    /// <summary>Turn the edge icon toward the object.</summary>
    public bool PointTarget = true;

    /// <summary>Development-only debug lines; nothing in the game's display depends on it.</summary>
    public bool ShowDebugLines;

    /// <summary>A distance text the scenes may fill; the marker does not write it.</summary>
    public Text? Dist;

    /// <summary>The camera to place the icon for while its camera is on; the main camera otherwise.</summary>
    public SceneObject? CAMERAAA;

    /// <summary>An offset the scenes may fill; the marker does not use it.</summary>
    public Vector3 offset;

    private bool m_outOfScreen;

    /// <summary>The icon on the canvas, once made (before the first frame).</summary>
    public RectTransform? Icon => m_icon;

    /// <summary>Whether the object was out of view at the last placing.</summary>
    public bool OutOfScreen => m_outOfScreen;

    protected override void Start() => InstainateTargetIcon();

    protected override void OnEnabled()
    {
        if (m_icon is { IsAlive: true }) m_icon.SceneObject.SetActive(true);
    }

    protected override void OnDisabled()
    {
        if (m_icon is { IsAlive: true }) m_icon.SceneObject.SetActive(false);
    }

    protected override void Destroyed()
    {
        // At once, not at the next frame's end: the enemy is already gone from the world.
        if (m_icon is { IsAlive: true }) m_icon.SceneObject.DestroyNow();
        m_icon = null;
    }

    protected override void Update()
    {
        mainCamera = ViewCamera();
        if (mainCamera is null || m_icon is not { IsAlive: true }) return;
        UpdateTargetIconPosition(mainCamera);
    }

    private void InstainateTargetIcon()
    {
        if (mainCanvas is not { IsAlive: true }) return;
        var icon = new SceneObject(Name + ": OTI icon", mainCanvas.Transform);
        m_icon = icon.AddComponent<RectTransform>();
        icon.Transform.LocalScale = m_targetIconScale;
        m_iconImage = icon.AddComponent<Image>(i =>
        {
            i.Sprite = m_targetIconOnScreen;
            i.RaycastTarget = false;
        });
    }

    private Camera? ViewCamera()
    {
        if (CAMERAAA != cachedCameraObject)
        {
            cachedCameraObject = CAMERAAA;
            cachedCamera = CAMERAAA is { IsAlive: true } ? CAMERAAA.GetComponent<Camera>() : null;
        }
        return cachedCamera is { IsActiveAndEnabled: true } ? cachedCamera : Camera.Main;
    }

    private void UpdateTargetIconPosition(Camera camera)
    {
        var runtime = SceneObject.Runtime;
        var v = camera.WorldToViewportPoint(Transform.Position);
        // Only x and y count: a point straight behind the camera projects into the middle and is not "off screen".
        m_outOfScreen = v.X > 1f || v.Y > 1f || v.X < 0f || v.Y < 0f;
        if (v.Z < 0f)
        {
            v = new Vector3(1f - v.X, 1f - v.Y, 0f);
            var largest = MathF.Max(MathF.Max(v.X, v.Y), 0f);
            if (largest > 0f) v /= largest;
        }

        var edge = m_edgeBuffer * (mainCanvas is { IsAlive: true } ? mainCanvas.ScaleFactor : 1f);
        var w = runtime.ScreenWidth;
        var h = runtime.ScreenHeight;
        var x = MathX.Clamp(v.X * w, edge, w - edge);
        var y = MathX.Clamp(v.Y * h, edge, h - edge);
        m_icon!.Position = new Vector2(x, y);

        if (m_outOfScreen)
        {
            SetSprite(m_targetIconOffScreen);
            if (PointTarget)
            {
                var local = camera.WorldToCameraPoint(Transform.Position);
                var theta = MathF.Atan2(local.X, local.Y) * MathX.Rad2Deg;
                SetTurn(Rotation.Euler(0f, 0f, -theta - 90f));
            }
        }
        else
        {
            SetTurn(Quaternion.Identity);
            SetSprite(m_targetIconOnScreen);
        }
    }

    private void SetSprite(Sprite? sprite)
    {
        if (m_iconImage is not null && m_iconImage.Sprite != sprite) m_iconImage.Sprite = sprite;
    }

    private void SetTurn(Quaternion turn)
    {
        var t = m_icon!.Transform;
        if (t.LocalRotation != turn) t.LocalRotation = turn;
    }
}
