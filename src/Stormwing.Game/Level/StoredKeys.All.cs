namespace Stormwing.Game.Level;

public static partial class StoredKeys
{
    // Built on first use: the keys they list are initialised in the other parts of this class.
    private static IntKey[]? profile;
    private static List<IStoredKey>? all;

    /// <summary>The eight profile keys, in the order the profile loads and saves them.</summary>
    public static IReadOnlyList<IntKey> Profile =>
        profile ??= [Level, LevelUnlock, Score, RateUs, Control, SwordSelected, Sword1Unlock, Sword2Unlock];

    /// <summary>Every key the game knows, each once.</summary>
    public static IReadOnlyList<IStoredKey> All => all ??= BuildAll();

    private static List<IStoredKey> BuildAll()
    {
        var all = new List<IStoredKey>(Profile);
        for (var level = 1; level <= 24; level++)
        {
            if (HasGroupFlag(level)) all.Add(GroupFlag(level));
        }
        all.AddRange([Diamond, Bullets, Missiles]);
        all.AddRange([GiveDiamond, WatchaddCoin, TransferMissiles, GiveBullets, SkipLevel, LevelCompleteAdsOff]);
        all.AddRange([Slider, MiniGunaxzeronow, Ammomaxzeronow, Showshowandar1, Showshowandar]);
        all.AddRange([Coin, Day, Week, TiLi, TiLiFirst, BeforeTime, SceneLevel]);
        for (var n = 1; n <= MovableControls.Count; n++) all.Add(Customized(n));
        foreach (var control in MovableControls)
        {
            foreach (var axis in "XYZ") all.Add(ControlPosition(control, axis));
        }
        return all;
    }
}
