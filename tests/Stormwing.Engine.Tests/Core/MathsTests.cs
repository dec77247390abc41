/*
 * Pins down the conventions of the maths helpers with values worked out by hand: angles in
 * degrees, +z as the nose, roll before pitch before yaw, and angles read back between 0 and 360.
 * The transform test then puts position, rotation and scale together through a parent and child,
 * and the last test covers the bounds and the seeding of GameRandom. Floats are mostly compared to
 * a number of decimal places, given as the last argument of Assert.Equal.
 */
using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Tests.Core;

public class MathsTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]   // yaw right turns the nose to +x
    [InlineData(90, 0, 0, 0, -1, 0)]  // positive pitch puts the nose down
    [InlineData(0, 0, 90, 0, 0, 1)]   // roll leaves the nose alone
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_rotations_turn_the_nose_the_documented_way(float x, float y, float z, float fx, float fy, float fz)
    {
        var nose = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(x, y, z));
        Assert.Equal(fx, nose.X, 4);
        Assert.Equal(fy, nose.Y, 4);
        Assert.Equal(fz, nose.Z, 4);
    }

    [Fact]
    public void Roll_is_applied_before_pitch_and_yaw()
    {
        // Roll 90 about the nose turns the wing (+x) to +y; then yaw 90 about world up leaves it there.
        var wing = Vector3.Transform(Vector3.UnitX, Rotation.Euler(0, 90, 90));
        // The other order would give another result: yaw first would take +x to -z, and roll about
        // z would then leave it there, at (0, 0, -1).
        Assert.Equal(0f, wing.X, 4);
        Assert.Equal(1f, wing.Y, 4);
        Assert.Equal(0f, wing.Z, 4);
    }

    /// <summary>
    /// The pitches stay within 90 degrees of level (350 is the same as -10), where one triple fits
    /// each rotation. Past that there are two: pitch 100 alone equals pitch 80 with yaw 180 and
    /// roll 180.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 0, 5)]
    [InlineData(45, 270, 180)]
    [InlineData(0, 359.5f, 0)]
    [InlineData(80, 10, 300)]
    public void Euler_triples_round_trip_into_0_360(float x, float y, float z)
    {
        var back = Rotation.ToEuler(Rotation.Euler(x, y, z));
        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Y, 0f, 360f);
        Assert.InRange(back.Z, 0f, 360f);
        // Compares the rotations themselves, apart from the numbers that describe them, which are
        // checked next.
        Assert.True(Rotation.Angle(Rotation.Euler(back), Rotation.Euler(x, y, z)) < 0.01f);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Negative_angles_read_back_in_range()
    {
        var back = Rotation.ToEuler(Rotation.Euler(-10, -20, -30));
        Assert.Equal(350f, back.X, 2);
        Assert.Equal(340f, back.Y, 2);
        Assert.Equal(330f, back.Z, 2);
    }

    [Fact]
    public void Look_rotation_keeps_up_near_world_up()
    {
        // The direction is not of unit length, yet the forward vector must be: about 0.707 on x.
        // It is level, so up stays exactly on world up, and it lies 45 degrees to the right.
        var q = Rotation.LookRotation(new Vector3(1, 0, 1));
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        Assert.Equal(Vector3.Normalize(new Vector3(1, 0, 1)).X, forward.X, 4);
        Assert.Equal(1f, up.Y, 4);
        Assert.Equal(45f, Rotation.ToEuler(q).Y, 3);
    }

    /// <summary>
    /// Without the clamp, -0.5 would give -5 and 2 would give 20.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(2f, 10f)]
    public void Lerp_clamps_its_factor(float t, float expected) => Assert.Equal(expected, MathX.Lerp(0f, 10f, t));

    [Fact]
    public void Rotation_lerp_clamps_and_normalises()
    {
        var a = Quaternion.Identity;
        var b = Rotation.Euler(0, 90, 0);
        Assert.True(Rotation.Angle(b, Rotation.Lerp(a, b, 5f)) < 0.01f);
        // A plain mix of the two at 0.3 has a length of only about 0.94, so this fails unless the
        // result is normalised.
        Assert.Equal(1f, Rotation.Lerp(a, b, 0.3f).Length(), 5);
    }

    [Fact]
    public void Transform_world_and_local_frames_agree()
    {
        // Made for its effect only: the scene objects below name no world, so there has to be a
        // runtime first.
        var runtime = new Runtime();
        var parent = new Engine.Core.SceneObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotation.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new Engine.Core.SceneObject("C", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The local point (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0) and
        // moved by the parent's position to (12, 0, 0).
        var world = child.Transform.Position;
        Assert.Equal(12f, world.X, 4);
        Assert.Equal(0f, world.Z, 4);
        var back = parent.Transform.InverseTransformPoint(world);
        Assert.Equal(1f, back.Z, 4);
        Assert.Equal(1f, child.Transform.Forward.X, 4);

        // Leaving the parent keeps the place in the world, so the local position has to change
        // instead.
        child.Transform.SetParent(null);
        Assert.Equal(12f, child.Transform.Position.X, 4);
        _ = runtime;
    }

    [Fact]
    public void Random_ranges_and_seeding()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (var i = 0; i < 1000; i++)
        {
            var n = a.Range(100, 200);
            Assert.InRange(n, 100, 199);
            Assert.Equal(n, b.Range(100, 200));
            Assert.InRange(a.Range(-2f, 3f), -2f, 3f);
            // The value is dropped, but the draw is needed: both generators must have made the
            // same draws for the next integers to agree.
            b.Range(-2f, 3f);
        }
        // An empty range gives its lower bound, although the upper bound is otherwise left out.
        Assert.Equal(5, a.Range(5, 5));
        var seen = new HashSet<int>();
        for (var i = 0; i < 1000; i++) seen.Add(a.Range(-2, 1));
        Assert.Equal(new HashSet<int> { -2, -1, 0 }, seen);
    }
}
