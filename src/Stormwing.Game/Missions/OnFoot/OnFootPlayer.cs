using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>
/// The player on foot: walks by the movement stick, WASD, the arrows or a gamepad's stick, turns by dragging the
/// view (or Q and E), and jumps, crouches, runs and throws grenades by its buttons or keys.
/// </summary>
public partial class OnFootPlayer : Behaviour
{
    public CharacterController? controller;
    public TouchPad? moveStick;
    public LookArea? lookArea;
    public Transform? eyes;
    public Rifle? rifle;
    public InfantryHealth? health;
    public float walkSpeed = 4.5f;
    public float runSpeed = 8f;
    public float crouchSpeed = 2f;
    public float jumpSpeed = 7f;
    public float gravity = 20f;
    public float lookDegreesPerPixel = 0.25f;
    public float keyTurnSpeed = 110f;
    public float keyPitchSpeed = 60f;
    public float standingEyes = 1.6f;
    public float crouchingEyes = 1f;
    public bool running;
    public bool crouching;
    public int grenades = 3;
    public Template? grenade;
    public Template? droppedGun;
    public float pitch;

    private Vector3 velocity;
    private bool wasMoving;
    private bool wasTurning;

    public event Action? MoveStarted;
    public event Action? TurnStarted;
    public event Action? PickedUp;

    protected override void Start()
    {
        controller ??= GetComponent<CharacterController>();
        health ??= GetComponent<InfantryHealth>();
    }

    protected override void Update()
    {
        if (Time.Scale <= 0f || health is { IsDead: true }) return;
        ReadKeys();
        Turn();
        Walk();
    }

    /// <summary>Whether the player may walk: a mission that hides the movement stick keeps the player in place.</summary>
    public bool CanWalk => moveStick is null || moveStick.SceneObject.ActiveInHierarchy;

    /// <summary>The walking input now: x right, y forward, length at most 1.</summary>
    public Vector2 MoveInput()
    {
        var axes = new Vector2(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y"));
        // The desktop rig already folds a held stick into the axes; a stick left deflected without a press (as a
        // scenario's drag leaves it) is read here.
        if (moveStick is { IsActiveAndEnabled: true, IsHeld: false }) axes += moveStick.Value;
        return axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes;
    }

    private void ReadKeys()
    {
        if (Input.GetKeyDown(Key.J)) Jump();
        if (Input.GetKeyDown(Key.C)) Crouch();
        if (Input.GetKeyDown(Key.LeftShift)) Run();
        if (Input.GetKeyDown(Key.G)) ThrowGrenade();
        if (Input.GetKeyDown(Key.F)) PickUp();
        if (Input.GetKeyDown(Key.X)) DropGun();
    }

    private void Turn()
    {
        var drag = lookArea?.Take() ?? Vector2.Zero;
        var turnKeys = (Input.GetKey(Key.E) ? 1f : 0f) - (Input.GetKey(Key.Q) ? 1f : 0f);
        var tiltKeys = (Input.GetKey(Key.I) ? 1f : 0f) - (Input.GetKey(Key.K) ? 1f : 0f);
        // Through the sights the view turns slower, so that a small drag can still aim.
        var zoom = rifle is { zoomed: true } ? 0.4f : 1f;
        var yaw = (drag.X * lookDegreesPerPixel + turnKeys * keyTurnSpeed * Time.Delta) * zoom;
        var lift = (drag.Y * lookDegreesPerPixel + tiltKeys * keyPitchSpeed * Time.Delta) * zoom;
        var turning = yaw != 0f || lift != 0f;
        if (turning && !wasTurning) TurnStarted?.Invoke();
        wasTurning = turning;
        if (yaw != 0f) Transform.Rotation = Rotation.AngleAxis(yaw, Vector3.UnitY) * Transform.Rotation;
        // Up on the screen or on the keys looks up: a pitch about the right axis is negative upwards.
        pitch = Math.Clamp(pitch - lift, -70f, 70f);
        if (eyes is not null) eyes.LocalRotation = Rotation.Euler(pitch, 0f, 0f);
    }

    private void Walk()
    {
        var input = CanWalk ? MoveInput() : Vector2.Zero;
        var moving = input != Vector2.Zero;
        if (moving && !wasMoving) MoveStarted?.Invoke();
        wasMoving = moving;

        var speed = crouching ? crouchSpeed : running ? runSpeed : walkSpeed;
        var flat = Transform.Right * input.X + Flat(Transform.Forward) * input.Y;
        var grounded = controller?.IsGrounded ?? true;
        velocity.X = flat.X * speed;
        velocity.Z = flat.Z * speed;
        if (grounded && velocity.Y < 0f) velocity.Y = -1f;
        velocity.Y -= gravity * Time.Delta;
        if (controller is not null) controller.Move(velocity * Time.Delta);
        else Transform.Position += new Vector3(velocity.X, 0f, velocity.Z) * Time.Delta;
        if (eyes is not null)
        {
            var height = crouching ? crouchingEyes : standingEyes;
            var local = eyes.LocalPosition;
            eyes.LocalPosition = local with { Y = MathX.MoveTowards(local.Y, height, 4f * Time.Delta) };
        }
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
