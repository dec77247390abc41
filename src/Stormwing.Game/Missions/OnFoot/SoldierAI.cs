/*
 * Drives one enemy soldier through a single choice in Update: a dead one does nothing, one that
 * sees the player goes to Engage, any other to Patrol. Both branches share Stand, Face and Gravity
 * for pose, turning and movement. Health feeds back through events hooked in Start: Hurt raises
 * the alert, and Died starts the Fall routine, which tips the body over.
 */
using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>
/// An enemy soldier: walks its round of way points, and when it sees the player within range it stops, turns to
/// face them and shoots, missing more often the farther they are. Shot down, it falls and lies still.
/// </summary>
public class SoldierAI : Behaviour
{
    public Transform?[] wayPoints = [];
    public float walkSpeed = 2.2f;
    public float turnSpeed = 240f;
    public float sightRange = 32f;
    public float fireInterval = 1.2f;
    public float damage = 7f;
    public float gravity = 20f;
    public Transform? body;
    public SceneObject? muzzleFlash;
    public AnimationClip? walk;
    /// <summary>
    /// Set by damage or a sighting and not cleared in this class; it stretches sight to 1.5 times
    /// sightRange, 48 instead of 32 by default.
    /// </summary>
    public bool alerted;

    private CharacterController? controller;
    private InfantryHealth? health;
    private int next;
    private float nextShot;
    private float nextLook;
    private bool seesPlayer;
    private float fallSpeed;
    private Animation? animation;

    protected override void Start()
    {
        controller = GetComponent<CharacterController>();
        health = GetComponent<InfantryHealth>();
        if (health is not null)
        {
            health.Died += _ => StartRoutine(Fall());
            health.Hurt += _ => alerted = true;
        }
        muzzleFlash?.SetActive(false);
        nextShot = Time.Now + fireInterval;
        animation = body?.SceneObject.GetComponent<Animation>();
        // Patrol plays the clip by name, so it has to be registered first.
        if (animation is not null && walk is not null && animation.GetClip(walk.Name) is null) animation.AddClip(walk);
    }

    protected override void Update()
    {
        // Fall destroys the controller that Gravity would go on moving.
        if (health is { IsDead: true }) return;
        var player = Scene.FindWithTag("Player");
        var eye = Transform.Position + Vector3.UnitY * 1.5f;
        if (player is not null && Time.Now >= nextLook)
        {
            // Sight is checked a few times a second, not every frame: a ray per soldier per frame buys nothing.
            nextLook = Time.Now + 0.25f;
            var target = player.Transform.Position + Vector3.UnitY * 1.4f;
            var range = alerted ? sightRange * 1.5f : sightRange;
            // The answer stands until the next check, so a reaction can lag by a quarter second.
            // Testing distance first spares the ray when the player is too far.
            seesPlayer = Vector3.Distance(eye, target) <= range && Shot.Clear(eye, target, SceneObject, player);
            if (seesPlayer) alerted = true;
        }
        if (player is not null && seesPlayer) Engage(player, eye);
        else Patrol();
    }

    private void Engage(SceneObject player, Vector3 eye)
    {
        Stand();
        Face(player.Transform.Position);
        Gravity(Vector3.Zero);
        if (Time.Now < nextShot) return;
        // With the default 1.2 the gap varies from 0.96 to 1.5 seconds.
        nextShot = Time.Now + fireInterval * GameRandom.Shared.Range(0.8f, 1.25f);
        Flash();
        var target = player.Transform.Position + Vector3.UnitY * 1.2f;
        var distance = Vector3.Distance(eye, target);
        // Hits are rolled, not traced: at 16 units the chance is 1.1 - 16/32 = 0.6. It is held at
        // 0.8 up to 9.6 units and at 0.2 from 28.8 on.
        var chance = Math.Clamp(1.1f - distance / sightRange, 0.2f, 0.8f);
        if (GameRandom.Shared.Value < chance && InfantryHealth.Of(player) is { } victim) victim.TakeDamage(damage);
    }

    private void Patrol()
    {
        if (wayPoints.Length == 0 || wayPoints[next] is not { } point)
        {
            Stand();
            Gravity(Vector3.Zero);
            return;
        }
        var to = point.Position - Transform.Position;
        to.Y = 0f;
        // Height is dropped, so a point above or below still counts as reached. Returning here
        // also keeps Normalize from a zero vector.
        if (to.Length() < 0.6f)
        {
            next = (next + 1) % wayPoints.Length;
            return;
        }
        Face(point.Position);
        Gravity(Vector3.Normalize(to) * walkSpeed);
        if (animation is not null && walk is not null && animation.Current != walk) animation.Play(walk.Name);
    }

    /// <summary>Stops the walk and stands the body up straight again.</summary>
    private void Stand()
    {
        if (animation?.Current is null) return;
        animation.Stop();
        if (body is not null) body.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    private void Face(Vector3 point)
    {
        var look = point - Transform.Position;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Rotation.RotateTowards(Transform.Rotation, Rotation.LookRotation(look), turnSpeed * Time.Delta);
    }

    /// <summary>
    /// Here walk is a velocity, hiding the clip field of that name. Without a controller the
    /// soldier slides by it and does not fall.
    /// </summary>
    private void Gravity(Vector3 walk)
    {
        if (controller is null)
        {
            Transform.Position += walk * Time.Delta;
            return;
        }
        // On the ground a steady downward speed of 1 keeps the controller pressed to it; in the
        // air the speed builds up.
        fallSpeed = controller.IsGrounded ? 1f : fallSpeed + gravity * Time.Delta;
        controller.Move((walk - Vector3.UnitY * fallSpeed) * Time.Delta);
    }

    private void Flash()
    {
        if (muzzleFlash is null) return;
        muzzleFlash.SetActive(true);
        // A hide still pending from the last shot could cut this flash short.
        CancelCalls(nameof(HideFlash));
        CallLater(hideFlash ??= HideFlash, 0.06f);
    }

    // Made once: a shot must not allocate a new delegate.
    private Action? hideFlash;

    private void HideFlash() => muzzleFlash?.SetActive(false);

    private IEnumerator<Wait> Fall()
    {
        // A fallen soldier is no longer anyone's target, and nothing walks into it.
        SceneObject.Tag = SceneObject.Untagged;
        muzzleFlash?.SetActive(false);
        // Comes before start is read, so the fall begins from the upright pose.
        Stand();
        if (controller is not null) controller.Destroy();
        if (body is null) yield break;
        var start = body.LocalRotation;
        var end = Rotation.Euler(-88f, 0f, 0f) * start;
        // Takes 0.45 seconds at any frame rate. The loop ends without drawing t = 1, so the end
        // pose is set after it.
        for (var t = 0f; t < 1f; t += Time.Delta / 0.45f)
        {
            body.LocalRotation = Rotation.Slerp(start, end, t);
            yield return Wait.NextFrame;
        }
        body.LocalRotation = end;
    }
}
