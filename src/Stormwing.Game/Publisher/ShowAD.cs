using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Publisher;

/// <summary>Advertisements when its object shows, and the handlers that the scene's buttons call.</summary>
public sealed class ShowAD : Behaviour
{
    public bool isEnableShow;
    public bool isDiffrentShow;

    protected override void OnEnabled()
    {
        // Both may run: a custom advertisement first, then the next of the alternation.
        if (isEnableShow) ADSS.Ins.ShowCustomAd();
        if (isDiffrentShow) ADSS.Ins.ShowDiffrentAD();
    }

    public void ShowYS() => ADSS.Ins.ShowCustomAd();

    public void ShowCustomAd() => ADSS.Ins.ShowCustomAd();

    public void ShowJlVideo() => ADSS.Ins.ShowJlVideo();

    public void CleanPackageData() => ADSS.Ins.CleanPackageData();

    public void StartGame() => ADSS.Ins.StartGame();

    public void 首页() => Scenes.Load("Home");

    public void AddToDesk()
    {
    }

    /// <summary>Asks for a rewarded video that runs <paramref name="action"/> once it has been watched.</summary>
    public void Show_JL(Action action)
    {
        var ads = ADSS.Ins;
        ads.rewardCallback = () => action();
        ads.ShowRewardVideoAd();
    }
}
