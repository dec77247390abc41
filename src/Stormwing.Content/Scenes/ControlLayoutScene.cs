using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;
using Stormwing.Game.Controls;

namespace Stormwing.Content.Scenes;

/// <summary>
/// "ControlLayout": the on-foot HUD's eleven movable controls at their places, each of which the player drags to
/// where they want it; every mission then puts it there. Done goes back to the screen that opened it.
/// </summary>
public static class ControlLayoutScene
{
    public const string Name = LayoutScreen.SceneName;

    public static void Build()
    {
        var canvas = UiKit.Canvas("LayoutCanvas");
        var screen = canvas.Panel("pnLayout", shade: UiStyle.Backdrop);
        var screenLogic = screen.AddComponent<LayoutScreen>();
        // A faint frame of the play view, so the player sees where the controls will sit over a mission.
        screen.Panel("View", UiRect.Fill, new Color(0.16f, 0.3f, 0.46f, 0.35f)).GetComponent<Image>()!.RaycastTarget = false;
        screen.Icon("Crosshair", Art.GameTextures.Crosshair, UiRect.Centre(56f, 56f)).Color = Color.White.WithAlpha(0.35f);

        var card = screen.Card("Header", UiRect.At(UiAnchor.Top, 0f, -16f, 640f, 120f), UiStyle.Card);
        card.Label("Title", "Control Layout", UiRect.At(UiAnchor.Top, 0f, -8f, 600f, 52f), UiStyle.TitleSize, colour: UiStyle.TitleText).Bold = true;
        card.Label("Hint", "Drag any control to where you want it. It stays there in every mission.",
            UiRect.At(UiAnchor.Bottom, 0f, 12f, 600f, 40f), UiStyle.SmallSize, colour: UiStyle.MutedText);

        var controls = OnFootControls.Build(screen);
        // Only the drag moves a control here: the stick must not steer, nor count as play for the keys.
        controls.Stick.Enabled = false;
        controls.FireHold.Enabled = false;
        AddDrags(controls);

        var buttons = screen.ButtonRow(170f, 220f,
            new UiButtonSpec("btnDone", screenLogic.btn_Done, "Done", UiButtonKind.Primary),
            new UiButtonSpec("btnReset", screenLogic.btn_Reset, "Reset Layout"));
        // Escape (or a gamepad's B) leaves as Done does.
        buttons[0].SceneObject.AddComponent<PauseButton>();
    }

    private static void AddDrags(OnFootControls.Set c)
    {
        c["Fire"].AddComponent<Fire_Drag>(d => d.Fire = c["Fire"]);
        c["Zoom"].AddComponent<Zoom_Drag>(d => d.Zoom = c["Zoom"]);
        c["GunChange"].AddComponent<GunChange_Drag>(d => d.GunChange = c["GunChange"]);
        c["GunPickup"].AddComponent<GunPickup_Drag>(d => d.GunPickup = c["GunPickup"]);
        c["GunDrop"].AddComponent<GunDrop_Drag>(d => d.GunDrop = c["GunDrop"]);
        c["Jump"].AddComponent<Jump_Drag>(d => d.Jump = c["Jump"]);
        c["Movement"].AddComponent<Movement_Drag>(d => d.Movement = c["Movement"]);
        c["Reload"].AddComponent<Reload_Drag>(d => d.Reload = c["Reload"]);
        c["Run"].AddComponent<Run_Drag>(d => d.Run = c["Run"]);
        c["Crouch"].AddComponent<Crouch_Drag>(d => d.Crouch = c["Crouch"]);
        c["Gernade"].AddComponent<Gernade_Drag>(d => d.Gernade = c["Gernade"]);
    }
}
