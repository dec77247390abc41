using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Flight;

namespace Stormwing.Game.Ai;

/// <summary>
/// The AI pilot of an enemy aircraft. It never touches the body: with the flight model on autopilot it moves the
/// autopilot's aim point every frame, throttles up, and fires the weapon rack by index. Four states: idle (flying
/// back to the battle), patrol (looking for tagged targets), attacking (chasing and shooting one) and turning away
/// (a random break-off after a close pass or a pass that would not line up).
/// </summary>
public partial class AIController : Behaviour
{
    /// <summary>Tags of the objects this pilot attacks.</summary>
    public List<string> TargetTag = [];

    /// <summary>The object being chased.</summary>
    public SceneObject? Target;

    /// <summary>Seconds after the pilot starts before it takes any target.</summary>
    public float TimeToLock;

    /// <summary>Least cosine between the nose and the direction to a target for firing at it.</summary>
    public float AttackDirection = 0.5f;

    /// <summary>Targets farther than this are not taken.</summary>
    public float DistanceLock = float.MaxValue;

    /// <summary>Firing range; beyond it the pilot throttles up instead.</summary>
    public float DistanceAttack = 300f;

    /// <summary>The battle's centre; follows <see cref="CenterOfBattle"/> every frame when there is one.</summary>
    public Vector3 BattlePosition;

    /// <summary>The scene's battle marker, found at start when the scene leaves it unset.</summary>
    public BattleCenter? CenterOfBattle;

    /// <summary>Leash radius around <see cref="BattlePosition"/>, and the arrival radius on the way back.</summary>
    public float FlyDistance = 1000f;

    /// <summary>The state the pilot is in.</summary>
    public AIState AIstate = AIState.Patrol;

    /// <summary>Index of the launcher the pilot fires.</summary>
    public int WeaponSelected;

    /// <summary>Firing chance per aligned frame: fires when a draw in [0, 99] is at most this.</summary>
    public int AttackRate = 80;

    private float timestatetemp;
    private float timetolockcount;
    private FlightSystem? flight;
    private bool attacking;
    private Vector3 directionTurn;
    private TargetBehavior targetHavior = TargetBehavior.Static;
    private Vector3 targetpositionTemp;
    private float dot;

    // Reused by every patrol search so that looking for targets allocates nothing per frame.
    private readonly List<SceneObject> candidates = [];

    /// <summary>Where the pilot's random integers come from; the runtime's seeded source when unset.</summary>
    public IRandomRange? Dice { get; set; }

    /// <summary>The movement class of the current target, as of this frame.</summary>
    public TargetBehavior TargetMovement => targetHavior;

    /// <summary>The random break-off offset of the current turn, each component -1, 0 or 1.</summary>
    public Vector3 TurnDirection => directionTurn;

    /// <summary>Whether the pilot has had a target in range and ahead since its last break-off.</summary>
    public bool HasAttacked => attacking;

    /// <summary>The last cosine between the nose and a target's direction.</summary>
    public float LastAlignment => dot;

    protected override void Start()
    {
        timetolockcount = Time.Now;
        flight = GetComponent<FlightSystem>();
        if (flight is not null) flight.AutoPilot = true;
        timestatetemp = 0f;
        CenterOfBattle ??= Scene.FindFirst<BattleCenter>();
    }

    protected override void Update()
    {
        if (flight is null || !flight.IsAlive) return;
        var centre = Centre;
        if (centre is not null) BattlePosition = centre.Transform.Position;
        TargetBehaviorCal(centre);
        switch (AIstate)
        {
            case AIState.Idle:
                Idle();
                break;
            case AIState.Patrol:
                Patrol();
                break;
            case AIState.Attacking:
                Attack();
                break;
            case AIState.TurnPosition:
                TurnAway();
                break;
        }
    }

    private BattleCenter? Centre => CenterOfBattle is { IsAlive: true } c ? c : null;

    private bool HasTarget => Target is { IsAlive: true };

    private void TargetBehaviorCal(BattleCenter? centre)
    {
        if (Target is { IsAlive: true } target)
        {
            var p = target.Transform.Position;
            if (Vector3.Distance(p, targetpositionTemp) <= 1e-5f) targetHavior = TargetBehavior.Static;
            else targetHavior = MathF.Abs(p.Y - targetpositionTemp.Y) > 0.5f ? TargetBehavior.Flying : TargetBehavior.Moving;
            targetpositionTemp = p;
        }
        // The floor is applied before the state acts, so a target below it is still aimed at directly.
        if (centre is not null && centre.FixedFloor && flight!.PositionTarget.Y < BattlePosition.Y)
        {
            flight.PositionTarget.Y = BattlePosition.Y;
        }
    }

    private int LauncherCount => Launchers.Count(flight?.WeaponControl);

    private int Draw(int lo, int hi) => Dice?.Range(lo, hi) ?? SceneObject.Runtime.Random.Range(lo, hi);
}
