/*
 * Checks where the radar draws its background, compass and blips, and which tagged objects earn a
 * blip. Radar builds a 200-pixel radar with one tag and one blip texture; WithEnemies puts it in a
 * running world with enemies at given positions and steps one frame. The tests then compare the
 * latest frame's draw calls, or the radar's own fields, with expected values. Where no Player is
 * assigned, the radar's own object at the origin is the centre, so a world position is directly an
 * offset from the middle of the circle.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Maths;
using Stormwing.Game.Hud;

namespace Stormwing.Game.Tests.Hud;

public class RadarSystemTests
{
    /// <summary>
    /// The configure callback runs after the defaults, so a test can override any of them or append
    /// a second tag and texture. Callers invoke this inside the HudWorld.Start callback, so the
    /// radar exists before the first frame.
    /// </summary>
    private static RadarSystem Radar(Action<RadarSystem>? configure = null, int blipWidth = 16)
    {
        var obj = new SceneObject("Radar");
        return obj.AddComponent<RadarSystem>(r =>
        {
            r.Size = 200f;
            r.Navtexture.Add(HudWorld.Tex("blip", blipWidth, 16));
            r.EnemyTag.Add("Enemy");
            r.NavBG = HudWorld.Tex("bg", 256, 256);
            r.NavCompass = HudWorld.Tex("compass", 128, 128);
            configure?.Invoke(r);
        });
    }

    private static HudWorld WithEnemies(Action<RadarSystem>? configure, params Vector3[] enemies) => WithEnemies(configure, 16, enemies);

    /// <summary>
    /// The objects get distinct names but share the tag that Radar registers. The one frame stepped
    /// here fills the draw list, so callers can assert at once.
    /// </summary>
    private static HudWorld WithEnemies(Action<RadarSystem>? configure, int blipWidth, params Vector3[] enemies)
    {
        var world = HudWorld.Start(() =>
        {
            Radar(configure, blipWidth);
            for (var i = 0; i < enemies.Length; i++) HudWorld.Tagged("Enemy" + i, "Enemy", enemies[i]);
        });
        world.Frames(1);
        return world;
    }

    /// <summary>
    /// The expected corners follow from a 1280 by 720 screen and a Size of 200: right is 1280 - 200
    /// = 1080, bottom is 720 - 200 = 520, middle is (1280 - 200) / 2 = 540. The offset keeps its
    /// sign in each corner, so RightBot ends at (1083, 524).
    /// </summary>
    [Theory]
    [InlineData(Alignment.None, 0f, 0f)]
    [InlineData(Alignment.LeftTop, 0f, 0f)]
    [InlineData(Alignment.RightTop, 1080f, 0f)]
    [InlineData(Alignment.LeftBot, 0f, 520f)]
    [InlineData(Alignment.RightBot, 1080f, 520f)]
    [InlineData(Alignment.MiddleTop, 540f, 200f)]
    [InlineData(Alignment.MiddleBot, 540f, 520f)]
    public void The_radar_sits_in_its_corner_plus_the_offset(Alignment alignment, float x, float y)
    {
        RadarSystem radar = null!;
        var world = HudWorld.Start(() => radar = Radar(r =>
        {
            r.PositionAlignment = alignment;
            r.PositionOffset = new Vector2(3f, 4f);
        }));
        world.Frames(1);
        Assert.Equal(new Vector2(x + 3f, y + 4f), radar.Position);
        Assert.Equal(new GuiRect(x + 3f, y + 4f, 200f, 200f), Assert.Single(world.Drawn("bg")).Rect);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Blips_show_only_within_range_and_inside_the_circle_under_the_background()
    {
        // Only the first enemy passes both checks. The second is in range at 95, but 95 + 8 for
        // half its blip passes the radius of 100; the third is out of range at 101.
        var world = WithEnemies(null,
            new Vector3(30f, 55f, 40f),
            new Vector3(0f, 0f, 95f),
            new Vector3(101f, 0f, 0f));
        var blip = Assert.Single(world.Drawn("blip"));
        // 30 east and 40 north: right of and above the middle (100, 100); the height does not count.
        Assert.Equal(new GuiRect(122f, 52f, 16f, 16f), blip.Rect);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), blip.Color);
        // Later draws cover earlier ones, so this order puts the background over the blips and the
        // compass over both.
        var list = world.Runtime.Gui.DrawList.Select(c => c.Texture ?? "").ToArray();
        Assert.Equal(["blip", "bg", "compass"], list);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(199, 0f, 1)]
    [InlineData(200, 0f, 0)]
    [InlineData(400, 0f, 0)]
    // Half of an odd width is taken as a whole number: 91.7 + 8 still fits in the radius of 100, 91.7 + 9 does not.
    [InlineData(17, 91.7f, 1)]
    [InlineData(18, 91.7f, 0)]
    public void A_blip_shows_only_while_it_and_half_its_width_stay_inside_the_circle(int width, float east, int shown)
    {
        var world = WithEnemies(null, width, new Vector3(east, 0f, 0f));
        Assert.Equal(shown, world.Drawn("blip").Length);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Each_tag_shows_only_its_own_objects_with_its_own_blip()
    {
        // Tags and textures are matched by index, so both lists must grow together. No object is
        // tagged "Ground", hence its texture must not appear.
        var world = WithEnemies(r =>
        {
            r.EnemyTag.Add("Ground");
            r.Navtexture.Add(HudWorld.Tex("ground", 8, 8));
        }, new Vector3(30f, 0f, 40f));
        Assert.Equal(new GuiRect(122f, 52f, 16f, 16f), Assert.Single(world.Drawn("blip")).Rect);
        Assert.Empty(world.Drawn("ground"));
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(0.5f, 140f, 16f)]
    [InlineData(2f, 110f, 8f)]
    public void The_scale_sets_units_per_pixel_and_shrinks_blips_only_above_one(float scale, float x, float size)
    {
        // Pixels are units divided by scale: 20 / 0.5 = 40 gives x 140, and 20 / 2 = 10 gives x
        // 110, where the blip also halves to 8. The second enemy lies one unit beyond the range of
        // 100 * scale and must stay hidden.
        var world = WithEnemies(r => r.Scale = scale, new Vector3(20f, 0f, 0f), new Vector3(0f, 0f, -(100f * scale + 1f)));
        var blip = Assert.Single(world.Drawn("blip"));
        Assert.Equal(new GuiRect(x - size / 2f, 100f - size / 2f, size, size), blip.Rect);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_scale_of_zero_counts_as_one()
    {
        RadarSystem radar = null!;
        var world = HudWorld.Start(() => radar = Radar(r => r.Scale = 0f));
        world.Frames(1);
        // The replacement is written back to the field, not just used while drawing.
        Assert.Equal(1f, radar.Scale);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(false, 0f, 90f)]
    [InlineData(true, -90f, 0f)]
    public void The_compass_turns_with_the_heading_unless_the_map_does(bool mapRotation, float mapTurn, float compassTurn)
    {
        var world = HudWorld.Start(() =>
        {
            var radar = Radar(r => r.MapRotation = mapRotation);
            // With no Player assigned, the heading comes from the radar object itself. Facing 90
            // degrees, either the compass turns by 90 or the whole map turns by -90 and the
            // compass stays upright.
            radar.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
            HudWorld.Tagged("Enemy", "Enemy", new Vector3(30f, 0f, 40f));
        });
        world.Frames(1);
        var blip = Assert.Single(world.Drawn("blip"));
        // The rectangle is the same in both rows, because the map's turn is applied on top of it
        // when drawing and does not move the blip's own coordinates.
        Assert.Equal(new GuiRect(122f, 52f, 16f, 16f), blip.Rect);
        Assert.Equal(mapTurn, HudWorld.Turn(blip), 0.01f);
        Assert.Equal(mapTurn, HudWorld.Turn(Assert.Single(world.Drawn("bg"))), 0.01f);
        var compass = Assert.Single(world.Drawn("compass"));
        Assert.Equal(compassTurn, HudWorld.Turn(compass), 0.01f);
        // Every turn is about the radar's middle, which therefore stays put.
        var middle = HudWorld.ScreenCentre(compass);
        Assert.Equal(100f, middle.X, 1e-3f);
        Assert.Equal(100f, middle.Y, 1e-3f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Without_a_live_player_the_radar_draws_its_frame_but_no_blips_and_when_off_nothing()
    {
        RadarSystem radar = null!;
        SceneObject player = null!;
        var world = HudWorld.Start(() =>
        {
            player = new SceneObject("Player");
            radar = Radar(r => r.Player = player);
            HudWorld.Tagged("Enemy", "Enemy", new Vector3(10f, 0f, 0f));
        });
        world.Frames(1);
        Assert.Single(world.Drawn("blip"));
        player.Destroy();
        world.Frames(2);
        Assert.Empty(world.Drawn("blip"));
        Assert.Single(world.Drawn("bg"));
        radar.Show = false;
        world.Frames(1);
        Assert.Empty(world.Runtime.Gui.DrawList);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void On_a_full_hd_screen_the_radar_keeps_its_corner_and_grows_with_the_screen()
    {
        var world = HudWorld.Start(() => Radar(r => r.PositionAlignment = Alignment.RightBot), 1920, 1080);
        world.Frames(1);
        var bg = Assert.Single(world.Drawn("bg"));
        // The scale is 1920 / 1280 = 1.5, so the 200-pixel radar covers 300 and its centre lies
        // 150 from the right and bottom edges.
        Assert.Equal(new Vector2(1920f - 150f, 1080f - 150f), HudWorld.ScreenCentre(bg));
        Assert.Equal(1.5f, bg.Matrix.M11, 1e-5f);
        Assert.Equal(0, world.Errors);
    }
}
