using Stormwing.Engine.Core;
using Stormwing.Engine.Messages;
using Stormwing.Engine.Platform;

namespace Stormwing.Game.Publisher;

/// <summary>
/// The one bridge to the host's advertisements and app controls. It lives for the whole run on an object named
/// "ADSS", where the host sends <see cref="RVCallBack"/> when a rewarded video has been watched.
/// </summary>
public sealed class ADSS : Behaviour
{
    /// <summary>Shared by every caller for the run: 0 or 1 between calls.</summary>
    public static int ADTypeNum;

    /// <summary>What a watched rewarded video grants; set by the requester just before asking, never cleared here.</summary>
    public Action? rewardCallback;

    public static ADSS Ins => MyHelper.Create<ADSS>();

    /// <summary>Calls the host method of that name; the host's failures never reach play.</summary>
    public void ShowAD(string ADName) => HostCalls.Call(ADName);

    public void ShowCustomAd() => ShowAD("ShowAD_YS");

    public void ShowAD_JL() => ShowAD("ShowAD_JL");

    public void ShowRewardVideoAd() => ShowAD_JL();

    public void ShowJlVideo() => ShowAD("ShowJLVideo");

    public void ShowAD_Panel() => ShowAD("ShowAD_Panel");

    public void GameExit() => ShowAD("GameExit");

    public void CleanPackageData() => ShowAD("CleanPackageData");

    public void StartGame() => ShowAD("StartGame");

    /// <summary>Custom, then JL video, then custom again, and so on for the whole run.</summary>
    public void ShowDiffrentAD()
    {
        ADTypeNum++;
        if (ADTypeNum > 1) ShowJlVideo();
        else ShowCustomAd();
        ADTypeNum %= 2;
    }

    /// <summary>The host's word that a rewarded video was watched: grants what the last request stored, again if repeated.</summary>
    [MessageReceiver]
    public void RVCallBack() => rewardCallback?.Invoke();

    public void DebugName(string str)
    {
    }

    public void EditorCallBack(Action action)
    {
    }
}
