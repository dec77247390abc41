using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    private static void BuildNotices(SceneObject canvas, GameManager manager)
    {
        manager.AdsNotAvailable = Notice(canvas, "AdsNotAvailable", "No video is available right now. Please try again later.", manager);
        manager.InternetNotAvailable = Notice(canvas, "InternetNotAvailable", "No internet connection. Please check your network.", manager);

        // Shown while the scene starts; the controller hides it before the first frame.
        var wait = canvas.Panel("pnPleaseWait", shade: UiStyle.Shade.WithAlpha(0.9f));
        wait.Label("Message", "Please wait...", UiRect.Centre(600f, 80f), UiStyle.TitleSize);
        manager.pnPleaseWait = wait;
    }

    private static SceneObject Notice(SceneObject canvas, string name, string message, GameManager manager)
    {
        var notice = Dialog(canvas, name, "Sorry", 600f, 340f);
        notice.Label("Message", message, UiRect.Centre(520f, 100f, 0f, 20f));
        notice.ButtonColumn(-100f, new UiButtonSpec("btnOk", manager.AdsNotAvai, "OK"));
        return notice;
    }
}
