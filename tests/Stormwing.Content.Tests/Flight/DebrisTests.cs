/*
 * Follows a jet wreck from its creation until it removes itself, checking the push on its pieces,
 * their separate velocities and the fading flash on the way.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Tests.Flight;

public class DebrisTests
{
    [Fact]
    public void A_wreck_flings_its_pieces_apart_fades_its_flash_and_clears_itself()
    {
        SceneObject wreck = null!;
        var world = ContentWorld.Start(() => wreck = Debris.JetWreck.Instantiate(new Vector3(0f, 300f, 0f), Quaternion.Identity), fps: 50);
        world.Stepper.Frames(1);
        var pieces = wreck.GetComponentsInChildren<AddForce>();
        Assert.Equal(6, pieces.Length);
        Assert.All(pieces, p =>
        {
            // The push may go either way along an axis, so its size is what is held to the bound.
            Assert.InRange(MathF.Abs(p.Force.X), 0f, Debris.PushBound.X);
            Assert.InRange(MathF.Abs(p.Force.Y), 0f, Debris.PushBound.Y);
        });
        var velocities = wreck.GetComponentsInChildren<Rigidbody>().Select(b => b.Velocity).ToArray();
        // Six distinct velocities mean that no two pieces travel together.
        Assert.Equal(6, velocities.Distinct().Count());

        world.Stepper.Seconds(1f);
        Assert.True(wreck.Transform.Find("ExplosionLight")!.GetComponent<Light>()!.Intensity < 1.1f);
        // A second has already passed, so this steps beyond the wreck's full lifetime.
        world.Stepper.Seconds(Debris.Lifetime);
        Assert.False(wreck.IsAlive);
        Assert.Equal(0, world.Errors);
    }
}
