using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Hud;

/// <summary>
/// A marker on the HUD that shows the way to a point (the battle), with the distance to it in metres. It stays on
/// screen: a point behind the view pins the marker to the nearer side. The marker shows while this component runs.
/// </summary>
public class MissionWayPoint : Behaviour
{
    /// <summary>The marker.</summary>
    public Image? img;

    /// <summary>The marked point.</summary>
    public Transform? target;

    /// <summary>The distance read-out.</summary>
    public Text? Distance;

    /// <summary>The player; the object tagged "Player" while this is unset or switched off.</summary>
    public SceneObject? Player;

    private UnitText distanceText = new("m");

    protected override void OnEnabled() => ShowMarker(true);

    protected override void OnDisabled() => ShowMarker(false);

    protected override void Update()
    {
        PlaceMarker();
        if (Distance is not null && ThePlayer() is { } player)
        {
            Distance.Value = distanceText.Of((int)Vector3.Distance(player.Transform.Position, Transform.Position));
        }
    }

    // Without a marker, a point or a camera there is nothing to place; the read-out still follows the player.
    private void PlaceMarker()
    {
        if (img is not { IsAlive: true } || target is not { SceneObject.IsAlive: true } || Camera.Main is not { } camera) return;
        var runtime = SceneObject.Runtime;
        float w = runtime.ScreenWidth, h = runtime.ScreenHeight;
        var size = img.RectTransform.ScreenRect;
        var mx = size.Width / 2f;
        var my = size.Height / 2f;

        var screen = camera.WorldToScreenPoint(target.Position);
        var s = new Vector2(screen.X, screen.Y);
        // A point behind the camera projects mirrored through the middle of the screen: it is mirrored back and
        // counts as behind, so the marker goes to the side the point really lies on instead of the opposite one.
        if (screen.Z < 0f) s = new Vector2(w - s.X, h - s.Y);
        var behind = screen.Z < 0f || Vector3.Dot(target.Position - Transform.Position, Transform.Forward) < 0f;
        if (behind) s.X = s.X > (int)w / 2 ? w - mx : mx;
        img.RectTransform.Position = new Vector2(MathX.Clamp(s.X, mx, w - mx), MathX.Clamp(s.Y, my, h - my));
    }

    private SceneObject? ThePlayer() =>
        Player is { IsAlive: true, ActiveInHierarchy: true } ? Player : Scene.FindWithTag("Player") ?? Player;

    private void ShowMarker(bool on)
    {
        if (img is { IsAlive: true } && img.SceneObject.ActiveSelf != on) img.SceneObject.SetActive(on);
    }
}
