/*
 * Checks that an enemy fighter's cannon turns ahead of a crossing target when the lead point is
 * within reach, and otherwise stays along the nose. The scene is built in code, the jet is frozen
 * with its pilot switched off and the target handed to it, and after one frame the cannon's
 * direction is compared with the expected one.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Ai;

namespace Stormwing.Content.Tests.Enemies;

public class GunSightTests
{
    [Theory]
    // A target 300 ahead crossing at 60 units a second: the shells take half a second, so the gun leads it by 30.
    [InlineData(0f, 60f, true)]
    // Already 40 degrees off the nose: beyond the sight's swing, the gun stays on the nose.
    [InlineData(250f, 60f, false)]
    public void The_cannon_leads_a_crossing_target_within_its_swing(float offset, float crossing, bool leads)
    {
        SceneObject jet = null!, target = null!;
        var catalog = new SceneCatalog().Add("Sight", () =>
        {
            target = new SceneObject("Player") { Tag = PlayerJets.PlayerTag };
            target.Transform.Position = new Vector3(offset, 0f, 300f);
            target.AddComponent<Rigidbody>(b =>
            {
                b.IsKinematic = true;
                b.Velocity = new Vector3(crossing, 0f, 0f);
            });
            jet = EnemyJets.Template(EnemyKind.Fighter, new EnemySkill(100, -1, 300)).Instantiate(Vector3.Zero, Quaternion.Identity);
        });
        var stepper = new Stepper(catalog, 1, 60).Load("Sight");
        // Kinematic and without its pilot, the jet keeps its heading, so only the sight can turn
        // the cannon away from the nose.
        jet.GetComponent<Rigidbody>()!.IsKinematic = true;
        var pilot = jet.GetComponent<AIController>()!;
        pilot.Enabled = false;
        pilot.Target = target;
        target.GetComponent<Rigidbody>()!.Velocity = new Vector3(crossing, 0f, 0f);
        stepper.Frames(1);

        var cannon = jet.Transform.Find("Cannon")!;
        var aim = cannon.Forward;
        if (!leads)
        {
            Assert.Equal(jet.Transform.Forward, aim);
            return;
        }
        // With a crossing speed of 60 the lead point lies 60 * 0.5 = 30 to the side of the target,
        // seen from the cannon's own position. A dot above 0.9999 allows an error of about 0.8
        // degrees.
        var expected = Vector3.Normalize(target.Transform.Position + new Vector3(crossing * 0.5f, 0f, 0f) - cannon.Position);
        Assert.True(Vector3.Dot(aim, expected) > 0.9999f, $"aims {aim}, the lead point lies along {expected}");
    }
}
