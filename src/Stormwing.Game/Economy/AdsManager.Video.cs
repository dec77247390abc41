namespace Stormwing.Game.Economy;

public partial class AdsManager
{
    /// <summary>Asks for a rewarded video; when it is watched to the end, the pending rewards are paid.</summary>
    public void ShowRewardedVideo()
    {
    }
}
