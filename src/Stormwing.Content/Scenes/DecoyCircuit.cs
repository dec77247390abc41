using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Scenes;

/// <summary>Flies a jet round a level circle on its autopilot by leading its aim point a quarter turn ahead.</summary>
public sealed class DecoyCircuit : Behaviour
{
    public Vector3 Centre;
    public float Radius = 450f;

    /// <summary>Radians a second round the circle.</summary>
    public float Rate = 0.16f;

    private FlightSystem? flight;

    protected override void Start()
    {
        flight = GetComponent<FlightSystem>();
        if (flight is null) return;
        flight.AutoPilot = true;
        flight.FollowTarget = true;
    }

    protected override void Update()
    {
        if (flight is null) return;
        var a = Time.Now * Rate + 0.6f;
        flight.PositionTarget = Centre + new Vector3(MathF.Sin(a) * Radius, 0f, MathF.Cos(a) * Radius);
    }
}
