using System.Globalization;
using Stormwing.Engine;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>
/// The player's guns, carried at the eyes: each shot is a ray from the eyes along the view. Two guns (an assault
/// rifle and a sniper rifle) share the reserve; reload, zoom, change, drop and pick up are the player's buttons.
/// </summary>
public class Rifle : Behaviour
{
    public Camera? view;
    public float normalFieldOfView = 60f;
    public int reserve = 120;
    public bool armed = true;
    public bool zoomed;
    public float reloadTime = 1.5f;
    public SceneObject? muzzleFlash;
    public SceneObject? gunModel;
    public SceneObject? fireControl;
    public Text? txtAmmo;
    public Text? txtGun;
    public AudioClip? shotSound;
    public ParticleSystem? dustImpact;
    public ParticleSystem? bloodImpact;

    private readonly GunProfile[] guns = [GunProfile.AssaultRifle, GunProfile.SniperRifle];
    private readonly int[] loaded = new int[2];
    private int current;
    private float nextShot;
    private bool reloading;
    private bool triggerWasDown;
    private int shownLoaded = -1;
    private int shownReserve = -1;
    private string? shownGun;

    public GunProfile Gun => guns[current];
    public int Loaded => loaded[current];
    public bool Reloading => reloading;
    public int ShotsFired { get; private set; }

    /// <summary>Each shot, after its ray was cast.</summary>
    public event Action? Fired;
    public event Action? Zoomed;

    protected override void Start()
    {
        loaded[0] = guns[0].Magazine;
        loaded[1] = guns[1].Magazine;
        muzzleFlash?.SetActive(false);
        ApplyZoom();
        ShowAmmo();
    }

    protected override void Update()
    {
        var trigger = Input.GetButton("Fire1");
        if (trigger && (Gun.Automatic || !triggerWasDown)) TryFire();
        triggerWasDown = trigger;
        if (Input.GetKeyDown(Key.R)) Reload();
        if (Input.GetKeyDown(Key.Z)) ToggleZoom();
        if (Input.GetKeyDown(Key.Tab)) ChangeGun();
        // A mission that hides the fire button takes the gun out of the player's hands.
        var shown = armed && !zoomed && FireControlShown;
        if (gunModel is not null && gunModel.ActiveSelf != shown) gunModel.SetActive(shown);
        ShowAmmo();
    }

    /// <summary>Fires one shot if the gun is ready; false when it was not (unarmed, empty, reloading, between shots).</summary>
    public bool TryFire()
    {
        if (!CanFire) return false;
        if (loaded[current] <= 0)
        {
            Reload();
            return false;
        }
        loaded[current]--;
        nextShot = Time.Now + Gun.Interval;
        ShotsFired++;
        var eyes = Transform;
        if (Shot.Cast(eyes.Position, eyes.Forward, Gun.Range, Transform.Root.SceneObject, out var hit))
        {
            var victim = InfantryHealth.Of(hit.SceneObject);
            victim?.TakeDamage(Gun.Damage);
            Puff(victim is null ? dustImpact : bloodImpact, hit.Point, hit.Normal);
        }
        if (shotSound is not null) AudioSource.PlayClipAtPoint(shotSound, eyes.Position, 0.6f);
        if (muzzleFlash is not null)
        {
            muzzleFlash.SetActive(true);
            CancelCalls(nameof(HideFlash));
            CallLater(hideFlash ??= HideFlash, 0.05f);
        }
        Fired?.Invoke();
        if (loaded[current] == 0 && reserve > 0) Reload();
        return true;
    }

    public void Reload()
    {
        if (reloading || !armed || reserve <= 0 || loaded[current] >= Gun.Magazine) return;
        StartRoutine(ReloadRoutine());
    }

    public void ToggleZoom()
    {
        zoomed = !zoomed;
        ApplyZoom();
        Zoomed?.Invoke();
    }

    public void ChangeGun()
    {
        if (reloading) return;
        current = (current + 1) % guns.Length;
        ApplyZoom();
    }

    public void Drop()
    {
        armed = false;
        zoomed = false;
        ApplyZoom();
    }

    public void PickUp(int ammunition)
    {
        armed = true;
        reserve += Math.Max(0, ammunition);
    }

    private bool CanFire => armed && !reloading && Time.Scale > 0f && Time.Now >= nextShot && FireControlShown;

    private bool FireControlShown => fireControl is null || fireControl.ActiveInHierarchy;

    // Made once: a shot must not allocate a new delegate.
    private Action? hideFlash;

    private void HideFlash() => muzzleFlash?.SetActive(false);

    // One particle system per kind serves every shot: its particles live in the world, so it is simply moved to
    // each hit and told to emit there.
    private static void Puff(ParticleSystem? puff, System.Numerics.Vector3 at, System.Numerics.Vector3 normal)
    {
        if (puff is null) return;
        var facing = normal.LengthSquared() > 1e-6f ? normal : System.Numerics.Vector3.UnitY;
        puff.Transform.SetPositionAndRotation(at + facing * 0.05f, Engine.Maths.Rotation.LookRotation(facing));
        puff.Emit(8);
    }

    private void ApplyZoom()
    {
        if (!armed) zoomed = false;
        if (view is not null) view.FieldOfView = zoomed ? Gun.ZoomFieldOfView : normalFieldOfView;
        gunModel?.SetActive(armed && !zoomed);
    }

    private IEnumerator<Wait> ReloadRoutine()
    {
        reloading = true;
        yield return Wait.Seconds(reloadTime);
        var take = Math.Min(Gun.Magazine - loaded[current], reserve);
        loaded[current] += take;
        reserve -= take;
        reloading = false;
    }

    private void ShowAmmo()
    {
        var inHand = armed && FireControlShown;
        var now = inHand ? loaded[current] : 0;
        if (txtAmmo is not null && (now != shownLoaded || reserve != shownReserve))
        {
            shownLoaded = now;
            shownReserve = reserve;
            txtAmmo.Value = now.ToString(CultureInfo.InvariantCulture) + " / " + reserve.ToString(CultureInfo.InvariantCulture);
        }
        var name = inHand ? Gun.Name : "Unarmed";
        if (txtGun is not null && !ReferenceEquals(name, shownGun))
        {
            shownGun = name;
            txtGun.Value = name;
        }
    }
}
