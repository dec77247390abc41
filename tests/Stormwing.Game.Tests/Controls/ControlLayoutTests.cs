/*
 * Follows a screen control's position from the layout scene, where a drag component stores it,
 * through the preferences to the play scene, where a drop component reads it back. Rig registers
 * both scenes in one runtime, so the stored values outlive the scene change. A control's flag is
 * "Customized" plus its number, and its coordinates are stored under its name plus X, Y and Z.
 * Tests either drag through the UI event system or write those keys before loading a scene.
 */
using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;
using Stormwing.Game.Controls;

namespace Stormwing.Game.Tests.Controls;

public class ControlLayoutTests
{
    /// <summary>
    /// The order matters: the index plus one is the number in the control's flag, so Fire is 1,
    /// Jump 6 and Run 9. The spelling matters too, since the names also form component types, field
    /// names and preference keys.
    /// </summary>
    private static readonly string[] Names = ["Fire", "Zoom", "GunChange", "GunPickup", "GunDrop", "Jump", "Movement", "Reload", "Run", "Crouch", "Gernade"];

    public static TheoryData<string, int> Controls()
    {
        var data = new TheoryData<string, int>();
        for (var i = 0; i < Names.Length; i++) data.Add(Names[i], i + 1);
        return data;
    }

    /// <summary>
    /// Two scenes, each with one canvas holding all eleven controls at their scene places: "Layout" with the drag
    /// components, "Play" with the drop components. Every control carries its own component.
    /// </summary>
    private sealed class Rig
    {
        public Stepper Stepper { get; } = new(new SceneCatalog());
        public Runtime Runtime => Stepper.Runtime;
        /// <summary>
        /// Holds the controls of the scene loaded last; a load refills it, so references taken
        /// earlier belong to the previous scene.
        /// </summary>
        public Dictionary<string, SceneObject> Controls { get; } = [];

        public Rig()
        {
            // Registers the builders without running them; Build runs when the stepper loads the
            // scene.
            Stepper.Runtime.Scenes.Catalog.Add("Layout", () => Build(drag: true));
            Stepper.Runtime.Scenes.Catalog.Add("Play", () => Build(drag: false));
        }

        /// <summary>
        /// Controls are 80 wide and 90 apart, from x = 100 to x = 1000, so they do not overlap and
        /// stay within the 1280 wide canvas.
        /// </summary>
        public static Vector2 ScenePlace(int index) => new(100f + 90f * index, 80f);

        public RectTransform Rect(string name) => Controls[name].GetComponent<RectTransform>()!;

        private void Build(bool drag)
        {
            Controls.Clear();
            var canvas = UiFactory.Canvas("Canvas", 0, new Vector2(1280f, 720f));
            for (var i = 0; i < Names.Length; i++)
            {
                var name = Names[i];
                var control = UiFactory.Image(name, canvas.Transform, Vector2.Zero, ScenePlace(i), new Vector2(80f, 80f), null).SceneObject;
                // Looks up a type such as Fire_Drag or Fire_Drop by name. A control without such a
                // type gives null here and fails while the scene is being built.
                var type = Type.GetType($"Stormwing.Game.Controls.{name}_{(drag ? "Drag" : "Drop")}, Stormwing.Game")!;
                var component = control.AddComponent(type);
                // The component has a field with the control's own name, which must point to the
                // control before the component can move it or store its place.
                type.GetField(name)!.SetValue(component, control);
                Controls[name] = control;
            }
        }
    }

    [Fact]
    public void Without_a_stored_flag_every_control_stays_where_its_scene_put_it()
    {
        var rig = new Rig();
        rig.Stepper.Load("Layout").Frames(3);
        // Copied to an array now, because loading "Play" replaces the entries that Rect looks up.
        var layout = Names.Select(n => rig.Rect(n).Position).ToArray();
        rig.Stepper.Load("Play").Frames(3);

        for (var i = 0; i < Names.Length; i++)
        {
            Assert.Equal(Rig.ScenePlace(i), layout[i]);
            Assert.Equal(Rig.ScenePlace(i), rig.Rect(Names[i]).Position);
        }
        // Showing the controls must not store anything, or an untouched layout would count as
        // customised.
        Assert.Empty(rig.Runtime.Prefs.Entries.Keys);
    }

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_drag_stores_the_place_and_the_play_scene_puts_the_control_there(string name, int number)
    {
        var rig = new Rig();
        rig.Stepper.Load("Layout");
        var to = new Vector2(640f, 400f);

        // Sends the drag through the event system, which reports whether it was handled, instead
        // of calling the component directly.
        Assert.True(UiEventSystem.For(rig.Runtime).Drag(rig.Controls[name], to));
        rig.Stepper.Frames(2);

        var flag = "Customized" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("true", rig.Runtime.Prefs.GetString(flag));
        Assert.Equal(to.X, rig.Runtime.Prefs.GetFloat(name + "X"), 3);
        Assert.Equal(to.Y, rig.Runtime.Prefs.GetFloat(name + "Y"), 3);
        // The fallback of -1 tells a stored depth of 0 from a missing key.
        Assert.Equal(0f, rig.Runtime.Prefs.GetFloat(name + "Z", -1f));
        Assert.Equal(to, rig.Rect(name).Position);
        // Nothing else was touched: exactly this control's four keys are stored.
        Assert.Equal(new[] { flag, name + "X", name + "Y", name + "Z" }.Order(), rig.Runtime.Prefs.Entries.Keys.Order());

        rig.Stepper.Load("Play").Frames(1);

        Assert.Equal(to, rig.Rect(name).Position);
        for (var i = 0; i < Names.Length; i++)
        {
            if (Names[i] != name) Assert.Equal(Rig.ScenePlace(i), rig.Rect(Names[i]).Position);
        }
        // Exactly one "true" line is expected from both scenes together, although eleven controls
        // were loaded in each.
        Assert.Equal(1, rig.Runtime.Log.Lines.Count(l => l.Text == "true"));
        Assert.Equal(0, rig.Runtime.Log.CountAt(LogLevel.Error) + rig.Runtime.Exceptions.Count);
    }

