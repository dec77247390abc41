/*
 * Checks how an allied figure follows its target: turning and walking when the target is in range,
 * standing once near, idling when it is too far, and falling without a floor. Start builds a
 * one-scene world, with or without floor and character controller, and returns a Rig of the
 * objects to watch. Tests advance it in single frames and compare position, facing and animation
 * before and after. One frame equals one physics step of 0.02 s, which the expected distances rely
 * on.
 */
using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;
using Stormwing.Game.Missions;

namespace Stormwing.Game.Tests.Missions;

public class PlayerFollowerTests
{
    private sealed class Rig
    {
        public required Stepper Stepper { get; init; }
        public required PlayerFollower Follower { get; init; }
        public required Animation Animation { get; init; }
        public required SceneObject Target { get; init; }
        /// <summary>
        /// Read from the transform at each call, so a test must copy it before stepping in order to
        /// compare.
        /// </summary>
        public Vector3 Position => Follower.Transform.Position;

        public void Steps(int count) => Stepper.Frames(count);
    }

    /// <summary>A follower standing on a floor at the origin, facing +x, with its target <paramref name="distance"/> ahead along +z.</summary>
    private static Rig Start(float distance, bool floor = true, bool mover = true)
    {
        var catalog = new SceneCatalog();
        // One physics step per frame, so a frame is exactly one follow step.
        var stepper = new Stepper(catalog, fps: 50);
        // These locals are filled by the scene builder, so they hold real objects only after the
        // load below.
        PlayerFollower follower = null!;
        Animation animation = null!;
        SceneObject target = null!;
        catalog.Add("Follow", () =>
        {
            if (floor)
            {
                var ground = new SceneObject("Ground");
                // The box is 1 unit thick and centred at y = -0.5, which puts its top surface at y
                // = 0.
                ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(400f, 1f, 400f));
                ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            }
            var ally = new SceneObject("Ally");
            ally.Transform.Position = new Vector3(0f, 1f, 0f);
            // Facing +x with the target along +z makes the dot product of forward and +z start at
            // 0, so any turn toward the target raises it.
            ally.Transform.Rotation = Engine.Maths.Rotation.Euler(0f, 90f, 0f);
            // Added before the follower, so the controller is already on the object when the
            // follower starts.
            if (mover) ally.AddComponent<CharacterController>();
            animation = new SceneObject("Body", ally.Transform).AddComponent<Animation>();
            target = new SceneObject("Player");
            target.Transform.Position = new Vector3(0f, 1f, distance);
            follower = ally.AddComponent<PlayerFollower>(f =>
            {
                f.Idle = new AnimationClip("Idle").Scale(1f, 1f, 0f, 1f);
                f.Walk = new AnimationClip("Walk").Scale(1f, 1.1f, 0f, 1f);
                f.targetPlayer = target.Transform;
            });
        });
        stepper.Load("Follow");
        return new Rig { Stepper = stepper, Follower = follower, Animation = animation, Target = target };
    }

    [Fact]
    public void At_ten_units_it_turns_toward_the_target_and_walks_sixty_units_a_second()
    {
        var rig = Start(distance: 10f);
        // Two steps let the figure settle, so the measured step is ordinary walking.
        rig.Steps(2);
        var before = rig.Position;
        var turnBefore = Vector3.Dot(rig.Follower.Transform.Forward, Vector3.UnitZ);

        rig.Steps(1);

        var moved = rig.Position - before;
        // One step covers 60 * 0.02 = 1.2 units. Height is left out so that gravity does not
        // affect the measured length.
        Assert.Equal(60f * 0.02f, new Vector2(moved.X, moved.Z).Length(), 2);
        Assert.True(Vector3.Dot(rig.Follower.Transform.Forward, Vector3.UnitZ) > turnBefore);
        Assert.Equal("Walk", rig.Animation.Current?.Name);
        // Three steps cover at most 3.6 of the 10 units, so the near limit of three is still out
        // of reach.
        Assert.False(rig.Follower.isNear);
    }

    [Fact]
    public void Once_within_three_units_it_stands_for_good()
    {
        var rig = Start(distance: 2f);
        rig.Steps(2);
        Assert.True(rig.Follower.isNear);
        Assert.Equal("Idle", rig.Animation.Current?.Name);

        // Ten units is a distance at which a fresh follower walks, so standing still here shows
        // that isNear is not cleared again.
        rig.Target.Transform.Position = new Vector3(0f, 1f, 10f);
        var before = rig.Position;
        rig.Steps(10);

        Assert.Equal(before, rig.Position);
        Assert.True(rig.Follower.isNear);
    }

    [Fact]
    public void Beyond_its_range_it_does_nothing()
    {
        var rig = Start(distance: 25f);
        var turn = rig.Follower.Transform.Rotation;
        var before = rig.Position;

        // Position and rotation are compared exactly, so even a slight turn or drift fails. isNear
        // must stay false, which separates idling out of range from having arrived.
        rig.Steps(10);

        Assert.Equal(before, rig.Position);
        Assert.Equal(turn, rig.Follower.Transform.Rotation);
        Assert.False(rig.Follower.isNear);
        Assert.Equal("Idle", rig.Animation.Current?.Name);
    }

    [Fact]
    public void In_the_air_it_keeps_its_last_horizontal_velocity_and_falls()
    {
        var rig = Start(distance: 10f, floor: false);
        // Set after the load and before the first step, this is the only source of sideways speed.
        // With no ground the follower should carry it along instead of steering.
        rig.Follower.moveDirection = new Vector3(3f, 0f, 0f);
        rig.Steps(1);
        var before = rig.Position;
        var fallBefore = rig.Follower.moveDirection.Y;

        rig.Steps(1);

        Assert.Equal(3f, rig.Follower.moveDirection.X, 4);
        // Gravity takes 20 * 0.02 = 0.4 from the vertical speed in one step, while the sideways
        // speed of 3 moves the figure 0.06 units.
        Assert.Equal(fallBefore - 20f * 0.02f, rig.Follower.moveDirection.Y, 4);
        Assert.Equal(3f * 0.02f, rig.Position.X - before.X, 4);
        Assert.True(rig.Position.Y < before.Y);
    }
    [Fact]
    public void Without_a_character_controller_it_turns_and_walks_on_the_spot()
    {
        var rig = Start(distance: 10f, mover: false);
        var before = rig.Position;
        var turnBefore = Vector3.Dot(rig.Follower.Transform.Forward, Vector3.UnitZ);

        // Twenty steps are 0.4 s, time enough for 24 units at walking speed, so an unchanged
        // position shows that nothing but the controller moves the figure.
        rig.Steps(20);

        Assert.Null(rig.Follower.controller);
        Assert.Equal(before, rig.Position);
        Assert.True(Vector3.Dot(rig.Follower.Transform.Forward, Vector3.UnitZ) > turnBefore);
        Assert.Equal("Walk", rig.Animation.Current?.Name);
        Assert.Equal(0, rig.Stepper.Runtime.Log.CountAt(Engine.Diagnostics.LogLevel.Error) + rig.Stepper.Runtime.Exceptions.Count);
    }
}
