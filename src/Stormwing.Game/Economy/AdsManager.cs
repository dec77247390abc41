using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Game.Level;

namespace Stormwing.Game.Economy;

/// <summary>
/// Pays out the pending rewards once a rewarded video has been watched to the end. One copy lives for the whole
/// run; a copy that a later scene brings removes itself.
/// </summary>
public partial class AdsManager : Behaviour
{
    public static AdsManager? instance;

    protected override void Created()
    {
        // A copy left by an earlier run of the runtime (tests, scenarios) does not count.
        if (instance is { IsAlive: true } live && live != this && live.SceneObject.Runtime == SceneObject.Runtime)
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes(SceneObject);
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// The grant dispatcher: with <paramref name="completed"/> every pending reward is paid in a fixed order and its
    /// flag cleared; without, every flag is cleared and nothing is paid.
    /// </summary>
    public void CompleteMethod(bool completed)
    {
        if (!completed)
        {
            StoredKeys.GiveDiamond.Set(0);
            StoredKeys.WatchaddCoin.Set(0);
            StoredKeys.TransferMissiles.Set(0);
            StoredKeys.GiveBullets.Set(0);
            StoredKeys.SkipLevel.Set(0);
            return;
        }

        Log.Info("PlayerRewarded");
        // The grants change stored values only, so they need no open shop: a throwaway shop does them when the
        // main menu's is gone.
        var shop = DeductionMoney.instance is { IsAlive: true } live && live.SceneObject.Runtime == SceneObject.Runtime ? live : Grants;
        if (Take(StoredKeys.GiveDiamond, "RewardedDiamond")) shop.GiveDiamond(1);
        if (Take(StoredKeys.WatchaddCoin, "RewardedCoins")) shop.GiveCoin();
        if (Take(StoredKeys.TransferMissiles, "RewardedMissiles")) shop.TransferMissiles(1);
        if (Take(StoredKeys.GiveBullets, "RewardedBullets")) shop.GiveBullets(500);
        // The flag is cleared before the level is completed; a level already won or lost absorbs the call.
        if (Take(StoredKeys.SkipLevel, "RewardedLevelSkiped") && GameManager.instance is { IsAlive: true } level) level.LevelComplete();
    }

    private static DeductionMoney Grants => grants ??= new DeductionMoney();
    private static DeductionMoney? grants;

    private static bool Take(IntKey flag, string line)
    {
        if (flag.Get() != 1) return false;
        Log.Info(line);
        flag.Set(0);
        return true;
    }
}
