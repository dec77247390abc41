using Stormwing.Game.Publisher;

namespace Stormwing.Game.Economy;

public partial class AdsManager
{
    /// <summary>
    /// Asks the host for a rewarded video. The bridge keeps one reward callback, so this request replaces any
    /// earlier one; when the host reports the video watched, every pending reward is paid.
    /// </summary>
    public void ShowRewardedVideo()
    {
        var bridge = ADSS.Ins;
        bridge.rewardCallback = () => CompleteMethod(true);
        bridge.ShowAD_JL();
    }
}
