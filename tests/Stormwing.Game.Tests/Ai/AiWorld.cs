using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Game.Ai;
using Stormwing.Game.Flight;
using Stormwing.Game.Tests.Flight;

namespace Stormwing.Game.Tests.Ai;

/// <summary>
/// One AI jet at the origin with its nose along +z, and one object tagged "Player". The jet has no rigid body, so
/// it stays where it is: the pilot's decisions can be read frame by frame against a fixed geometry.
/// </summary>
internal sealed class AiWorld
{
    public FlightWorld World { get; private set; } = null!;
    public SceneObject Jet { get; private set; } = null!;
    public FlightSystem Flight { get; private set; } = null!;
    public AIController Pilot { get; private set; } = null!;
    public FiringRack Rack { get; private set; } = null!;
    public SceneObject Player { get; private set; } = null!;
    public BattleCenter? Centre { get; private set; }

    /// <summary>
    /// Builds the scene (a battle centre when <paramref name="centre"/> is given; the player already the pilot's
    /// target when <paramref name="chase"/>) and runs its first frame.
    /// </summary>
    public static AiWorld Start(Vector3 playerAt, Action<AIController>? configure = null, IRandomRange? dice = null,
        Vector3? centre = null, bool fixedFloor = true, bool chase = false, int seed = 7)
    {
        var w = new AiWorld();
        w.World = FlightWorld.Start(() =>
        {
            if (centre is { } c)
            {
                var marker = new SceneObject("BattleCenter");
                marker.Transform.Position = c;
                w.Centre = marker.AddComponent<BattleCenter>(b => b.FixedFloor = fixedFloor);
            }
            w.Player = new SceneObject("Player") { Tag = "Player" };
            w.Player.Transform.Position = playerAt;
            w.Jet = new SceneObject("EnemyJet") { Tag = "Enemy" };
            w.Rack = w.Jet.AddComponent<FiringRack>();
            w.Flight = w.Jet.AddComponent<FlightSystem>();
            w.Pilot = w.Jet.AddComponent<AIController>(p =>
            {
                p.TargetTag = ["Player"];
                p.Dice = dice;
                if (chase)
                {
                    p.Target = w.Player;
                    p.AIstate = AIState.Attacking;
                }
                configure?.Invoke(p);
            });
        }, seed: seed);
        return w;
    }

    public AiWorld Frames(int count)
    {
        World.Frames(count);
        return this;
    }

    public AiWorld Seconds(float seconds) => Frames((int)MathF.Round(seconds * World.Stepper.Fps));

    public int Errors => World.Errors;
}
