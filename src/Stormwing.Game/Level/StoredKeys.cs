using System.Globalization;

namespace Stormwing.Game.Level;

/// <summary>
/// Every key the game keeps in stored preferences, with its type and the default its readers use when it is
/// absent. Code that touches a key goes through these entries, never through a literal name.
/// </summary>
public static partial class StoredKeys
{
    // The player profile: read and written together through Preferences.
    public static readonly IntKey Level = new("level", 1);
    public static readonly IntKey LevelUnlock = new("levelUnlock", 1);
    public static readonly IntKey Score = new("score", 0);
    public static readonly IntKey RateUs = new("rateUs", 1);
    public static readonly IntKey Control = new("control", 1);
    public static readonly IntKey SwordSelected = new("swordSelected", 1);
    public static readonly IntKey Sword1Unlock = new("sword1Unlock", 0);
    public static readonly IntKey Sword2Unlock = new("sword2Unlock", 0);

    // Purse and ammunition, read and written directly wherever they change.
    public static readonly IntKey Diamond = new("diamond", 0);
    public static readonly IntKey Bullets = new("Bullets", 0);
    public static readonly IntKey Missiles = new("Missiles", 0);

    // Pending rewards: 1 while a rewarded video has been asked for and its reward not yet granted.
    public static readonly IntKey GiveDiamond = new("GiveDiamond", 0);
    public static readonly IntKey WatchaddCoin = new("WatchaddCoin", 0);
    public static readonly IntKey TransferMissiles = new("TransferMissiles", 0);
    public static readonly IntKey GiveBullets = new("GiveBullets", 0);
    public static readonly IntKey SkipLevel = new("SkipLevel", 0);
    public static readonly IntKey LevelCompleteAdsOff = new("LevelCompleteAdsOff", 0);

    /// <summary>The first level of each group opens with its group; the others need their flag.</summary>
    public static bool HasGroupFlag(int level) => level is (>= 10 and <= 16) or (>= 18 and <= 24);

    /// <summary>
    /// The group progress flag of a level: 1 once the player has advanced to it with Next. Only
    /// <see cref="HasGroupFlag"/> levels have one.
    /// </summary>
    public static IntKey GroupFlag(int level)
    {
        if (!HasGroupFlag(level)) throw new ArgumentOutOfRangeException(nameof(level), level, "Only levels 10 to 16 and 18 to 24 have a group flag.");
        return new IntKey("level" + level.ToString(CultureInfo.InvariantCulture), 0);
    }
}
