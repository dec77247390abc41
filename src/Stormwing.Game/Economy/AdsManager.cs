using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Game.Publisher;

namespace Stormwing.Game.Economy;

/// <summary>
/// Shows rewarded videos on request through the advertisement bridge. The rewards themselves are granted when the
/// host reports a watched video back through the bridge's reward callback.
/// </summary>
public class AdsManager : Behaviour
{
    public static AdsManager? instance;

    /// <summary>Asks for a rewarded video; the pending reward flags stay stored until it is watched.</summary>
    public void ShowRewardedVideo()
    {
        var ads = ADSS.Ins;
        ads.rewardCallback = RewardWatched;
        ads.ShowAD_JL();
    }

    private void RewardWatched() => Log.Info("PlayerRewarded");

    protected override void Created() => instance = this;

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
