using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Level;

namespace Stormwing.Game.Economy;

public partial class DeductionMoney
{
    /// <summary>The name of the active object whose first child is the "not enough coins" message.</summary>
    public const string NoCoinHolderName = "noCoin";

    /// <summary>Buys the pack of price <paramref name="value"/> (1000, 2000 or 4000 coins) from the open shop panel.</summary>
    public void DeductCoin(int value)
    {
        coin = StoredKeys.Score.Get();
        var pack = PackIndex(value);
        if (pack >= 0)
        {
            // Each kind is priced against the balance before the press, so two flags can take the balance below 0;
            // the next frame brings it back to 0.
            var before = StoredKeys.Score.Get();
            if (isDiamond) Buy(before, value, () =>
            {
                GiveDiamond(DiamondPacks[pack]);
                if (value == 4000) Log.Info("Diamond aagye");
            });
            if (isBullets) Buy(before, value, () => GiveBullets(BulletPacks[pack]));
            if (isMissiles) Buy(before, value, () => TransferMissiles(MissilePacks[pack]));
        }
        StoredKeys.Score.Set(coin);
    }

    /// <summary>Shows the "not enough coins" message: the first child of the active object named "noCoin".</summary>
    public void NoCoin()
    {
        var holder = Scene.Find(NoCoinHolderName);
        if (holder is null || holder.Transform.ChildCount == 0) return;
        holder.Transform.GetChild(0).SceneObject.SetActive(true);
    }

    private static readonly int[] DiamondPacks = [1, 2, 5];
    private static readonly int[] BulletPacks = [500, 1000, 1500];
    private static readonly int[] MissilePacks = [1, 2, 3];

    private static int PackIndex(int price) => price switch
    {
        1000 => 0,
        2000 => 1,
        4000 => 2,
        _ => -1,
    };

    private void Buy(int balance, int price, Action grant)
    {
        if (balance < price)
        {
            NoCoin();
            return;
        }
        coin = Purse.Subtract(coin, price);
        grant();
    }
}
