/*
 * Times single ticks of a running scene full of self-steering jets. `Setup` runs for each value of
 * `Jets`, builds the scene through a catalog entry and leaves a warmed-up stepper in the field
 * that `Frame` then ticks. Inside each tick the `Circuit` on a jet moves the target that the
 * `FlightSystem` on the same jet follows, so the swarm keeps turning without input.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Flight;

namespace Stormwing.Benchmarks.Scale;

/// <summary>
/// A whole headless frame with 1,000 or 4,000 jets flying on the flight model's autopilot over terrain, each
/// chasing a waypoint that runs round a wide circuit ahead of it, as a crowded battle does.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class JetSwarmBenchmarks
{
    private Stepper stepper = null!;

    /// <summary>
    /// The report's target keys spell these values out as "Frame(Jets=1000)" and
    /// "Frame(Jets=4000)"; a changed value loses its target unless the key changes too.
    /// </summary>
    [Params(1_000, 4_000)]
    public int Jets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var jets = Jets;
        var catalog = new SceneCatalog().Add("Swarm", () =>
        {
            // Half the width of the square the jets start in. It grows with the square root of the
            // count, so density stays constant at 14,400 square units a jet: about 1,897 for 1,000
            // jets and 3,795 for 4,000. Cost differences then come from the number of jets, not
            // from crowding.
            var side = 60f * MathF.Sqrt(jets);
            var ground = new SceneObject("Terrain");
            // Shifted by minus `side` on both axes, because the field below is twice `side` wide
            // and has to lie under jets placed from minus `side` to `side`.
            ground.Transform.Position = new Vector3(-side, -5f, -side);
            ground.AddComponent<HeightfieldCollider>(c => c.SetHeights(
                static (x, z) => 20f * MathF.Sin(x * 0.01f) * MathF.Cos(z * 0.013f), 129, 129, new Vector2(2f * side, 2f * side)));
            // A fixed seed gives the same starting layout for the same count, which keeps runs
            // comparable. An extra draw inside the loop shifts the values that follow it.
            var random = new GameRandom(5);
            for (var i = 0; i < jets; i++)
            {
                var jet = new SceneObject($"Jet{i}") { Tag = "Enemy" };
                jet.Transform.Position = new Vector3(random.Range(-side, side), random.Range(150f, 600f), random.Range(-side, side));
                jet.Transform.Rotation = Rotation.Euler(0f, random.Range(0f, 360f), 0f);
                jet.AddComponent<Rigidbody>(b => b.UseGravity = false);
                jet.AddComponent<CapsuleCollider>(c =>
                {
                    c.Radius = 1.2f;
                    c.Height = 11f;
                    c.Direction = Axis.Z;
                });
                jet.AddComponent<FlightSystem>(f =>
                {
                    f.AutoPilot = true;
                    f.FollowTarget = true;
                });
                // The range is about one full turn in radians, so the waypoints start spread round
                // their circles instead of all pointing the same way.
                jet.AddComponent<Circuit>(c => c.Phase = random.Range(0f, 6.283f));
                foreach (var part in (string[])["Model", "EngineGlow", "EngineFan"]) _ = new SceneObject(part, jet.Transform);
            }
        });
        // Two simulated seconds pass before measuring, so one-time work such as `Circuit.Start`
        // stays out of the timed frames.
        stepper = new Stepper(catalog).Load("Swarm").Seconds(2);
    }

    /// <summary>
    /// Each call advances the same world by 1/60 s and nothing is reset between calls, so later
    /// iterations measure a later state of the swarm.
    /// </summary>
    [Benchmark]
    public void Frame() => stepper.Runtime.Tick(1f / 60f);

    /// <summary>Moves the jet's waypoint round a circle of 400 units about the point the jet started from.</summary>
    public sealed class Circuit : Behaviour
    {
        public float Phase;
        private Vector3 centre;
        private FlightSystem flight = null!;

        protected internal override void Start()
        {
            // Taken once, before the jet has flown far. Reading the position in `Update` instead
            // would carry the circle along with the jet.
            centre = Transform.Position;
            flight = GetComponent<FlightSystem>()!;
        }

        protected internal override void Update()
        {
            // At 0.2 radians a second a lap takes about 31 s, and at a radius of 400 the waypoint
            // moves at 80 units a second. The zero Y offset below keeps it at the jet's starting
            // height.
            var angle = Phase + Time.Now * 0.2f;
            flight.PositionTarget = centre + new Vector3(MathF.Cos(angle) * 400f, 0f, MathF.Sin(angle) * 400f);
        }
    }
}
