/*
 * Checks when a trail records a point and when points expire, by moving an object by hand and
 * stepping a frame after each move so that the trail can notice it.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Rendering;

public sealed class TrailTests
{
    [Fact]
    public void A_moving_object_leaves_points_that_fade_out_after_the_lifetime()
    {
        Trail trail = null!;
        var catalog = new SceneCatalog().Add("sky", () =>
        {
            trail = new SceneObject("Jet").AddComponent<Trail>(t =>
            {
                t.Lifetime = 1f;
                t.MinDistance = 1f;
            });
        });
        var stepper = new Stepper(catalog, fps: 10).Load("sky");

        for (var i = 1; i <= 5; i++)
        {
            trail.Transform.Position = new Vector3(0f, 0f, i * 2f);
            stepper.Frames(1);
        }

        // The starting point plus five moves of 2 units, each above the spacing of 1. At 10 frames
        // per second this takes 0.5 s, so nothing has expired yet; the newest point has the
        // highest index.
        Assert.Equal(6, trail.PointCount);
        Assert.Equal(new Vector3(0f, 0f, 10f), trail[trail.PointCount - 1].Position);

        // Turned off so that no new point appears while the old ones outlive their 1 s.
        trail.Emitting = false;
        stepper.Seconds(1.1f);

        Assert.Equal(0, trail.PointCount);
        Assert.Equal(0, stepper.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void An_object_that_moves_less_than_the_spacing_leaves_no_new_point()
    {
        Trail trail = null!;
        var catalog = new SceneCatalog().Add("sky", () =>
        {
            trail = new SceneObject("Jet").AddComponent<Trail>(t => t.MinDistance = 1f);
        });
        var stepper = new Stepper(catalog).Load("sky");

        // Both positions are within 1 unit of the starting point, so only that first point
        // remains.
        trail.Transform.Position = new Vector3(0.3f, 0f, 0f);
        stepper.Frames(1);
        trail.Transform.Position = new Vector3(0.6f, 0f, 0f);
        stepper.Frames(1);

        Assert.Equal(1, trail.PointCount);
    }
}
