/*
 * Holds the parts of one mission while the scene is put together and offers the calls the mission
 * layouts use to fill it. PlacePlayer comes first, then Ally, Enemy and Goal add people and zones
 * under the Soldiers, Allies and Props roots. Enemy deaths and goal zones both lead to the mission
 * script, which is how the finished scene reports progress.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Game.Level;
using Stormwing.Game.Missions;
using Stormwing.Game.Missions.OnFoot;

namespace Stormwing.Content.Scenes;

public static partial class MissionScene
{
    /// <summary>What one mission scene is made of while it is being built.</summary>
    private sealed class Stage(int number, Mission kind, GameManager manager, MissionAI script, MissionFlow flow)
    {
        /// <summary>
        /// Counted from 1, as the lookups by Number - 1 expect.
        /// </summary>
        public int Number { get; } = number;
        public Mission Kind { get; } = kind;
        public GameManager Manager { get; } = manager;
        public MissionAI Script { get; } = script;
        public MissionFlow Flow { get; } = flow;
        /// <summary>
        /// Null until PlacePlayer has run, although the type does not say so; Ally and the HUD fail
        /// if they come earlier.
        /// </summary>
        public Infantry.PlayerParts Player { get; private set; } = null!;
        /// <summary>
        /// Creating a stage creates these three root objects at once.
        /// </summary>
        public SceneObject Soldiers { get; } = new("Soldiers");
        public SceneObject Allies { get; } = new("Allies");
        public SceneObject Props { get; } = new("Props");
        public bool Tutorial { get; set; }
        /// <summary>
        /// The class name is needed, because plain Orders here would mean this property and not the
        /// scene's list.
        /// </summary>
        public string Orders => MissionScene.Orders[Number - 1];

        public void PlacePlayer(Vector3 at, float heading)
        {
            Player = Infantry.Player(at, heading);
            // The flow needs the health of this very player, so both are set together.
            Flow.playerHealth = Player.Health;
        }

        /// <summary>An enemy soldier; in the missions that count soldiers, its fall is reported to the script.</summary>
        public SceneObject Enemy(Vector3 at, float heading, params Vector3[] round)
        {
            // Numbered from the children already present, so the first is Soldier1 and its first
            // way point Soldier1Point1.
            var name = "Soldier" + (Soldiers.Transform.ChildCount + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var points = new Transform?[round.Length];
            for (var i = 0; i < round.Length; i++) points[i] = Infantry.WayPoint(Props, name + "Point" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), round[i]);
            var soldier = Infantry.Enemy(Soldiers, name, at, heading, points);
            if (Kind is Mission.Mission3 or Mission.Mission6)
            {
                var script = Script;
                // Runs once for each Died event; no total is kept here, so counting is left to the
                // script.
                soldier.GetComponent<InfantryHealth>()!.Died += _ => script.MissionDone();
            }
            return soldier;
        }

        public void Ally(Vector3 at, float heading)
        {
            var name = "Ally" + (Allies.Transform.ChildCount + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Infantry.Ally(Allies, name, at, heading, Player.Root.Transform);
        }

        /// <summary>A zone that reports the objective when the player walks into it.</summary>
        public MissionTrigger Goal(string name, Vector3 centre, Vector3 size)
        {
            // The centre is the middle of the box, so callers raise it by half the height.
            var zone = new SceneObject(name, Props.Transform);
            zone.Transform.Position = centre;
            zone.AddComponent<Engine.Physics.BoxCollider>(c =>
            {
                c.Size = size;
                // A trigger does not block, so the player can walk in.
                c.IsTrigger = true;
            });
            var script = Script;
            return zone.AddComponent<MissionTrigger>(t => t.missionAI = script);
        }
    }
}
