/*
 * Pins how a WeaponLauncher spends its magazine and reserve, and how the reserve is tied to the
 * stored "Bullets" and "Missiles" counts. Launchers are configured inside Arena.Start, whose first
 * frame already links the reserve with the store. The tests then alternate Shoot with single
 * frames and read back the ammunition, the stored value and the counter text.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Combat;

namespace Stormwing.Game.Tests.Combat;

public class LauncherStockTests
{
    [Fact]
    public void With_the_default_rate_held_fire_gives_one_shot_per_0_2_s_and_the_first_at_once()
    {
        WeaponLauncher gun = null!;
        // At 100 frames a second a frame lasts 0.01 s, fine enough to time the 0.2 s gate. The
        // frame inside Start and the 99 below make up the first second.
        var arena = Arena.Start(() => gun = Arena.Launcher(w => w.Ammo = 1000), fps: 100);
        // The player pulls the trigger a second into the level; the gate starts at 0, so that shot leaves at once.
        arena.Frames(99);
        var pulled = gun.SceneObject.Runtime.Time.Now;
        var shots = new List<float>();

        for (var frame = 0; frame < 100; frame++)
        {
            // A drop in Ammo is the sign that the gate let a shot through; most calls to Shoot in
            // this loop are refused.
            var before = gun.Ammo;
            gun.Shoot();
            if (gun.Ammo != before) shots.Add(gun.SceneObject.Runtime.Time.Now);
            arena.Frames(1);
        }

        Assert.Equal(pulled, shots[0]);
        // The upper bound leaves room for the gate to open one frame late, at 0.21 s, plus float
        // rounding.
        Assert.All(shots.Zip(shots.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.2f, 0.215f));
        // Shots fall on frames 0, 20, 40, 60 and 80, or with a late gate on 0, 21, 42, 63 and 84.
        // Either way the sixth would come after the loop's last frame, 99.
        Assert.Equal(5, shots.Count);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void A_cannon_that_runs_dry_keeps_reloading_and_is_not_refilled_by_a_purchase()
    {
        WeaponLauncher gun = null!;
        var arena = Arena.Start(() => gun = Arena.Launcher(w =>
        {
            (w.Ammo, w.AmmoMax, w.isAmmoRestrict, w.Minigun, w.FireRate, w.ReloadTime) = (30, 0, true, true, 0f, 1f);
        }));
        var prefs = arena.Runtime.Prefs;
        // The fallback of -1 shows that a 0 was really written, and not that the key is absent.
        Assert.Equal(0, prefs.GetInt("Bullets", -1));

        for (var i = 0; i < 30; i++)
        {
            gun.Shoot();
            arena.Frames(1);
        }
        Assert.Equal(0, gun.Ammo);
        Assert.True(gun.Reloading);
        // At 50 frames a second this is just over the one-second reload time.
        arena.Frames(51);
        Assert.Equal(1, prefs.GetInt("MiniGunaxzeronow", 0));

        // Writing the store directly stands for a purchase. The launcher, dry with a reserve of 0,
        // must neither take these 500 nor overwrite them.
        prefs.SetInt("Bullets", 500);
        var reloadsStarted = 0;
        for (var frame = 0; frame < 200; frame++)
        {
            var was = gun.Reloading;
            arena.Frames(1);
            // Counts changes from idle to reloading, so a reload lasting many frames counts once.
            if (gun.Reloading && !was) reloadsStarted++;
            Assert.Equal(0, gun.Ammo);
            Assert.Equal(0, gun.AmmoMax);
        }

        // Four seconds of a one-second reload that never finds a reserve.
        Assert.InRange(reloadsStarted, 3, 4);
        Assert.Equal(500, prefs.GetInt("Bullets", 0));
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void A_reserve_smaller_than_the_magazine_goes_negative_and_is_stored_and_shown_so()
    {
        WeaponLauncher gun = null!;
        Text counter = null!;
        var arena = Arena.Start(() =>
        {
            counter = new SceneObject("ShowAmmo").AddComponent<Text>();
            gun = Arena.Launcher(w => (w.Ammo, w.AmmoMax, w.isAmmoRestrict, w.Minigun, w.FireRate, w.ShowAmmo) = (30, 470, true, true, 0f, counter));
        });
        // The store is changed after the launcher has started with 470, and the counter must show
        // the stored 5 one frame later.
        arena.Runtime.Prefs.SetInt("Bullets", 5);
        arena.Frames(1);
        Assert.Equal("Ammo :30/5", counter.Value);

        for (var i = 0; i < 30; i++)
        {
            gun.Shoot();
            arena.Frames(1);
        }
        arena.Frames(55);

        Assert.Equal(30, gun.Ammo);
        // The reload takes a full magazine of 30 from the 5 in reserve without stopping at zero: 5
        // - 30 = -25.
        Assert.Equal(-25, gun.AmmoMax);
        Assert.Equal(-25, arena.Runtime.Prefs.GetInt("Bullets", 0));
        Assert.Equal("Ammo :30/-25", counter.Value);
        Assert.Equal(0, arena.Errors);
    }

    [Theory]
    // stored before, scene reserve, reserve after the first frame, stored after
    [InlineData(null, 470, 470, 470)]
    [InlineData(0, 470, 470, 470)]
    [InlineData(120, 470, 120, 120)]
    [InlineData(-25, 470, -25, -25)]
    public void A_stock_of_0_is_seeded_from_the_scene_and_any_other_stock_is_taken_as_it_is(int? stored, int scene, int reserve, int after)
    {
        WeaponLauncher rack = null!;
        var arena = Arena.Start(() =>
        {
            // The stock has to be stored before the launcher's first frame, which runs inside
            // Start. A null case leaves the key absent and must behave like a stored 0.
            if (stored is { } s) Engine.Preferences.Prefs.SetInt("Missiles", s);
            rack = Arena.Launcher(w => (w.Ammo, w.AmmoMax, w.isAmmoRestrict, w.MissilePlane) = (4, scene, true, true));
        });

        Assert.Equal(reserve, rack.AmmoMax);
        // The fallback lies outside the tested values, so a key that was never written fails the
        // assertion.
        Assert.Equal(after, arena.Runtime.Prefs.GetInt("Missiles", int.MinValue));
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void An_unrestricted_launcher_touches_no_stored_stock()
    {
        var arena = Arena.Start(() => Arena.Launcher(w => (w.Ammo, w.AmmoMax, w.Minigun) = (30, 100, true)));
        arena.Frames(5);
        Assert.False(arena.Runtime.Prefs.HasKey("Bullets"));
        Assert.Equal(0, arena.Errors);
    }
}
