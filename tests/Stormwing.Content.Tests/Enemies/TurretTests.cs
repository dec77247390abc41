/*
 * Destroys a ground gun and follows what it leaves behind: the blast must appear within two
 * frames, and three seconds later both gun and blast must be gone while a ruin still smokes where
 * the gun stood.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Tests.Enemies;

public class TurretTests
{
    [Fact]
    public void A_destroyed_gun_blows_up_and_leaves_a_smoking_ruin_that_outlasts_the_blast()
    {
        SceneObject gun = null!;
        var catalog = new SceneCatalog().Add("Ground", () => gun = AaTurret.Build("Turret", new SceneObject("Level").Transform, Vector3.Zero));
        var stepper = new Stepper(catalog, 1, 60).Load("Ground");
        // Health is set to zero without any hit, so the gun's destruction has to follow from the
        // value alone.
        gun.GetComponent<Target>()!.health = 0f;
        stepper.Frames(2);
        Assert.NotNull(stepper.Runtime.World.Find(AaTurret.Blast.Name));

        stepper.Seconds(3f);
        Assert.False(gun.IsAlive);
        Assert.Null(stepper.Runtime.World.Find(AaTurret.Blast.Name));
        var ruin = stepper.Runtime.World.Find(AaTurret.Ruin.Name);
        Assert.NotNull(ruin);
        Assert.True(Vector3.Distance(Vector3.Zero, ruin.Transform.Position) < 3f);
        Assert.Contains(ruin.GetComponentsInChildren<Stormwing.Engine.Rendering.ParticleSystem>(), p => p.IsPlaying);
    }
}
