/*
 * Builds the canvases that DesktopHost lays over the game: a rewarded countdown, a self-closing
 * advertisement, a text page and a yes-or-no question. Each builder gets a shaded canvas from
 * Shell, puts a HostOverlay on it, fills the panel and returns the overlay. DesktopHost then sets
 * Ended, and Finished for a reward, on what it gets back. From there the overlay runs itself: a
 * positive Remaining counts down to the end, while zero leaves the page up until a button calls
 * Close.
 */
using Stormwing.Content.Ui;
using Stormwing.Content.Ui.Rewards;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Host;

/// <summary>The desktop host's pages, built from the game's own scene kit so that they look like the rest of the game.</summary>
internal static class HostPages
{
    /// <summary>
    /// The layer is added to this base; DesktopHost passes 0 to 49, so its pages sort from 100 to
    /// 149.
    /// </summary>
    public const int SortOrder = 100;

    public const string RewardedName = "HostRewarded";
    public const string InterstitialName = "HostInterstitial";
    public const string PageName = "HostPage";
    public const string ConfirmName = "HostConfirm";

    public const string MoreGamesTitle = "更多游戏";
    public const string MoreGamesText = "更多精彩游戏即将上线，敬请期待！\nMore games from the Stormwing team are on their way.";

    /// <summary>A rewarded video: a countdown to the reward, and a close button that gives it up.</summary>
    public static HostOverlay Rewarded(int layer, float seconds)
    {
        var (canvas, panel) = Shell(RewardedName, layer);
        // The overlay goes on the canvas, not the panel: DesktopHost looks for it at the root of
        // each button to spare the page's own buttons when it switches off the game's.
        var overlay = canvas.AddComponent<HostOverlay>();
        panel.Frame(760f, 440f);
        panel.Label("Kind", "奖励视频 · Rewarded video", UiRect.Centre(600f, 40f, 0f, 175f), UiStyle.BodySize, colour: UiStyle.MutedText);
        panel.Label("Advert", "STORMWING", UiRect.Centre(600f, 90f, 0f, 95f), 64, colour: UiStyle.TitleText).Bold = true;
        panel.Label("Pitch", "24 levels of arcade jet combat. Watch to the end to earn your reward.", UiRect.Centre(640f, 60f, 0f, 25f), UiStyle.BodySize);
        panel.Spinner("Spinner", UiRect.Centre(70f, 70f, 0f, -55f));
        overlay.CountdownLabel = panel.Label("Countdown", "", UiRect.Centre(600f, 44f, 0f, -115f), UiStyle.HeadingSize, colour: UiStyle.TitleText);
        overlay.CountdownFormat = "{0} 秒后获得奖励 · Reward in {0} s";
        // Close runs Closed and never Finished, so leaving early sends no reward.
        var close = panel.Button("btnClose", overlay.Close, "关闭 Close", UiRect.Centre(220f, 56f, 0f, -172f));
        // Escape, and B or Start on a gamepad, press the scene's pause button, so this marker lets
        // them close the page.
        close.SceneObject.AddComponent<PauseButton>();
        overlay.Remaining = seconds;
        return overlay;
    }

    /// <summary>An advertisement between screens: it closes by itself.</summary>
    public static HostOverlay Interstitial(int layer, float seconds, string kind)
    {
        var (canvas, panel) = Shell(InterstitialName, layer);
        var overlay = canvas.AddComponent<HostOverlay>();
        panel.Frame(700f, 340f);
        panel.Label("Kind", kind, UiRect.Centre(600f, 40f, 0f, 120f), UiStyle.BodySize, colour: UiStyle.MutedText);
        panel.Label("Advert", "STORMWING", UiRect.Centre(600f, 90f, 0f, 45f), 64, colour: UiStyle.TitleText).Bold = true;
        panel.Label("Pitch", "Arcade jet combat on your desktop.", UiRect.Centre(600f, 40f, 0f, -25f), UiStyle.BodySize);
        overlay.CountdownLabel = panel.Label("Countdown", "", UiRect.Centre(600f, 40f, 0f, -100f), UiStyle.BodySize, colour: UiStyle.MutedText);
        overlay.CountdownFormat = "{0} 秒后关闭 · Closes in {0} s";
        // Must be above zero: this page has no button, and HostOverlay.Update ignores a Remaining
        // of 0 or less, so it would never close.
        overlay.Remaining = seconds;
        return overlay;
    }

    /// <summary>A page of text (the policy, more games) that stays until it is closed.</summary>
    public static HostOverlay Page(int layer, string title, string body)
    {
        var (canvas, panel) = Shell(PageName, layer);
        // Remaining stays at 0 and no countdown label is set, so Update returns at once.
        var overlay = canvas.AddComponent<HostOverlay>();
        panel.Frame(860f, 520f);
        panel.Title(title, 260f, 780f);
        panel.Label("Body", body, UiRect.Centre(760f, 260f, 0f, 20f), UiStyle.BodySize, TextAlignment.UpperLeft);
        var close = panel.Button("btnClose", overlay.Close, "关闭 Close", UiRect.Centre(260f, 60f, 0f, -200f), kind: UiButtonKind.Primary);
        close.SceneObject.AddComponent<PauseButton>();
        return overlay;
    }

    /// <summary>A yes-or-no question; <paramref name="yes"/> runs only on the confirming button.</summary>
    public static HostOverlay Confirm(int layer, string title, string body, string yesText, Action yes)
    {
        var (canvas, panel) = Shell(ConfirmName, layer);
        var overlay = canvas.AddComponent<HostOverlay>();
        panel.Frame(700f, 340f);
        panel.Title(title, 170f, 620f);
        panel.Label("Body", body, UiRect.Centre(620f, 90f, 0f, 10f), UiStyle.BodySize);
        var buttons = panel.ButtonRow(-105f, 260f,
            new UiButtonSpec("btnYes", () =>
            {
                // Closing first runs Ended, which restores the time scale and the game's buttons
                // before the action, such as clearing data and loading scene 0, takes place.
                overlay.Close();
                yes();
            }, yesText, UiButtonKind.Danger),
            new UiButtonSpec("btnNo", overlay.Close, "取消 Cancel"));
        // Index 1 is btnNo, so Escape cancels rather than confirms.
        buttons[1].SceneObject.AddComponent<PauseButton>();
        return overlay;
    }

    public static string PolicyBody => PrivacyText.Summary + "\n\n" + PrivacyText.SummaryEnglish;

    // Each page is a canvas of its own above the game's, kept across scene loads until it closes.
    private static (SceneObject Canvas, SceneObject Panel) Shell(string name, int layer)
    {
        var canvas = UiKit.Canvas(name, SortOrder + layer);
        // Ended runs only through the overlay's own End; a page lost in a scene load would leave
        // game time stopped.
        SceneObject.KeepAcrossScenes(canvas);
        var panel = canvas.Panel("pnHost", shade: new Stormwing.Engine.Maths.Color(0.01f, 0.03f, 0.07f, 0.86f));
        return (canvas, panel);
    }
}
