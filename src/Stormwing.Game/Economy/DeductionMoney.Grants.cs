using Stormwing.Engine.Diagnostics;
using Stormwing.Game.Level;

namespace Stormwing.Game.Economy;

public partial class DeductionMoney
{
    // Every grant stops at the int's limits, like every other balance change.
    public void GiveDiamond(int value1) => diamond = Purse.Add(StoredKeys.Diamond, value1);

    public void GiveCoin() => Purse.Add(StoredKeys.Score, 1000);

    public void TransferMissiles(int value) => Purse.Add(StoredKeys.Missiles, value);

    public void GiveBullets(int value2) => Bullets = Purse.Add(StoredKeys.Bullets, value2);

    public void WatchAddforDiamond() => Request("DiamondsGive", StoredKeys.GiveDiamond);

    public void WatchAddforCoin() => Request("CoinsGive", StoredKeys.WatchaddCoin);

    public void WatchAddforMissiles() => Request("MissilesGive", StoredKeys.TransferMissiles);

    public void WatchAddforBullets() => Request("BulletsGive", StoredKeys.GiveBullets);

    /// <summary>Asks for a rewarded video without a reward of its own; pending rewards are paid by it all the same.</summary>
    public void Ads() => AdsManager.instance?.ShowRewardedVideo();

    // The flag is stored before the video is asked for, so a reward whose video is abandoned stays pending.
    private static void Request(string line, IntKey flag)
    {
        Log.Info(line);
        flag.Set(1);
        AdsManager.instance?.ShowRewardedVideo();
    }
}
