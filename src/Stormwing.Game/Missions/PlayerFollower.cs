using System.Globalization;
using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Missions;

/// <summary>
/// Walks an on-foot character after its target until it is close, then stands idle. Once it has come close it
/// never follows again: it only turns idle again when the target comes back within 5 units (intended).
/// </summary>
public class PlayerFollower : Behaviour
{
    public CharacterController? controller;
    public Vector3 moveDirection;
    public float maxForwardSpeed = 6f;
    public float gravity = 20f;
    public AnimationClip? Idle;
    public AnimationClip? Walk;
    public Transform? targetPlayer;
    public int followRange = 20;
    public bool isNear;

    private Animation? animation;
    private Branch lastBranch = Branch.None;
    private bool walkNoted;

    private enum Branch
    {
        None,
        Follow,
        Stand,
        Away,
    }

    protected override void Start()
    {
        controller = GetComponent<CharacterController>();
        animation = SceneObject.GetComponentInChildren<Animation>();
        if (Idle is not null)
        {
            Idle.WrapMode = AnimationWrapMode.Loop;
            PlayClip(Idle);
        }
    }

    protected override void PhysicsStep()
    {
        if (targetPlayer is not { SceneObject.IsAlive: true } target) return;
        var h = Time.Delta;
        var position = Transform.Position;
        var d = Vector3.Distance(position, target.Position);

        if (d > 3f && d <= followRange && !isNear)
        {
            Note(Branch.Follow, d);
            var look = target.Position - position;
            look.Y = 0f;
            if (look.LengthSquared() > 1e-8f) Transform.Rotation = Rotation.Slerp(Transform.Rotation, Rotation.LookRotation(look), h * 10f);
            if (controller is { IsAlive: true, IsGrounded: true })
            {
                if (!walkNoted) Log.Info("Inside Inner IF");
                walkNoted = true;
                moveDirection = Transform.TransformDirection(new Vector3(0f, 0f, 10f)) * maxForwardSpeed;
            }
            moveDirection.Y -= gravity * h;
            // Without its character controller the follower has no mover and stays where it is.
            if (controller is { IsAlive: true }) controller.Move(moveDirection * h);
            if (Walk is not null)
            {
                Walk.WrapMode = AnimationWrapMode.Once;
                PlayClip(Walk);
            }
        }
        else if (d <= 5f)
        {
            Note(Branch.Stand, d);
            isNear = true;
            if (Idle is not null)
            {
                Idle.WrapMode = AnimationWrapMode.Once;
                PlayClip(Idle);
            }
        }
        else
        {
            Note(Branch.Away, d);
        }
    }

    // The distance is written when the follower changes what it does, not on every step: two allies logging at
    // the physics rate would fill the log file.
    private void Note(Branch branch, float d)
    {
        if (branch == lastBranch) return;
        lastBranch = branch;
        walkNoted = false;
        Log.Info("Distance: " + d.ToString(CultureInfo.InvariantCulture));
        if (branch == Branch.Follow) Log.Info("InSide Outer IF");
    }

    // A clip already playing keeps going: starting it afresh every step would hold it on its first pose.
    private void PlayClip(AnimationClip clip)
    {
        if (animation is null) return;
        if (animation.GetClip(clip.Name) is null) animation.AddClip(clip);
        if (animation.Current == clip && animation.IsPlaying) return;
        animation.Play(clip.Name);
    }
}
