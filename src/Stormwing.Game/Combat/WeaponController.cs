using Stormwing.Engine.Core;

namespace Stormwing.Game.Combat;

/// <summary>
/// The aircraft's weapon rack, the one door through which pilots fire: it keeps the aircraft's launchers in
/// hierarchy order, marks exactly one as the current weapon and fires it on request.
/// </summary>
public class WeaponController : Behaviour
{
    /// <summary>Tags the aircraft's weapons seek; every launcher shares this very list.</summary>
    public List<string> TargetTag = ["Enemy"];

    /// <summary>The aircraft's launchers in hierarchy order (AI pilots fire them by index).</summary>
    public List<WeaponLauncher?> WeaponLists = [];

    /// <summary>Index of the current launcher in <see cref="WeaponLists"/>.</summary>
    public int CurrentWeapon;

    /// <summary>Copied to every launcher before the first frame.</summary>
    public bool ShowCrosshair;

    protected override void Created()
    {
        var found = new List<WeaponLauncher>();
        SceneObject.GetComponentsInChildren(found);
        if (found.Count == 0) return;
        WeaponLists = [.. found];
        foreach (var launcher in found) launcher.TargetTag = TargetTag;
    }

    protected override void Start()
    {
        foreach (var launcher in WeaponLists)
        {
            if (launcher is null) continue;
            launcher.TargetTag = TargetTag;
            launcher.ShowCrosshair = ShowCrosshair;
        }
    }

    protected override void Update()
    {
        for (var i = 0; i < WeaponLists.Count; i++)
        {
            if (WeaponLists[i] is { } launcher) launcher.OnActive = false;
        }
        if (GetCurrentWeapon() is { } current) current.OnActive = true;
    }

    /// <summary>Fires the current weapon, if it is ready (the player holds the fire button).</summary>
    public virtual void LaunchWeapon() => GetCurrentWeapon()?.Shoot();

    /// <summary>Selects the weapon at <paramref name="index"/> (even one outside the list) and fires it, if it is ready (AI pilots).</summary>
    public virtual void LaunchWeapon(int index)
    {
        CurrentWeapon = index;
        GetCurrentWeapon()?.Shoot();
    }

    /// <summary>The next weapon, wrapping round to the first (the weapon-switch button and key).</summary>
    public void SwitchWeapon()
    {
        CurrentWeapon++;
        if (CurrentWeapon >= WeaponLists.Count) CurrentWeapon = 0;
    }

    /// <summary>The current launcher, or none when the index is outside the list or the entry is empty.</summary>
    public WeaponLauncher? GetCurrentWeapon() =>
        CurrentWeapon >= 0 && CurrentWeapon < WeaponLists.Count && WeaponLists[CurrentWeapon] is { IsAlive: true } launcher ? launcher : null;
}
