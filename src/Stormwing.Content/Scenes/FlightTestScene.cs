using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Scenes;

/// <summary>
/// "FlightTest": the missile jet flies itself north over the green hills' airfield under its flight model's
/// autopilot, the chase camera behind it. It has no HUD; F2 opens the free view. "FlightTestCockpit" is the same
/// flight seen from the cockpit.
/// </summary>
public static class FlightTestScene
{
    public const string Name = "FlightTest";
    public const string CockpitName = "FlightTestCockpit";

    /// <summary>Where the jet starts: over the south end of the airfield, heading north along the runway.</summary>
    public static Vector3 StartPosition => Environments.AirfieldCentre(1) + new Vector3(0f, 110f, -1100f);

    /// <summary>The point the autopilot makes for, far to the north and a little higher.</summary>
    public static Vector3 Waypoint => Environments.AirfieldCentre(1) + new Vector3(0f, 200f, 2600f);

    public static void BuildCockpit()
    {
        Build();
        new SceneObject("CockpitView").AddComponent<CockpitView>();
    }

    public static void Build()
    {
        Environments.Build(1);
        FlightRig.Build();
        var jet = PlayerJets.BuildMissileJet("MissilePlayer");
        jet.Transform.SetPositionAndRotation(StartPosition, Rotation.Euler(0f, 0f, 0f));
        var flight = jet.GetComponent<FlightSystem>()!;
        flight.AutoPilot = true;
        flight.FollowTarget = true;
        flight.PositionTarget = Waypoint;
        var slider = new SceneObject("SensitivitySlider").AddComponent<Slider>();
        FlightRig.BindSensitivitySlider(jet, slider);
    }
}
