/*
 * Builds the two "Sorry" notices and the wait screen, and hands each panel to the game manager,
 * which keeps it in a field. Both notices come from one helper and differ only in name and
 * message. BuildPanels runs this after the other panel builders, so these panels are drawn on top.
 */
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    private static void BuildNotices(SceneObject canvas, GameManager manager)
    {
        manager.AdsNotAvailable = Notice(canvas, "AdsNotAvailable", "No video is available right now. Please try again later.", manager);
        manager.InternetNotAvailable = Notice(canvas, "InternetNotAvailable", "No internet connection. Please check your network.", manager);

        // Shown while the scene starts; the controller hides it before the first frame.
        var wait = canvas.Panel("pnPleaseWait", shade: UiStyle.Backdrop.WithAlpha(0.94f));
        wait.Spinner("Spinner", UiRect.Centre(96f, 96f, 0f, 40f));
        wait.Label("Message", "Please wait...", UiRect.Centre(600f, 70f, 0f, -60f), UiStyle.TitleSize);
        manager.pnPleaseWait = wait;
    }

    private static SceneObject Notice(SceneObject canvas, string name, string message, GameManager manager)
    {
        var notice = canvas.Dialog(name, "Sorry", 600f, 340f);
        notice.Label("Message", message, UiRect.Centre(520f, 100f, 0f, 10f), colour: UiStyle.MutedText);
        // Both notices share this handler, so it is not told which of them was confirmed.
        var ok = notice.ButtonColumn(-110f, new UiButtonSpec("btnOk", manager.AdsNotAvai, "OK", UiButtonKind.Primary));
        // OK is the only button, so Escape or Start confirms the notice.
        ok[0].SceneObject.AddComponent<PauseButton>();
        return notice;
    }
}
