using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Ui;

/// <summary>
/// A large spinning wait indicator: a ring of dots turning in real time, so that it keeps turning while game time
/// is paused. It shows only between <see cref="Show"/> and <see cref="Hide"/>.
/// </summary>
public sealed partial class BusyIndicator : Graphic
{
    /// <summary>The name of the overlay that <see cref="ShowPlatform"/> puts on top of every scene.</summary>
    public const string PlatformOverlayName = "BusyIndicatorOverlay";

    public BusyIndicator()
    {
        RaycastTarget = false;
        Color = Color.White;
    }

    public bool IsShowing { get; private set; }

    /// <summary>Dots in the ring.</summary>
    public int Dots { get; set; } = 12;

    /// <summary>Turns per second.</summary>
    public float Speed { get; set; } = 1f;

    public void Show() => IsShowing = true;

    public void Hide() => IsShowing = false;

    /// <summary>The angle of the leading dot, degrees counter-clockwise, from the runtime's real time.</summary>
    public float Angle => (float)(SceneObject.Runtime.Time.RealTime * Speed % 1.0 * -360.0);

    /// <summary>
    /// Shows the platform's own large busy indicator over every scene (it lives across scene loads) until
    /// <see cref="HidePlatform"/>.
    /// </summary>
    public static BusyIndicator ShowPlatform(Runtime runtime)
    {
        var indicator = runtime.World.Find(PlatformOverlayName)?.GetComponentInChildren<BusyIndicator>(true);
        if (indicator is null)
        {
            var canvas = UiFactory.Canvas(PlatformOverlayName, sortOrder: 10_000);
            SceneObject.KeepAcrossScenes(canvas.SceneObject);
            indicator = UiFactory.Element("busy", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f))
                .SceneObject.AddComponent<BusyIndicator>();
        }
        indicator.Show();
        return indicator;
    }

    /// <summary>Hides the platform's busy indicator if it is showing.</summary>
    public static void HidePlatform(Runtime runtime) =>
        runtime.World.Find(PlatformOverlayName)?.GetComponentInChildren<BusyIndicator>(true)?.Hide();
}
