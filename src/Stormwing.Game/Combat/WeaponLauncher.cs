using System.Numerics;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Combat;

/// <summary>
/// One weapon of an aircraft: its magazine and reserve (for the player's weapons kept in step with the stored
/// stocks), the firing gate, spread and outlets, the reload cycle, muzzle flashes, shell cases and sounds, and, while
/// it is the current weapon, the aim ray, the lock-on and the HUD marks.
/// </summary>
public partial class WeaponLauncher : WeaponBase
{
    /// <summary>This launcher is the current weapon (rewritten every frame by the controller).</summary>
    public bool OnActive;
    /// <summary>Muzzle outlets used in turn; empty means the launcher's own transform.</summary>
    public List<Transform> MissileOuter = [];
    /// <summary>The projectile to spawn.</summary>
    public Template? Missile;
    /// <summary>Seconds added to the firing gate.</summary>
    public float FireRate = 0.1f;
    /// <summary>Random deviation of each projectile's direction, per axis, in hundredths.</summary>
    public float Spread = 1f;
    /// <summary>Force that launches a projectile when <see cref="WeaponBase.RigidbodyProjectile"/> is set.</summary>
    public float ForceShoot = 8000f;
    /// <summary>Projectiles per shot.</summary>
    public int NumBullet = 1;
    /// <summary>Shots left in the magazine.</summary>
    public int Ammo;
    /// <summary>Reserve shots outside the magazine.</summary>
    public int AmmoMax;
    /// <summary>Every shot is allowed whatever <see cref="Ammo"/> holds.</summary>
    public bool InfinityAmmo;
    /// <summary>Seconds a reload takes.</summary>
    public float ReloadTime = 1f;
    /// <summary>Draw the lock-on and locked-target marks.</summary>
    public bool ShowHUD = true;
    /// <summary>Length of the aim ray.</summary>
    public int MaxAimRange = 10000;
    /// <summary>Draw the crosshair (the controller overwrites it).</summary>
    public bool ShowCrosshair;
    public Texture? CrosshairTexture;
    /// <summary>Mark drawn on every lockable object.</summary>
    public Texture? TargetLockOnTexture;
    /// <summary>Mark drawn on the locked target.</summary>
    public Texture? TargetLockedTexture;
    /// <summary>Lock-on range.</summary>
    public float DistanceLock = 200f;
    /// <summary>Seconds that must pass after the last loss of lock before a new lock.</summary>
    public float TimeToLock = 2f;
    /// <summary>Lock-on cone: the least cosine between the launcher's nose and the direction to the object.</summary>
    public float AimDirection = 0.8f;
    /// <summary>The launcher locks onto targets (guided missiles).</summary>
    public bool Seeker;
    /// <summary>Ejected shell case.</summary>
    public Template? Shell;
    public float ShellLifeTime = 4f;
    /// <summary>Shell ejection outlets, indexed like <see cref="MissileOuter"/>.</summary>
    public List<Transform> ShellOuter = [];
    public int ShellOutForce = 300;
    /// <summary>Muzzle flash.</summary>
    public Template? Muzzle;
    public float MuzzleLifeTime = 2f;
    /// <summary>Firing sounds, one chosen at random per shot.</summary>
    public List<AudioClip> SoundGun = [];
    public AudioClip? SoundReloading;
    public AudioClip? SoundReloaded;
    private float timetolockcount;
    private float nextFireTime;
    private SceneObject? target;
    private Vector3 torqueTemp;
    private float reloadTimeTemp;
    private AudioSource? audioSource;
    /// <summary>A reload is in progress.</summary>
    public bool Reloading;
    /// <summary>Remaining reload fraction: 1 when it starts, falling to 0.</summary>
    public float ReloadingProcess;
    /// <summary>The HUD's ammunition counter.</summary>
    public Text? ShowAmmo;
    private int TemporaryAmmo;
    /// <summary>The reserve follows the stored stock keys.</summary>
    public bool isAmmoRestrict;
    /// <summary>The player's cannon (stock "Bullets").</summary>
    public bool Minigun;
    /// <summary>The player's missile rack (stock "Missiles").</summary>
    public bool MissilePlane;
    /// <summary>Count each shot in the level statistics.</summary>
    public bool Planes;
    /// <summary>When 0, a launcher whose stock ran dry shows and keeps a reserve of 0.</summary>
    public int mymaxAmo;
    /// <summary>World point the aim ray ends at.</summary>
    public Vector3 AimPoint;
    /// <summary>Object the aim ray hit, if any.</summary>
    public SceneObject? AimObject;
    /// <summary>Camera used for the HUD marks.</summary>
    public Camera? CurrentCamera;
    private Vector3 crosshairPos;
    private int currentOuter;

    /// <summary>The locked target, or none (a removed one counts as none).</summary>
    public SceneObject? LockedTarget => Alive(target) ? target : null;

    /// <summary>The magazine's capacity: <see cref="Ammo"/> as it was at start.</summary>
    public int MagazineSize => TemporaryAmmo;
}
