/*
 * Checks what the flight HUD draws by stepping a small scene and reading the frame's GUI draw
 * list. Jet builds a player with a switched-off cockpit camera, and a test picks the view by
 * adding a chase camera or enabling the cockpit one. The commands are then looked up by texture
 * name, so the names given to the test textures have to differ. Indicator is tested for target
 * marks and crosshairs in both views, ModernIndicator for its cockpit instruments. Expected
 * rectangles are worked out from a 1280 by 720 screen, whose centre is (640, 360).
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Flight;
using Stormwing.Game.Hud;

namespace Stormwing.Game.Tests.Hud;

public class IndicatorTests
{
    private const string Lock = "lock";
    private const string Cross = "cross";
    private const string CrossIn = "cross_in";

    /// <summary>
    /// Builds the player at the given place, or at the origin, facing along +Z. The configure step
    /// runs last, so a test can add tags and textures after the defaults or replace what was set.
    /// The result is typed as Indicator even for a derived T, so a caller that needs the derived
    /// members has to cast.
    /// </summary>
    private static Indicator Jet<T>(Action<T>? configure = null, Vector3? at = null) where T : Indicator, new()
    {
        var jet = new SceneObject("Jet") { Tag = "Player" };
        jet.Transform.Position = at ?? Vector3.Zero;
        var cockpit = new SceneObject("Cockpit", jet.Transform);
        cockpit.AddComponent<Camera>(c => c.Enabled = false);
        return jet.AddComponent<T>(i =>
        {
            i.TargetTag.Add("Enemy");
            // Tags and textures are paired by position: this texture belongs to the "Enemy" tag
            // added just before. A test that adds a second tag must add its texture in the same
            // order.
            i.NavTexture.Add(HudWorld.Tex(Lock, 64, 64));
            i.Crosshair = HudWorld.Tex(Cross, 64, 64);
            i.Crosshair_in = HudWorld.Tex(CrossIn, 96, 96);
            configure?.Invoke(i);
        });
    }

    private static Camera CockpitOf(Indicator indicator) => indicator.Transform.Find("Cockpit")!.SceneObject.GetComponent<Camera>()!;

    /// <summary>
    /// Each row holds the target's position, the direction the camera looks and whether a mark is
    /// expected. The jet always faces +Z, so the nose cone and the camera's view can be tested
    /// apart. The second row lies just outside the cone, at cosine 0.69. The rows at 799.9 and 800
    /// show that the sight range is exclusive, and in the row at -100 the camera sees the target
    /// but the nose points away from it.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> MarkCases => new()
    {
        // At cosine 0.7 off the nose, exactly: still marked.
        { new Vector3(MathF.Sqrt(51f), 0f, 7f) * 10f, Vector3.UnitZ, true },
        { new Vector3(0.7238f, 0f, 0.69f) * 100f, Vector3.UnitZ, false },
        { new Vector3(0f, 0f, 799.9f), Vector3.UnitZ, true },
        { new Vector3(0f, 0f, 800f), Vector3.UnitZ, false },
        { new Vector3(0f, 0f, -100f), -Vector3.UnitZ, false },
        // Ahead of the nose, but more than 60 degrees off the camera's view.
        { new Vector3(0f, 0f, 100f), Vector3.UnitX, false },
    };

    [Theory]
    [MemberData(nameof(MarkCases))]
    public void Marks_go_only_to_tagged_objects_inside_the_nose_cone_nearer_than_the_sight_range(Vector3 at, Vector3 look, bool marked)
    {
        var world = HudWorld.Start(() =>
        {
            HudWorld.MainCamera(Vector3.Zero, look);
            Jet<Indicator>();
            HudWorld.Tagged("Target", "Enemy", at);
            // Lies straight ahead of the jet and within range, so its tag alone keeps it from
            // being marked and from raising the count.
            HudWorld.Tagged("Friend", "Untagged", new Vector3(0f, 0f, 50f));
        });
        world.Frames(1);
        Assert.Equal(marked ? 1 : 0, world.Drawn(Lock).Length);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_mark_is_centred_on_the_projected_object_and_a_tag_without_a_texture_gets_none()
    {
        var world = HudWorld.Start(() =>
        {
            HudWorld.MainCamera(Vector3.Zero, Vector3.UnitZ);
            // Adds a second tag but no second texture, so the tank, though in plain view, must be
            // skipped without an error.
            Jet<Indicator>(i => i.TargetTag.Add("Ground"));
            HudWorld.Tagged("Target", "Enemy", new Vector3(0f, 0f, 100f));
            HudWorld.Tagged("Tank", "Ground", new Vector3(1f, 0f, 100f));
        });
        world.Frames(1);
        var mark = Assert.Single(world.Drawn(Lock));
        // The target is dead ahead, so its 64-pixel mark is centred on the screen: 640 - 32 = 608
        // and 360 - 32 = 328. The alpha of 0.7 in the next check is the default Alpha.
        Assert.Equal(new GuiRect(608f, 328f, 64f, 64f), mark.Rect);
        Assert.Equal(new Color(1f, 1f, 1f, 0.7f), mark.Color);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Each_tag_marks_only_its_own_objects_with_its_own_texture()
    {
        var world = HudWorld.Start(() =>
        {
            HudWorld.MainCamera(Vector3.Zero, Vector3.UnitZ);
            Jet<Indicator>(i =>
            {
                i.TargetTag.Add("Ground");
                i.NavTexture.Add(HudWorld.Tex("lock_ground", 32, 32));
            });
            HudWorld.Tagged("Target", "Enemy", new Vector3(0f, 0f, 100f));
            HudWorld.Tagged("Tank", "Ground", new Vector3(10f, 0f, 100f));
        });
        world.Frames(1);
        Assert.Equal(new GuiRect(608f, 328f, 64f, 64f), Assert.Single(world.Drawn(Lock)).Rect);
        var ground = Assert.Single(world.Drawn("lock_ground"));
        // X is the left edge, so the whole mark lies right of the screen's centre, where the tank
        // is, and not on the other target.
        Assert.True(ground.Rect.X > 640f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_crosshair_follows_the_view_chase_or_cockpit_with_its_own_offset()
    {
        Indicator indicator = null!;
        Camera chase = null!;
        var world = HudWorld.Start(() =>
        {
            chase = HudWorld.MainCamera(new Vector3(0f, 2f, -15f), Vector3.UnitZ);
            indicator = Jet<Indicator>(i =>
            {
                i.CrosshairOffset = new Vector2(5f, -7f);
                i.CrosshairOffset_in = new Vector2(-3f, 11f);
            });
        });
        world.Frames(1);
        Assert.Equal(NavMode.Third, indicator.Mode);
        // Centre minus half the texture plus the offset: 640 - 32 + 5 = 613 and 360 - 32 - 7 =
        // 321. The cockpit crosshair below uses its own size and offset: 640 - 48 - 3 = 589 and
        // 360 - 48 + 11 = 323.
        Assert.Equal(new GuiRect(613f, 321f, 64f, 64f), Assert.Single(world.Drawn(Cross)).Rect);
        Assert.Empty(world.Drawn(CrossIn));

        // The view switch turns the chase camera off and the cockpit's on.
        chase.Enabled = false;
        CockpitOf(indicator).Enabled = true;
        world.Frames(1);
        Assert.Equal(NavMode.Cockpit, indicator.Mode);
        Assert.Same(CockpitOf(indicator), indicator.CurrentCamera);
        Assert.Equal(new GuiRect(589f, 323f, 96f, 96f), Assert.Single(world.Drawn(CrossIn)).Rect);
        Assert.Empty(world.Drawn(Cross));

        // A cockpit camera that is not the primary one leaves the chase crosshair up.
        indicator.PrimaryCameraIndex = 1;
        world.Frames(1);
        Assert.Equal(NavMode.Third, indicator.Mode);
        // Clearing Show must empty the whole draw list, not just remove the crosshair.
        indicator.Show = false;
        world.Frames(1);
        Assert.Empty(world.Runtime.Gui.DrawList);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void On_a_full_hd_screen_the_crosshair_grows_with_the_screen_and_stays_centred()
    {
        var world = HudWorld.Start(() =>
        {
            HudWorld.MainCamera(Vector3.Zero, Vector3.UnitZ);
            Jet<Indicator>();
            HudWorld.Tagged("Target", "Enemy", new Vector3(0f, 0f, 100f));
        }, 1920, 1080);
        world.Frames(1);
        var cross = Assert.Single(world.Drawn(Cross));
        Assert.Equal(new Vector2(960f, 540f), HudWorld.ScreenCentre(cross));
        // The scale is 1920 / 1280 = 1.5. It is carried by the command's matrix and not by its
        // rectangle, so positions must go through ScreenCentre before they are compared with real
        // pixels.
        Assert.Equal(1.5f, cross.Matrix.M11, 1e-5f);
        var mark = Assert.Single(world.Drawn(Lock));
        var centre = HudWorld.ScreenCentre(mark);
        Assert.Equal(960f, centre.X, 0.01f);
        Assert.Equal(540f, centre.Y, 0.01f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_cockpit_hud_draws_nothing_at_all_in_the_chase_view()
    {
        var world = HudWorld.Start(() =>
        {
            HudWorld.MainCamera(new Vector3(0f, 2f, -15f), Vector3.UnitZ);
            Jet<ModernIndicator>(m =>
            {
                m.HlineTexture = HudWorld.Tex("hline", 512, 32);
                m.HlineStepTexture = HudWorld.Tex("ladder", 128, 80);
            });
            // Gives the HUD a target it could mark, so the empty draw list also rules out marks
            // and not only the instruments.
            HudWorld.Tagged("Target", "Enemy", new Vector3(0f, 0f, 100f));
        });
        world.Frames(2);
        Assert.Empty(world.Runtime.Gui.DrawList);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void In_the_cockpit_it_banks_the_horizon_scrolls_the_ladder_with_height_and_reads_the_speed()
    {
        ModernIndicator hud = null!;
        Rigidbody body = null!;
        var world = HudWorld.Start(() =>
        {
            hud = (ModernIndicator)Jet<ModernIndicator>(m =>
            {
                m.HlineTexture = HudWorld.Tex("hline", 512, 32);
                m.HlineStepTexture = HudWorld.Tex("ladder", 128, 80);
                m.CrosshairOffset = new Vector2(4f, 6f);
                // A decoy: ModernIndicator places even its cockpit crosshair by CrosshairOffset,
                // so this large offset must not show. The expected corner is 640 - 48 + 4 = 596
                // and 360 - 48 + 6 = 318.
                m.CrosshairOffset_in = new Vector2(100f, 100f);
            }, at: new Vector3(0f, 250f, 0f));
            hud.Transform.Rotation = Rotation.Euler(0f, 0f, 30f);
            // Gravity is off, so a fall cannot account for the speed that is read below.
            body = hud.SceneObject.AddComponent<Rigidbody>(b => b.UseGravity = false);
            hud.SceneObject.AddComponent<FlightSystem>();
            CockpitOf(hud).Enabled = true;
        });
        world.Frames(3);
        var green = new Color(0f, 1f, 0f, 1f);
        var cross = Assert.Single(world.Drawn(CrossIn));
        Assert.Equal(new GuiRect(596f, 318f, 96f, 96f), cross.Rect);
        Assert.Equal(green, cross.Color);

        var line = Assert.Single(world.Drawn("hline"));
        Assert.Equal(new GuiRect(384f, 344f, 512f, 32f), line.Rect);
        // The line turns about its own centre: the jet's 30 degree roll shows in the matrix, while
        // the centre stays at (640, 360).
        Assert.Equal(30f, HudWorld.Turn(line), 0.01f);
        Assert.Equal(640f, HudWorld.ScreenCentre(line).X, 1e-3f);
        Assert.Equal(360f, HudWorld.ScreenCentre(line).Y, 1e-3f);

        var ladder = Assert.Single(world.Drawn("ladder"));
        // Read back after the frames have run, because the jet is moving and may have left its
        // starting height of 250.
        var height = hud.Transform.Position.Y;
        // The ladder is five texture heights tall, 5 x 80 = 400, so it starts at 360 - 200 = 160.
        // The texture coordinates repeat the picture five times and shift it by 0.01 per unit of
        // height; a height of 250 gives a shift of 2.5.
        Assert.Equal(new GuiRect(576f, 160f, 128f, 400f), ladder.Rect);
        Assert.Equal(new GuiRect(1f, 0.01f * height, 1f, 5f), ladder.TexCoords);

        var speed = Assert.Single(world.Runtime.Gui.DrawList, c => c.Kind == GuiCommandKind.Label);
        // Makes sure that the jet is really moving, so the label cannot pass by showing 0.
        Assert.True(body.Velocity.Length() > 1f);
        Assert.Equal(((int)MathF.Round(body.Velocity.Length())).ToString(System.Globalization.CultureInfo.InvariantCulture), speed.Text);
        Assert.Equal(new GuiRect(470f, 210f, 400f, 30f), speed.Rect);
        Assert.Equal(Engine.Ui.TextAlignment.UpperLeft, speed.Format.Alignment);
        // The label must stay level although the horizon line is banked by 30 degrees.
        Assert.Equal(0f, HudWorld.Turn(speed), 1e-4f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Without_a_flight_model_the_cockpit_hud_shows_no_speed()
    {
        var world = HudWorld.Start(() =>
        {
            var hud = Jet<ModernIndicator>();
            CockpitOf(hud).Enabled = true;
        });
        world.Frames(1);
        // The crosshair proves that the cockpit HUD is drawing, so the missing label is due to the
        // missing FlightSystem and not to an idle HUD.
        Assert.Single(world.Drawn(CrossIn));
        Assert.DoesNotContain(world.Runtime.Gui.DrawList, c => c.Kind == GuiCommandKind.Label);
        Assert.Equal(0, world.Errors);
    }
}