    [Fact]
    public void The_drag_component_puts_its_control_back_at_the_stored_place_every_frame()
    {
        var rig = new Rig();
        rig.Runtime.MakeCurrent();
        // The place is stored before the load so that the component finds it at once; the first
        // assertion runs no extra frame.
        rig.Runtime.Prefs.SetString("Customized6", "true");
        rig.Runtime.Prefs.SetFloat("JumpX", 300f);
        rig.Runtime.Prefs.SetFloat("JumpY", 500f);
        rig.Stepper.Load("Layout");
        Assert.Equal(new Vector2(300f, 500f), rig.Rect("Jump").Position);

        // Moves the control behind the component's back, and a single frame must undo it.
        rig.Rect("Jump").Position = new Vector2(10f, 10f);
        rig.Stepper.Frames(1);

        Assert.Equal(new Vector2(300f, 500f), rig.Rect("Jump").Position);
        var drag = rig.Controls["Jump"].GetComponent<Jump_Drag>()!;
        // JumpZ was never stored, so the depth reads as 0.
        Assert.Equal([300f, 500f, 0f], drag.ButtonPosition);
    }
    [Fact]
    public void A_dragged_control_lies_flat_on_the_screen_and_its_stored_depth_is_zero()
    {
        var rig = new Rig();
        rig.Stepper.Load("Layout");
        var zoom = rig.Controls["Zoom"];
        // Starts from a depth other than 0, so that the zeros below must come from the drag.
        zoom.Transform.LocalPosition = zoom.Transform.LocalPosition with { Z = 7f };
        rig.Stepper.Frames(1);

        Assert.True(UiEventSystem.For(rig.Runtime).Drag(zoom, new Vector2(500f, 300f)));
        rig.Stepper.Frames(1);

        Assert.Equal(0f, rig.Runtime.Prefs.GetFloat("ZoomZ", -1f));
        Assert.Equal(0f, zoom.Transform.LocalPosition.Z);
        Assert.Equal(new Vector2(500f, 300f), rig.Rect("Zoom").Position);
    }

    [Fact]
    public void A_drag_component_without_its_control_still_follows_the_pointer_and_stores_only_the_flag()
    {
        var rig = new Rig();
        rig.Stepper.Load("Layout");
        var run = rig.Controls["Run"];
        // The drag still moves the element it acts on, but without this reference the component
        // has no position to store, which leaves the flag as the sole key.
        run.GetComponent<Run_Drag>()!.Run = null;

        Assert.True(UiEventSystem.For(rig.Runtime).Drag(run, new Vector2(700f, 200f)));
        rig.Stepper.Frames(2);

        Assert.Equal(new Vector2(700f, 200f), rig.Rect("Run").Position);
        Assert.Equal(["Customized9"], rig.Runtime.Prefs.Entries.Keys);
        Assert.Equal(0, rig.Runtime.Log.CountAt(LogLevel.Error) + rig.Runtime.Exceptions.Count);
    }
    [Fact]
    public void The_play_scene_puts_a_control_at_its_stored_point_and_depth_together()
    {
        var rig = new Rig();
        rig.Runtime.MakeCurrent();
        rig.Runtime.Prefs.SetString("Customized1", "true");
        rig.Runtime.Prefs.SetFloat("FireX", 300f);
        rig.Runtime.Prefs.SetFloat("FireY", 500f);
        // A drag stores a depth of 0, so another value is written by hand to show that the play
        // scene really reads this key.
        rig.Runtime.Prefs.SetFloat("FireZ", 5f);
        rig.Stepper.Load("Play").Frames(2);

        Assert.Equal(new Vector2(300f, 500f), rig.Rect("Fire").Position);
        Assert.Equal(5f, rig.Controls["Fire"].Transform.LocalPosition.Z);
        Assert.Equal([300f, 500f, 5f], rig.Controls["Fire"].GetComponent<Fire_Drop>()!.ButtonPosition);
    }
}
