using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Ui;

/// <summary>
/// Sizes a full-screen HUD panel by the player's HUD size: the panel is laid out on a screen smaller (or larger)
/// by that factor and then scaled back up about its middle, so that everything anchored to its corners stays in
/// those corners and only grows or shrinks. The dialogs on the same canvas keep their size.
/// </summary>
public sealed class HudScaler : Behaviour
{
    private RectTransform? rect;
    private Canvas? canvas;

    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        for (var t = Transform.Parent; t is not null && canvas is null; t = t.Parent) canvas = t.SceneObject.GetComponent<Canvas>();
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (rect is null || canvas is null) return;
        var s = ControlSettings.HudScale;
        var screen = new Vector2(SceneObject.Runtime.ScreenWidth, SceneObject.Runtime.ScreenHeight) / canvas.ScaleFactor;
        var sizeDelta = screen * (1f / s - 1f);
        // Written only when it changes, so a steady HUD is never laid out again.
        if (rect.SizeDelta != sizeDelta) rect.SizeDelta = sizeDelta;
        var scale = new Vector3(s, s, 1f);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }
}
