/*
 * Checks the camera's conversions between world, viewport and screen space on a 1280 by 720 view.
 * CameraAt loads a scene with one posed camera; the tests then project points whose result can be
 * worked out by hand, or go round from viewport to world, to screen and back out as a ray. An
 * unrotated camera looks along +z, screen coordinates start at the bottom left, and the z of a
 * projected point is its distance along the view axis in world units.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Rendering;

public sealed class CameraProjectionTests
{
    /// <summary>
    /// Angles are in degrees. The camera exists only once Load has run the callback, and the
    /// stepper is returned so that a test can read its log.
    /// </summary>
    private static (Stepper Stepper, Camera Camera) CameraAt(Vector3 position, Vector3 euler, float fov = 60f)
    {
        Camera camera = null!;
        var catalog = new SceneCatalog().Add("view", () =>
        {
            var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            obj.Transform.Position = position;
            obj.Transform.EulerAngles = euler;
            camera = obj.AddComponent<Camera>(c => c.FieldOfView = fov);
        });
        // The pixel values expected in the tests (640, 360, 1280, 720) depend on this size.
        var stepper = new Stepper(catalog, width: 1280, height: 720).Load("view");
        return (stepper, camera);
    }

    [Fact]
    public void A_point_ahead_lands_in_the_centre_and_one_to_the_right_lands_right_of_it()
    {
        var (stepper, camera) = CameraAt(Vector3.Zero, Vector3.Zero);

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(2f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f));

        Assert.Equal(640f, centre.X, 3);
        Assert.Equal(360f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 4);
        // With the 60 degree view, half the visible height at distance 10 is 10 * tan(30°), about
        // 5.77, so 2 units up or right shift the point by 2 / 5.77 * 360, about 125 pixels. Only
        // the direction is asserted.
        Assert.True(right.X > 640f);
        Assert.True(up.Y > 360f, "screen y counts up from the bottom");
        Assert.Equal(0, stepper.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void The_top_edge_of_the_view_is_half_the_field_of_view_above_the_axis()
    {
        var (_, camera) = CameraAt(Vector3.Zero, Vector3.Zero, fov: 90f);

        // With a 90 degree view, a point as high as it is far sits on the top edge.
        var edge = camera.WorldToViewportPoint(new Vector3(0f, 5f, 5f));

        // Half the height at distance 5 is 5 * tan(45°) = 5, so y is 0.5 + 0.5 * 5 / 5 = 1. This
        // also shows that the field of view is vertical: taken as horizontal, y would be about
        // 1.39.
        Assert.Equal(1f, edge.Y, 4);
        Assert.Equal(0.5f, edge.X, 4);
    }

    [Fact]
    public void Points_behind_the_camera_have_negative_depth()
    {
        var (_, camera) = CameraAt(new Vector3(3f, 1f, -2f), new Vector3(0f, 90f, 0f));

        // Yawed 90 degrees, the camera looks along +x; a point further down -x is behind it.
        var behind = camera.WorldToScreenPoint(new Vector3(-20f, 1f, -2f));
        var ahead = camera.WorldToScreenPoint(new Vector3(20f, 1f, -2f));

        // Depth is signed and measured from the camera at x = 3: -20 - 3 = -23 behind it and 20 -
        // 3 = 17 ahead.
        Assert.Equal(-23f, behind.Z, 3);
        Assert.Equal(17f, ahead.Z, 3);
    }

    /// <summary>
    /// Each row is a position, Euler angles and a viewport point whose z is the distance from the
    /// camera. The rows go from no rotation, through pitch and yaw, to a pose with roll and a point
    /// near a corner.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector3(0.5f, 0.5f, 10f) },
        { new Vector3(5f, 2f, -4f), new Vector3(10f, 30f, 0f), new Vector3(0.1f, 0.8f, 25f) },
        { new Vector3(-3f, 50f, 7f), new Vector3(60f, 200f, 15f), new Vector3(0.95f, 0.05f, 3f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_screen_ray_passes_through_the_point_that_projects_to_its_pixel(Vector3 position, Vector3 euler, Vector3 viewport)
    {
        var (_, camera) = CameraAt(position, euler);
        var world = camera.ViewportToWorldPoint(viewport);

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(screen);
        // Distance along the ray to the spot nearest the point, which holds for a direction of
        // unit length; what remains between that spot and the point is the miss.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        var miss = Vector3.Distance(ray.GetPoint(along), world);

        Assert.Equal(viewport.X * 1280f, screen.X, 2);
        Assert.Equal(viewport.Y * 720f, screen.Y, 2);
        Assert.Equal(viewport.Z, screen.Z, 3);
        Assert.True(miss < 1e-3f, $"the ray misses the point by {miss}");
        // Needed beside the miss, because a ray pointing the opposite way lies on the same line
        // and would miss by nothing.
        Assert.True(along > 0f);
    }

    [Fact]
    public void A_screen_ray_starts_on_the_near_plane()
    {
        var (_, camera) = CameraAt(Vector3.Zero, Vector3.Zero);
        // Changed after loading, so the ray must be built from the current value. The centre pixel
        // gives a ray straight ahead, starting at z = 0.5.
        camera.NearClip = 0.5f;

        var ray = camera.ScreenPointToRay(new Vector3(640f, 360f, 0f));

        Assert.Equal(new Vector3(0f, 0f, 0.5f), ray.Origin);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
    }
}
