using Stormwing.Engine.Core;
using Stormwing.Engine.Preferences;

namespace Stormwing.Game.Level;

/// <summary>
/// The player profile: eight integer keys read and written together. It is a plain object, never attached to a
/// scene object. Every access of <see cref="Instance"/> reads the store afresh, so a profile never writes back a
/// value older than the access that produced it (coins added directly to "score" survive a later set).
/// </summary>
public class Preferences : Component
{
    private int _level;
    private int _levelUnlock;
    private int _score;
    private int _rateUs;
    private int _SwordSelected;
    private int _Sword1Unlock;
    private int _Sword2Unlock;
    private int _control;

    private static Preferences? _instance;

    /// <summary>A new profile loaded from the store now; an earlier profile object is never handed out again.</summary>
    public static Preferences Instance
    {
        get
        {
            var profile = new Preferences();
            profile.Load();
            _instance = profile;
            return _instance;
        }
    }

    public int Level { get => _level; set { _level = value; Save(); } }
    public int LevelUnlock { get => _levelUnlock; set { _levelUnlock = value; Save(); } }
    public int Score { get => _score; set { _score = value; Save(); } }
    public int RateUs { get => _rateUs; set { _rateUs = value; Save(); } }
    public int SwordSelected { get => _SwordSelected; set { _SwordSelected = value; Save(); } }
    public int Sword1Unlock { get => _Sword1Unlock; set { _Sword1Unlock = value; Save(); } }
    public int Sword2Unlock { get => _Sword2Unlock; set { _Sword2Unlock = value; Save(); } }
    public int Control { get => _control; set { _control = value; Save(); } }

    /// <summary>Reads the eight keys, each with its default when absent.</summary>
    public void Load()
    {
        _level = StoredKeys.Level.Get();
        _levelUnlock = StoredKeys.LevelUnlock.Get();
        _score = StoredKeys.Score.Get();
        _rateUs = StoredKeys.RateUs.Get();
        _control = StoredKeys.Control.Get();
        _SwordSelected = StoredKeys.SwordSelected.Get();
        _Sword1Unlock = StoredKeys.Sword1Unlock.Get();
        _Sword2Unlock = StoredKeys.Sword2Unlock.Get();
    }

    /// <summary>Writes all eight keys and flushes at once, so that a set survives an abrupt end of the app.</summary>
    public void Save()
    {
        StoredKeys.Level.Set(_level);
        StoredKeys.LevelUnlock.Set(_levelUnlock);
        StoredKeys.Score.Set(_score);
        StoredKeys.RateUs.Set(_rateUs);
        StoredKeys.Control.Set(_control);
        StoredKeys.SwordSelected.Set(_SwordSelected);
        StoredKeys.Sword1Unlock.Set(_Sword1Unlock);
        StoredKeys.Sword2Unlock.Set(_Sword2Unlock);
        Prefs.Flush();
    }

    /// <summary>Deletes every stored key of the game (not only the profile's), flushes, and reloads the defaults.</summary>
    public void Reset()
    {
        Prefs.DeleteAll();
        Prefs.Flush();
        Load();
    }
}
