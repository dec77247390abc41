/*
 * Fires an ally's rifle on a randomised timer. Update waits for nextShot, asks Nearest for the
 * closest object tagged Soldier within range, and goes on only if Shot.Clear accepts the line to
 * it. The flash then shows, and a separate roll against hitChance decides whether the target's
 * InfantryHealth takes damage.
 */
using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>An ally's rifle: every so often it fires at the nearest enemy soldier it can see.</summary>
public class AllyGunner : Behaviour
{
    public float range = 28f;
    public float fireInterval = 1.4f;
    public float damage = 20f;
    public float hitChance = 0.45f;
    public SceneObject? muzzleFlash;

    private readonly List<SceneObject> soldiers = [];
    private float nextShot;

    protected override void Start()
    {
        muzzleFlash?.SetActive(false);
        nextShot = Time.Now + fireInterval;
    }

    protected override void Update()
    {
        if (Time.Now < nextShot) return;
        // Booked before a target is sought, so a failed look costs a full wait too: 1.4 s times
        // 0.8 to 1.3 gives about 1.12 to 1.82 s.
        nextShot = Time.Now + fireInterval * GameRandom.Shared.Range(0.8f, 1.3f);
        var eye = Transform.Position + Vector3.UnitY * 1.5f;
        var target = Nearest(eye);
        if (target is null) return;
        var aim = target.Transform.Position + Vector3.UnitY * 1.2f;
        // A blocked nearest soldier ends this attempt; a farther one is not tried.
        if (!Shot.Clear(eye, aim, SceneObject, target)) return;
        if (muzzleFlash is not null)
        {
            muzzleFlash.SetActive(true);
            // Drops the hide still pending from an earlier shot, which could cut this flash short.
            CancelCalls(nameof(HideFlash));
            CallLater(hideFlash ??= HideFlash, 0.06f);
        }
        if (GameRandom.Shared.Value < hitChance && InfantryHealth.Of(target) is { } victim) victim.TakeDamage(damage);
    }

    // Made once: a shot must not allocate a new delegate.
    private Action? hideFlash;

    private void HideFlash() => muzzleFlash?.SetActive(false);

    private SceneObject? Nearest(Vector3 eye)
    {
        Scene.FindAllWithTag("Soldier", soldiers);
        SceneObject? best = null;
        var bestDistance = range;
        foreach (var soldier in soldiers)
        {
            var d = Vector3.Distance(soldier.Transform.Position, eye);
            if (d > bestDistance) continue;
            bestDistance = d;
            best = soldier;
        }
        soldiers.Clear();
        return best;
    }
}
