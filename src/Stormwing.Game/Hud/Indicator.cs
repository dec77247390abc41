using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Game.Hud;

/// <summary>
/// The aircraft's aiming aids drawn over the view: a crosshair in the middle of the screen (the chase view's or the
/// cockpit's, whichever camera is on) and a lock-on mark over every tagged object ahead of the nose and in sight.
/// </summary>
public partial class Indicator : Behaviour
{
    /// <summary>Tags of the objects that get lock-on marks.</summary>
    public List<string> TargetTag = [];

    /// <summary>The lock-on mark per tag: <c>NavTexture[i]</c> marks objects tagged <c>TargetTag[i]</c>.</summary>
    public List<Texture?> NavTexture = [];

    /// <summary>The chase view's crosshair.</summary>
    public Texture? Crosshair;

    /// <summary>The cockpit's crosshair.</summary>
    public Texture? Crosshair_in;

    /// <summary>Pixel offset of the chase view's crosshair.</summary>
    public Vector2 CrosshairOffset;

    /// <summary>Pixel offset of the cockpit's crosshair.</summary>
    public Vector2 CrosshairOffset_in;

    /// <summary>Sight range of the lock-on marks, world units.</summary>
    public float DistanceSee = 800f;

    /// <summary>Opacity of everything drawn.</summary>
    public float Alpha = 0.7f;

    /// <summary>The aircraft's cockpit cameras; when the scene lists none, the cameras found on the aircraft.</summary>
    public List<Camera?> CockpitCamera = [];

    /// <summary>Which cockpit camera selects the cockpit crosshair.</summary>
    public int PrimaryCameraIndex;

    /// <summary>Draws nothing while off.</summary>
    public bool Show = true;

    /// <summary>The crosshair in use, worked out every frame from the cameras that are on.</summary>
    public NavMode Mode = NavMode.Third;

    /// <summary>The aircraft's flight model.</summary>
    public FlightSystem? flight;

    /// <summary>The camera the marks are projected through.</summary>
    public Camera? CurrentCamera;

    private readonly List<SceneObject> tagged = [];
    private WeaponController? weapons;

    protected override void Created()
    {
        if (CockpitCamera.Count == 0)
        {
            // Children may not have been activated yet while their parent is created, so test the active flags here.
            foreach (var camera in SceneObject.GetComponentsInChildren<Camera>(includeInactive: true))
            {
                if (ActiveUpToHere(camera.Transform)) CockpitCamera.Add(camera);
            }
        }
        flight = GetComponent<FlightSystem>();
        weapons = GetComponent<WeaponController>();
    }

    protected override void Update()
    {
        if (CurrentCamera is not { IsAlive: true }) CurrentCamera = Camera.Main ?? Camera.Current;
        // The view on screen wins: after a switch of views the marks follow the camera that now shows.
        if (Camera.Current is { } shown && shown != CurrentCamera) CurrentCamera = shown;

        Mode = NavMode.Third;
        for (var i = 0; i < CockpitCamera.Count; i++)
        {
            if (CockpitCamera[i] is { IsActiveAndEnabled: true } && i == PrimaryCameraIndex) Mode = NavMode.Cockpit;
        }
        ShareCrosshair();
    }

    /// <summary>Whether this indicator draws a crosshair in the view that is on now.</summary>
    protected virtual bool DrawsCrosshair => Show && (Mode == NavMode.Cockpit ? Crosshair_in : Crosshair) is not null;

    // One crosshair per view: the aircraft's launchers draw their own aiming crosshair only in a view where this
    // indicator draws none.
    private void ShareCrosshair()
    {
        if (weapons is null) return;
        var show = !DrawsCrosshair;
        weapons.ShowCrosshair = show;
        for (var i = 0; i < weapons.WeaponLists.Count; i++)
        {
            if (weapons.WeaponLists[i] is { } launcher) launcher.ShowCrosshair = show;
        }
    }

    protected override void DrawGui(Engine.Gui.Gui gui)
    {
        if (!Show || !HudSpace.PlayHudShown) return;
        gui.Color = new Color(1f, 1f, 1f, Alpha);
        var space = HudSpace.Of(SceneObject.Runtime);
        var saved = space.Begin(gui);
        switch (Mode)
        {
            case NavMode.Third:
                DrawCrosshair(gui, space, Crosshair, CrosshairOffset);
                DrawNavEnemy(gui, space);
                break;
            case NavMode.Cockpit:
                DrawCrosshair(gui, space, Crosshair_in, CrosshairOffset_in);
                DrawNavEnemy(gui, space);
                break;
        }
        gui.Matrix = saved;
    }

    private bool ActiveUpToHere(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf) return false;
            if (t == Transform) return true;
        }
        return false;
    }
}
