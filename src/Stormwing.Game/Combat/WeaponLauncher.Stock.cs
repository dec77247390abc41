using System.Globalization;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Diagnostics;
using Stormwing.Game.Level;

namespace Stormwing.Game.Combat;

public partial class WeaponLauncher
{
    private (int Ammo, int Reserve) shownAmmo = (int.MinValue, int.MinValue);
    private string ammoText = "";
    private bool dryLogged;

    protected override void Start()
    {
        Owner ??= Transform.Root.SceneObject;
        audioSource ??= GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        TemporaryAmmo = Ammo;
        if (Minigun) StartCounter(StoredKeys.Showshowandar1);
        if (MissilePlane) StartCounter(StoredKeys.Showshowandar);
    }

    private void StartCounter(IntKey textKey)
    {
        if (textKey.Get() == 1)
        {
            WriteAmmoText();
            return;
        }
        Log.Info("startamotxt0");
        textKey.Set(0);
    }

    protected override void Update()
    {
        if (isAmmoRestrict)
        {
            if (Minigun) FollowStock(StoredKeys.Bullets, StoredKeys.MiniGunaxzeronow, StoredKeys.Showshowandar1, "aaaaaaaaaaaaaaaaaaaaaaaaaaa");
            if (MissilePlane) FollowStock(StoredKeys.Missiles, StoredKeys.Ammomaxzeronow, StoredKeys.Showshowandar, "Missileaaaaaaaaaaaaaaaaaaaaaaaaaaa");
        }
        ChooseCamera();
        if (!OnActive) return;
        Spin();
        if (Seeker) AcquireLock();
        CheckLock();
        ReloadCycle();
    }

    /// <summary>
    /// Keeps the reserve in step with the stored stock: a stock of 0 is seeded from the scene's reserve, and once
    /// the stock has run dry the reserve stays at 0 until the dry key is cleared, whatever the stock holds.
    /// </summary>
    private void FollowStock(IntKey stock, IntKey dry, IntKey textKey, string dryLine)
    {
        var stored = stock.Get();
        if (stored != 0) AmmoMax = stored;
        else stock.Set(AmmoMax);
        if (dry.Get() == 1)
        {
            // A missile rack that has run dry clears the cannon's dry flag: the game's own rule.
            if (dry == StoredKeys.Ammomaxzeronow) StoredKeys.MiniGunaxzeronow.Set(0);
            textKey.Set(1);
            // The dry state lasts across levels; one line per launcher is enough for the log.
            if (!dryLogged) Log.Info("baaddddd");
            if (mymaxAmo == 0)
            {
                AmmoMax = 0;
                if (!dryLogged) Log.Info(dryLine);
            }
            dryLogged = true;
            WriteAmmoText();
        }
        if (textKey.Get() == 0) WriteAmmoText();
    }

    private void ReloadCycle()
    {
        var now = Engine.Time.Now;
        if (Reloading)
        {
            ReloadingProcess = (reloadTimeTemp + ReloadTime - now) / ReloadTime;
            if (now >= reloadTimeTemp + ReloadTime) FinishReload();
        }
        else if (Ammo <= 0)
        {
            DropLock(now);
            Reloading = true;
            reloadTimeTemp = now;
            if (SoundReloading is not null) audioSource?.PlayOneShot(SoundReloading);
        }
    }

    private void FinishReload()
    {
        Reloading = false;
        if (SoundReloaded is not null) audioSource?.PlayOneShot(SoundReloaded);
        if (AmmoMax > 0)
        {
            Ammo = TemporaryAmmo;
            // The whole magazine comes out of the reserve, so a short reserve goes negative: the game's own rule.
            AmmoMax -= TemporaryAmmo;
            if (Minigun) StoredKeys.Bullets.Set(AmmoMax);
            else if (MissilePlane) StoredKeys.Missiles.Set(AmmoMax);
            return;
        }
        if (Minigun) StoredKeys.MiniGunaxzeronow.Set(1);
        else if (MissilePlane) StoredKeys.Ammomaxzeronow.Set(1);
        AmmoMax = 0;
        mymaxAmo = 0;
    }

    /// <summary>Refills the magazine from the reserve at once (the reload control); stored stocks are not touched.</summary>
    public void Reload()
    {
        AmmoMax -= Ammo;
        Ammo = TemporaryAmmo;
    }

    /// <summary>The counter text, "Ammo :30/470"; made again only when a number in it changed.</summary>
    public string AmmoText
    {
        get
        {
            if (shownAmmo != (Ammo, AmmoMax))
            {
                shownAmmo = (Ammo, AmmoMax);
                ammoText = "Ammo :" + Ammo.ToString(CultureInfo.InvariantCulture) + "/" + AmmoMax.ToString(CultureInfo.InvariantCulture);
            }
            return ammoText;
        }
    }

    private void WriteAmmoText()
    {
        if (ShowAmmo is { IsAlive: true } text) text.Value = AmmoText;
    }
}
