using System.Numerics;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Missions.OnFoot;

public partial class OnFootPlayer
{
    /// <summary>How close a dropped gun or an ammunition box must be to be picked up.</summary>
    public const float ReachDistance = 3f;

    public const string PickupTag = "Pickup";

    private readonly List<Engine.Core.SceneObject> pickups = [];

    public void Jump()
    {
        if (health is { IsDead: true } || !CanWalk) return;
        if (controller is { IsGrounded: false }) return;
        crouching = false;
        velocity.Y = jumpSpeed;
    }

    public void Crouch()
    {
        crouching = !crouching;
        if (crouching) running = false;
    }

    public void Run()
    {
        running = !running;
        if (running) crouching = false;
    }

    public void ThrowGrenade()
    {
        if (grenades <= 0 || grenade is null || health is { IsDead: true }) return;
        grenades--;
        var from = eyes ?? Transform;
        var thrown = grenade.Instantiate(from.Position + from.Forward * 0.8f, Transform.Rotation);
        if (thrown.GetComponent<Rigidbody>() is { } body) body.Velocity = from.Forward * 14f + Vector3.UnitY * 4f;
    }

    /// <summary>Picks up the nearest gun or ammunition box within reach; the button is pressed either way.</summary>
    public void PickUp()
    {
        PickedUp?.Invoke();
        Scene.FindAllWithTag(PickupTag, pickups);
        Engine.Core.SceneObject? nearest = null;
        var best = ReachDistance;
        foreach (var item in pickups)
        {
            var d = Vector3.Distance(item.Transform.Position, Transform.Position);
            if (d > best) continue;
            best = d;
            nearest = item;
        }
        pickups.Clear();
        if (nearest is null) return;
        rifle?.PickUp(30);
        nearest.Destroy();
    }

    /// <summary>Puts the gun down at the player's feet, where it can be picked up again.</summary>
    public void DropGun()
    {
        if (rifle is not { armed: true } gun) return;
        gun.Drop();
        if (droppedGun is not null) droppedGun.Instantiate(Transform.Position + Transform.Forward * 0.8f, Transform.Rotation);
    }
}
