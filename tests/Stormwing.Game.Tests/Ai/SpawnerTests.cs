/*
 * Checks that a Spawner only marks a place: it switches off the renderer on its own object and
 * adds nothing to the scene.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Ai;
using Stormwing.Game.Tests.Flight;

namespace Stormwing.Game.Tests.Ai;

public class SpawnerTests
{
    [Fact]
    public void A_spawn_marker_hides_itself_in_play_and_creates_nothing()
    {
        MeshRenderer marker = null!;
        var world = FlightWorld.Start(() =>
        {
            var at = new SceneObject("SpawnPoint");
            marker = at.AddComponent<MeshRenderer>();
            at.AddComponent<Spawner>();
        });
        world.Frames(200);
        Assert.False(marker.Enabled);
        var all = new List<SceneObject>();
        world.Runtime.World.AllObjects(all);
        // The marker's own object is the single one, so 200 frames produced no copy.
        Assert.Single(all);
        Assert.Equal(0, world.Errors);
    }
}
