/*
 * Checks the draw list that Gui calls leave behind, without any pixels being drawn. Run loads a
 * one-object scene whose DrawGui changes colour, matrix and label style between its calls, and
 * steps one frame. The tests then read the recorded commands by position: 0 is the background, 1
 * the turned compass, 2 the label. The texture coordinate test uses a Gui of its own with no
 * scene.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Engine.Tests.Gui;

public sealed class GuiDrawListTests
{
    /// <summary>A radar-like drawing: a tinted background, a turned compass, then a label after restoring the matrix.</summary>
    private sealed class RadarLike : Behaviour
    {
        public static readonly Texture Compass = new("compass", 64, 32);

        protected internal override void DrawGui(Engine.Gui.Gui gui)
        {
            gui.Color = new Color(1f, 1f, 1f, 0.5f);
            gui.DrawTexture(new GuiRect(10, 20, 200, 200), "radar_bg");
            // Kept because RotateAroundPivot changes the current matrix. Without putting it back,
            // the label would be turned as well.
            var saved = gui.Matrix;
            gui.RotateAroundPivot(90f, new Vector2(110f, 120f));
            // Centred on the pivot: 78 + 64/2 = 110 and 104 + 32/2 = 120, so the compass turns in
            // place.
            gui.DrawTexture(new GuiRect(78, 104, 64, 32), Compass);
            gui.Matrix = saved;
            gui.Color = Color.White;
            gui.Skin.Label.Alignment = TextAlignment.UpperLeft;
            gui.Skin.Label.FontSize = 22;
            gui.Label(new GuiRect(470, 210, 400, 30), "Enemy 152m.");
            // Changed after the label is drawn: a command that pointed at the live style instead
            // of keeping its own values would report 40, not 22.
            gui.Skin.Label.FontSize = 40;
            // A null texture records no command, which is why the list holds three entries for
            // four draw calls.
            gui.DrawTexture(new GuiRect(0, 0, 1, 1), (Texture?)null);
        }
    }

    private static Stepper Run()
    {
        var catalog = new SceneCatalog();
        catalog.Add("Gui", () => new SceneObject("Radar").AddComponent<RadarLike>());
        return new Stepper(catalog).Load("Gui").Frames(1);
    }

    [Fact]
    public void Each_command_keeps_the_colour_and_matrix_in_force_when_it_was_drawn()
    {
        var runtime = Run().Runtime;
        var list = runtime.Gui.DrawList;

        Assert.Equal(3, list.Count);
        Assert.Equal((GuiCommandKind.Texture, "radar_bg", 0.5f), (list[0].Kind, list[0].Texture, list[0].Color.A));
        Assert.Equal(Matrix3x2.Identity, list[0].Matrix);
        Assert.Equal("compass", list[1].Texture);
        // The half-transparent colour was set before the background and not changed until the
        // label, so it holds for the compass too.
        Assert.Equal(0.5f, list[1].Color.A);
        Assert.NotEqual(Matrix3x2.Identity, list[1].Matrix);
        Assert.Equal((GuiCommandKind.Label, "Enemy 152m.", 1f), (list[2].Kind, list[2].Text, list[2].Color.A));
        Assert.Equal(Matrix3x2.Identity, list[2].Matrix);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void Rotating_about_a_pivot_keeps_the_pivot_and_turns_clockwise_on_screen()
    {
        var matrix = Run().Runtime.Gui.DrawList[1].Matrix;

        var pivot = Vector2.Transform(new Vector2(110f, 120f), matrix);
        // This point lies 10 to the right of the pivot. A clockwise quarter turn carries the
        // offset (10, 0) to (0, 10), so it should land on (110, 130).
        var right = Vector2.Transform(new Vector2(120f, 120f), matrix);

        Assert.Equal(110f, pivot.X, 3);
        Assert.Equal(120f, pivot.Y, 3);
        // y grows downward on screen, so a clockwise quarter turn takes "right of the pivot" to "below it".
        Assert.Equal(110f, right.X, 3);
        Assert.Equal(130f, right.Y, 3);
    }

    [Fact]
    public void A_label_keeps_the_style_it_was_drawn_with_and_the_next_frame_starts_from_the_defaults()
    {
        var stepper = Run();
        var label = stepper.Runtime.Gui.DrawList[2];
        Assert.Equal((22, TextAlignment.UpperLeft), (label.Format.FontSize, label.Format.Alignment));

        stepper.Frames(1);

        Assert.Equal(22, stepper.Runtime.Gui.DrawList[2].Format.FontSize);
        Assert.Equal(Color.White, stepper.Runtime.Gui.Color);
    }

    [Fact]
    public void Texture_coordinates_are_recorded_for_tiled_drawing()
    {
        var gui = new Engine.Gui.Gui();
        var ladder = new Texture("hline_step", 128, 80) { Repeat = true };

        // The last rectangle counts in whole textures, not pixels: 128/128 = 1 repeat across and
        // 400/80 = 5 down, starting 0.01 × 350 = 3.5 textures along.
        gui.DrawTextureWithTexCoords(new GuiRect(576, 160, 128, 400), ladder, new GuiRect(1f, 0.01f * 350f, 1f, 5f));

        Assert.Equal(new GuiRect(1f, 3.5f, 1f, 5f), gui.DrawList[0].TexCoords);
        Assert.Equal("hline_step", gui.DrawList[0].Texture);
    }
}
