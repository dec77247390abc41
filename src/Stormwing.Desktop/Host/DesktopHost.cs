using Stormwing.Content.Ui.Rewards;
using Stormwing.Engine;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Host;

/// <summary>
/// The desktop's own host, in the place of the phone's host activity. Advertisements are pages over the game: a
/// rewarded one counts down 5 s and, watched to the end, answers <c>RVCallBack</c> to "ADSS"; closed early it answers nothing.
/// The other advertisements close after 2 s. The policy and more-games pages stay until closed; clearing the app's
/// data asks first; exit saves and quits; set-requests are answered from the desktop settings.
/// </summary>
public sealed class DesktopHost(Runtime runtime, IReadOnlyDictionary<string, string> setAnswers) : IHost
{
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 2f;

    private int layer;
    private int open;
    private float scaleBeneath = 1f;
    private readonly List<Button> found = [];
    private readonly List<Button> switchedOff = [];

    public void Call(HostCall call, IHostReplies replies)
    {
        if (call.Arguments.Count == 3)
        {
            Answer(call, replies);
            return;
        }
        switch (call.Method)
        {
            case ScriptedHost.RewardedVideo:
                Show(HostPages.Rewarded(NextLayer(), RewardedSeconds)).Finished =
                    () => replies.Reply(ScriptedHost.RewardObject, ScriptedHost.RewardAnswer, "");
                break;
            case "ShowAD_YS":
            case "ShowAD_Panel":
                Show(HostPages.Interstitial(NextLayer(), InterstitialSeconds, "广告 · Advertisement"));
                break;
            case "ShowJLVideo":
                Show(HostPages.Interstitial(NextLayer(), InterstitialSeconds, "视频广告 · Video advertisement"));
                break;
            case "Policy":
                Show(HostPages.Page(NextLayer(), PrivacyText.Title, HostPages.PolicyBody));
                break;
            case "MoreGame":
                Show(HostPages.Page(NextLayer(), HostPages.MoreGamesTitle, HostPages.MoreGamesText));
                break;
            case "CleanPackageData":
                Show(HostPages.Confirm(NextLayer(), "清除全部数据？", "Your progress, coins and settings on this computer will be deleted.",
                    "清除 Delete", () => CleanPackageData(runtime)));
                break;
            case "GameExit":
                runtime.Prefs.Flush();
                Application.Quit();
                break;
            case "StartGame":
                runtime.Log.Info("The desktop has nothing to do when the game starts.");
                break;
            default:
                throw new NotSupportedException($"the desktop host has no method {call.Method}");
        }
    }

    /// <summary>
    /// Deletes every stored preference and the file that keeps them, then starts again from the first scene, as a
    /// freshly installed game would.
    /// </summary>
    public static void CleanPackageData(Runtime runtime)
    {
        var prefs = runtime.Prefs;
        prefs.DeleteAll();
        prefs.Flush();
        if (prefs.FilePath is { } path)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                runtime.Log.Warning($"The preference file {path} could not be deleted ({e.Message}); it was emptied.");
            }
        }
        runtime.Log.Info("Stored preferences cleared.");
        runtime.Scenes.Load(0);
    }

    private void Answer(HostCall call, IHostReplies replies)
    {
        if (setAnswers.TryGetValue(call.Method, out var value)) replies.Reply(call.Arguments[0], call.Arguments[1], value);
        else runtime.Log.Info($"The desktop settings hold no answer to {call.Method}.");
    }

    /// <summary>
    /// Game time stands still while any page shows, as a phone's game does behind an advertisement; the time scale
    /// the first page found comes back when the last one closes. The game's buttons are switched off meanwhile:
    /// the page's shade keeps the pointer off them, and this keeps Escape, Enter and the arrows off them too.
    /// </summary>
    private HostOverlay Show(HostOverlay overlay)
    {
        if (open++ == 0) HoldTheGame();
        overlay.Ended = () =>
        {
            if (--open == 0) ReleaseTheGame();
        };
        return overlay;
    }

    private void HoldTheGame()
    {
        scaleBeneath = runtime.Time.Scale;
        runtime.Time.Scale = 0f;
        found.Clear();
        runtime.World.FindAll(found);
        foreach (var button in found)
        {
            if (!button.Interactable || button.Transform.Root.SceneObject.GetComponent<HostOverlay>() is not null) continue;
            button.Interactable = false;
            switchedOff.Add(button);
        }
        found.Clear();
    }

    private void ReleaseTheGame()
    {
        runtime.Time.Scale = scaleBeneath;
        foreach (var button in switchedOff)
        {
            if (button.IsAlive) button.Interactable = true;
        }
        switchedOff.Clear();
    }

    // A page opened while another shows goes on top of it.
    private int NextLayer() => layer++ % 50;
}
