/*
 * Pins down when scene objects leave the world and what the lookups return as objects are removed,
 * switched off, retagged or copied from a template. Each test makes its own Runtime first, since a
 * SceneObject built without a parent joins the current runtime and the static Scene lookups search
 * that same world. Time passes only through Tick, so a removal is checked once before the tick
 * that should carry it out and again after it.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Core;

public class RemovalAndLookupTests
{
    [Fact]
    public void Removal_happens_at_the_end_of_the_frame_or_after_its_delay()
    {
        var runtime = new Runtime();
        var now = new SceneObject("Now") { Tag = "Enemy" };
        var later = new SceneObject("Later") { Tag = "Enemy" };
        var child = new SceneObject("Child", later.Transform);
        now.Destroy();
        // The parent alone gets the delay. The child is never destroyed by name, so its end below
        // shows that a removal takes the whole subtree along.
        later.Destroy(0.5f);
        Assert.True(now.IsAlive); // still there until the frame ends
        runtime.Tick(0.01f);
        Assert.False(now.IsAlive);
        Assert.True(later.IsAlive);

        // One tick plus these 48 makes 0.49 s, just short of the 0.5 s delay. The two ticks that
        // follow reach 0.51 s, so a rounding error in the summed time cannot decide the result.
        for (var i = 0; i < 48; i++) runtime.Tick(0.01f);
        Assert.True(later.IsAlive);
        runtime.Tick(0.01f);
        runtime.Tick(0.01f);
        Assert.False(later.IsAlive);
        Assert.False(child.IsAlive);
        Assert.Null(Scene.FindWithTag("Enemy"));
        Assert.Empty(runtime.World.Roots);
    }

    [Fact]
    public void Tag_lookups_follow_activation_deactivation_removal_and_retagging()
    {
        var runtime = new Runtime();
        var a = new SceneObject("A") { Tag = "Enemy" };
        var b = new SceneObject("B") { Tag = "Enemy" };
        Assert.Same(a, Scene.FindWithTag("Enemy"));

        a.SetActive(false);
        // Switching off the first holder takes it out of the tag lookup at once, with no tick in
        // between.
        Assert.Same(b, Scene.FindWithTag("Enemy"));
        a.SetActive(true); // activated again: now after B
        Assert.Equal(new[] { b, a }, Scene.FindAllWithTag("Enemy"));

        var parent = new SceneObject("P");
        var c = new SceneObject("C", parent.Transform) { Tag = "Enemy" };
        parent.SetActive(false);
        // Only the parent was switched off, yet C drops out of the count because it is no longer
        // active in the hierarchy. A and B remain, and switching P on again brings the count to 3.
        Assert.Equal(2, runtime.World.CountWithTag("Enemy"));
        parent.SetActive(true);
        Assert.Equal(3, runtime.World.CountWithTag("Enemy"));

        b.DestroyNow();
        // Setting the tag on a live object has to move it from one lookup to the other. Otherwise
        // C would still turn up under "Enemy".
        c.Tag = "Player";
        Assert.Equal(new[] { a }, Scene.FindAllWithTag("Enemy"));
        Assert.Same(c, Scene.FindWithTag("Player"));
    }

    [Fact]
    public void Type_name_and_path_lookups()
    {
        var runtime = new Runtime();
        var canvas = new SceneObject("Canvas");
        var panel = new SceneObject("pnPause", canvas.Transform);
        var button = new SceneObject("btnResume", panel.Transform);
        var recorder = button.AddComponent<Recorder>();

        Assert.Same(recorder, Scene.FindFirst<Recorder>());
        // A lookup by base type must find the derived component too.
        Assert.Same(recorder, Scene.FindFirst<Behaviour>());
        Assert.Same(button, Scene.Find("Canvas/pnPause/btnResume"));
        // A bare name matches at any depth, while a name with slashes is followed from the root.
        Assert.Same(button, Scene.Find("btnResume"));
        Assert.Same(recorder, canvas.GetComponentInChildren<Recorder>());

        panel.SetActive(false);
        Assert.Null(Scene.FindFirst<Recorder>());
        Assert.Null(Scene.Find("btnResume"));
        // The button's own switch was never touched; its inactive parent hides it. Lookups pass
        // over such objects unless includeInactive is set.
        Assert.Same(button, runtime.World.FindPath("Canvas/pnPause/btnResume", includeInactive: true));
        Assert.Null(canvas.GetComponentInChildren<Recorder>());
        Assert.Same(recorder, canvas.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Equal("Canvas/pnPause/btnResume", button.Path);
    }

    [Fact]
    public void Template_copies_are_complete_before_their_callbacks_run()
    {
        var runtime = new Runtime();
        var journal = new List<string>();
        var template = new Template("Missile", "Bullet", root =>
        {
            root.AddComponent<Recorder>(r => r.Journal = journal);
            new SceneObject("Smoke", root.Transform).AddComponent<Recorder>(r => r.Journal = journal);
            journal.Add("built");
        });
        var copy = SceneObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        // "built" comes first because the callbacks wait until the builder has returned, so a
        // Created may rely on the whole copy being there. The root then gets both its callbacks
        // before its child gets any.
        Assert.Equal(new[] { "built", "Missile.Created", "Missile.OnEnabled", "Smoke.Created", "Smoke.OnEnabled" }, journal);
        Assert.Equal("Bullet", copy.Tag);
        // Smoke has no offset of its own, so its world position equals the position given to the
        // copy.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Find("Smoke")!.Position);
        _ = runtime;
    }

    [Fact]
    public void A_copy_made_at_a_default_rotation_is_unrotated_not_broken()
    {
        var runtime = new Runtime();
        var carrier = new SceneObject("Carrier");
        carrier.Transform.Rotation = Engine.Maths.Rotation.Euler(0, 90, 0);
        var template = new Template("Missile", root => new SceneObject("Seeker", root.Transform).Transform.LocalPosition = System.Numerics.Vector3.UnitZ);
        // A default Quaternion is all zeros, which is not a rotation. Instantiate has to take it
        // as identity, or the zeros would spread into the positions of the children.
        var loose = template.Instantiate(System.Numerics.Vector3.Zero, default);
        var carried = template.Instantiate(System.Numerics.Vector3.Zero, default, carrier.Transform);

        Assert.Equal(System.Numerics.Quaternion.Identity, loose.Transform.Rotation);
        Assert.Equal(System.Numerics.Vector3.UnitZ, loose.Transform.Find("Seeker")!.Position);
        // The carrier is turned by 90 degrees, yet the copy ends up unrotated in the world: the
        // rotation passed in is a world rotation, not one relative to the parent. The angle is
        // compared to two decimals to leave room for rounding.
        Assert.Equal(0f, Engine.Maths.Rotation.Angle(System.Numerics.Quaternion.Identity, carried.Transform.Rotation), 2);
        // Dividing by the length of a zero quaternion would give NaN here, and this check would
        // catch it.
        Assert.True(float.IsFinite(carried.Transform.Find("Seeker")!.Position.X));
        _ = runtime;
    }
}
