using System.Numerics;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Game.Combat;

/// <summary>
/// The hit points of an aircraft. Each blow costs hit points; below half the aircraft burns; at 0 it tells its
/// own object it is dead, leaves its wreck and, for an enemy, counts as a kill for the level.
/// </summary>
public class DamageManager : Behaviour, IDamageReceiver
{
    /// <summary>One is played at the aircraft on every hit.</summary>
    public List<AudioClip> HitSound = [];
    /// <summary>Wreck or explosion spawned on death.</summary>
    public Template? Effect;
    /// <summary>Current hit points.</summary>
    public int HP = 100;
    private int HPmax;
    /// <summary>Fire and smoke shown once <see cref="HP"/> falls below half.</summary>
    public ParticleSystem? OnFireParticle;
    /// <summary>The player's health bar.</summary>
    public Image? healthbar;
    private float totalhealth;
    /// <summary>This is the player's aircraft: its death loses the level and pays nothing.</summary>
    public bool isPlayer;

    /// <summary>Hit points at start.</summary>
    public int MaxHP => HPmax;

    protected override void Start()
    {
        HPmax = HP;
        totalhealth = HP;
        OnFireParticle?.Stop();
        // The health shown follows the hit points from the very first frame, so that a level that ends before
        // the aircraft is touched still reports full health.
        ShowHealth();
    }

    protected override void Update() => ShowHealth();

    private (Statistics? To, float Percent) shownHealth = (null, float.NaN);

    private void ShowHealth()
    {
        if (!isPlayer) return;
        var fraction = totalhealth > 0f ? HP / totalhealth : 0f;
        if (healthbar is { IsAlive: true } bar) bar.FillAmount = fraction;
        if (Statistics.instance is not { IsAlive: true } statistics) return;
        // Told again only when the figure changed: the statistics turn it into text, and that would be garbage
        // every frame.
        var percent = fraction * 100f;
        if (shownHealth == (statistics, percent)) return;
        shownHealth = (statistics, percent);
        statistics.Healthh(percent);
    }

    public void ApplyDamage(DamagePackage dm)
    {
        // Dead already: later blows in the same frame are ignored.
        if (HP <= 0) return;
        if (HitSound.Count > 0) AudioSource.PlayClipAtPoint(HitSound[GameRandom.Shared.Range(0, HitSound.Count)], Transform.Position);
        HP -= dm.Damage;
        // Started again by every later blow as well, as the game has always done.
        if (OnFireParticle is { IsAlive: true } fire && HP < (int)(HPmax * 0.5f)) fire.Play();
        if (HP > 0) return;
        CombatMessages.OnDead(SceneObject, dm.Owner);
        Dead();
    }

    /// <summary>The death: the wreck, the kill accounting for an enemy, and the removal at the end of the frame.</summary>
    public void Dead()
    {
        var t = Transform;
        if (Effect is not null) LeaveWreck(t);
        if (!isPlayer)
        {
            KillAccounting.Pay();
            KillAccounting.CountKill(SceneObject);
        }
        SceneObject.Destroy();
    }

    private void LeaveWreck(Transform t)
    {
        var wreck = SceneObject.Instantiate(Effect!, t.Position, t.Rotation);
        if (GetComponent<Rigidbody>() is not { } body || wreck.GetComponent<Rigidbody>() is not { } falling) return;
        falling.Velocity = body.Velocity;
        var random = GameRandom.Shared;
        var tumble = new Vector3(random.Range(0f, 360f), random.Range(0f, 360f), random.Range(0f, 360f));
        falling.AddTorque(tumble * random.Range(100, 2000));
    }
}
