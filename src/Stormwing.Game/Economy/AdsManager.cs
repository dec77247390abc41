using Stormwing.Engine.Core;

namespace Stormwing.Game.Economy;

/// <summary>
/// Shows rewarded videos on request. The rewards themselves are granted when a watched video is reported back;
/// until that bridge exists, a request shows nothing and grants nothing.
/// </summary>
public class AdsManager : Behaviour
{
    public static AdsManager? instance;

    /// <summary>Asks for a rewarded video; the pending reward flags stay stored until it is watched.</summary>
    public void ShowRewardedVideo()
    {
    }

    protected override void Created() => instance = this;

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
