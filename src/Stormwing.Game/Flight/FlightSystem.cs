using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Ui;
using Stormwing.Game.Combat;

namespace Stormwing.Game.Flight;

/// <summary>
/// The flight model of every aircraft. It is not an aerodynamic simulation: each physics step it turns the body
/// toward a commanded attitude and sets the velocity along the nose at <c>Speed + MoveSpeed</c>. Pilots steer it with
/// <see cref="AxisControl"/> and <see cref="TurnControl"/> (manual flight) or by moving <see cref="PositionTarget"/>
/// with <see cref="AutoPilot"/> on.
/// </summary>
public partial class FlightSystem : Behaviour
{
    /// <summary>Base forward speed (units/s); the extra speed also relaxes toward it.</summary>
    public float Speed = 50f;

    /// <summary>What a throttle drives the extra speed toward.</summary>
    public float SpeedMax = 60f;

    /// <summary>How fast the body's attitude follows the commanded one.</summary>
    public float RotationSpeed = 50f;

    /// <summary>
    /// With the autopilot on: the fastest turn of the attitude blend toward the aim point, degrees per second, with
    /// the pitch kick held to half as much again; unlimited by default.
    /// </summary>
    public float TurnRateMax = float.PositiveInfinity;

    /// <summary>Degrees of pitch per physics step per unit of pitch input.</summary>
    public float SpeedPitch = 2f;

    /// <summary>Degrees of roll per physics step per unit of roll input.</summary>
    public float SpeedRoll = 3f;

    /// <summary>Gain of <see cref="TurnControl"/>.</summary>
    public float SpeedYaw = 1f;

    /// <summary>How fast the autopilot's smoothed aim point follows <see cref="PositionTarget"/>.</summary>
    public float DampingTarget = 10f;

    /// <summary>Steer toward a point instead of from the roll, pitch and yaw inputs.</summary>
    public bool AutoPilot;

    private float MoveSpeed = 10f;

    /// <summary>Self-levelling on the axes chosen by <see cref="FixedX"/>, <see cref="FixedY"/>, <see cref="FixedZ"/>.</summary>
    public bool SimpleControl;

    /// <summary>With the autopilot on: turn toward the aim point; off: fly straight on.</summary>
    public bool FollowTarget;

    /// <summary>The point the autopilot flies toward.</summary>
    public Vector3 PositionTarget;

    /// <summary>The aircraft's hit points, found on the same object at start.</summary>
    public DamageManager? DamageManage;

    /// <summary>The aircraft's weapons, found on the same object at start; pilots fire through it.</summary>
    public WeaponController? WeaponControl;

    private Vector3 positionTarget;
    private Quaternion mainRot = Quaternion.Identity;

    /// <summary>Current roll increment, degrees per physics step.</summary>
    public float roll;

    /// <summary>Current pitch increment, degrees per physics step.</summary>
    public float pitch;

    /// <summary>Current yaw increment, degrees per physics step.</summary>
    public float yaw;

    /// <summary>x: limit of the roll input; y: limit of the pitch input.</summary>
    public Vector2 LimitAxisControl = new(2f, 1f);

    /// <summary>With <see cref="SimpleControl"/>: level the pitch.</summary>
    public bool FixedX;

    /// <summary>With <see cref="SimpleControl"/>: level the heading.</summary>
    public bool FixedY;

    /// <summary>With <see cref="SimpleControl"/>: level the bank.</summary>
    public bool FixedZ;

    /// <summary>Mass given to the body at start.</summary>
    public float Mess = 30f;

    /// <summary>Set the velocity outright each step instead of easing it.</summary>
    public bool DirectVelocity = true;

    /// <summary>Easing rate of the velocity when <see cref="DirectVelocity"/> is off.</summary>
    public float DampingVelocity = 5f;

    /// <summary>A speed slider a scene may bind to <see cref="AdjustSpeed"/>; the model itself never reads it.</summary>
    public Slider? myslider;

    private Rigidbody? body;

    /// <summary>The forward speed the model commands now, <c>Speed + MoveSpeed</c>.</summary>
    public float CommandedSpeed => Speed + MoveSpeed;

    protected override void Start()
    {
        DamageManage = GetComponent<DamageManager>();
        WeaponControl = GetComponent<WeaponController>();
        mainRot = Transform.Rotation;
        body = GetComponent<Rigidbody>();
        if (body is not null) body.Mass = Mess;
    }

    /// <summary>Per frame: eases the roll and pitch increments toward the clamped, scaled stick input.</summary>
    public void AxisControl(Vector2 axis)
    {
        // Self-levelling flight gets the full pitch range of the roll; the limit stays raised from then on.
        if (SimpleControl) LimitAxisControl.Y = LimitAxisControl.X;
        var dt = Time.Delta;
        roll = MathX.Lerp(roll, MathX.Clamp(axis.X, -LimitAxisControl.X, LimitAxisControl.X) * SpeedRoll, dt);
        pitch = MathX.Lerp(pitch, MathX.Clamp(axis.Y, -LimitAxisControl.Y, LimitAxisControl.Y) * SpeedPitch, dt);
    }

    /// <summary>Per frame: adds a turn input; it decays again each physics step.</summary>
    public void TurnControl(float turn) => yaw += Time.Delta * turn * SpeedYaw;

    /// <summary>A throttle: eases the extra speed toward <see cref="SpeedMax"/>; a negative amount does nothing.</summary>
    public void SpeedUp(float delta)
    {
        // Written as "not at least zero" so that a NaN from a broken throttle is refused like a negative amount.
        if (!(delta >= 0f)) return;
        MoveSpeed = MathX.Lerp(MoveSpeed, SpeedMax, delta * 10f * Time.Delta);
    }

    /// <summary>The AI's throttle: eases the extra speed toward <see cref="SpeedMax"/> at the fixed rate.</summary>
    public void SpeedUp() => MoveSpeed = MathX.Lerp(MoveSpeed, SpeedMax, Time.Delta * 10f);

    /// <summary>Bound to a speed slider: sets the base speed.</summary>
    public void AdjustSpeed(float newSens) => Speed = newSens;
}
