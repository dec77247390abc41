/*
 * Checks when MissileWarning raises its alarm, and that the blinking cue and the looping tone
 * follow it. Start places the player and one motionless missile, steps two frames and returns the
 * parts to inspect. The theory varies distance, heading, homing and owner, and the last test
 * follows the cue over a second and then removes the missile.
 */
using System.Numerics;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Game.Combat;
using Stormwing.Game.Hud;

namespace Stormwing.Game.Tests.Hud;

public class MissileWarningTests
{
    private sealed record Setup(HudWorld World, MissileWarning Warning, SceneObject Cue, AudioSource Tone, MoverMissile Missile);

    // The player at the origin; a missile at `at` pointing along `heading`, fired by someone else unless `own`.
    private static Setup Start(Vector3 at, Vector3 heading, bool homing = false, bool own = false)
    {
        MissileWarning warning = null!;
        SceneObject cue = null!;
        AudioSource tone = null!;
        MoverMissile missile = null!;
        var world = HudWorld.Start(() =>
        {
            var player = new SceneObject("Player") { Tag = "Player" };
            cue = new SceneObject("Cue");
            cue.SetActive(false);
            tone = new SceneObject("Tone").AddComponent<AudioSource>(a =>
            {
                a.Clip = new AudioClip("tone", 22050, new float[2205]);
                a.Loop = true;
                // Kept from playing by itself, so a playing tone can only come from the warning.
                a.PlayOnAwake = false;
            });
            warning = player.AddComponent<MissileWarning>(w =>
            {
                w.Cue = cue;
                w.Tone = tone;
            });
            var body = new SceneObject("Missile");
            body.Transform.Position = at;
            body.Transform.Rotation = Rotation.LookRotation(heading);
            missile = body.AddComponent<MoverMissile>(m =>
            {
                // With no speed the missile stays where it was put, so the distance and heading
                // under test hold on every frame.
                m.Speed = 0f;
                m.SpeedMax = 0f;
                m.Owner = own ? player : null;
                m.Target = homing ? player : null;
            });
        });
        world.Frames(2);
        return new Setup(world, warning, cue, tone, missile);
    }

    /// <summary>
    /// A missile that is not homing warns when it is aimed at the jet from 500, but not from 800,
    /// when pointing away, or when 45 degrees off. A homing one warns even from 3000, where the
    /// same shot without a target does not. The last row repeats the first with the player as owner
    /// and must stay silent.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 500f, 0f, 0f, -1f, false, false, true)]
    [InlineData(0f, 0f, 800f, 0f, 0f, -1f, false, false, false)]
    [InlineData(0f, 0f, 500f, 0f, 0f, 1f, false, false, false)]
    [InlineData(0f, 0f, 500f, 1f, 0f, -1f, false, false, false)]
    [InlineData(0f, 0f, 3000f, 0f, 0f, -1f, true, false, true)]
    [InlineData(0f, 0f, 3000f, 0f, 0f, -1f, false, false, false)]
    [InlineData(0f, 0f, 500f, 0f, 0f, -1f, false, true, false)]
    public void A_missile_warns_when_it_homes_on_the_jet_or_flies_straight_at_it_from_close(
        float x, float y, float z, float hx, float hy, float hz, bool homing, bool own, bool warns)
    {
        var s = Start(new Vector3(x, y, z), new Vector3(hx, hy, hz), homing, own);

        Assert.Equal(warns, s.Warning.Warning);
        Assert.Equal(warns, s.Tone.IsPlaying);
        Assert.Equal(0, s.World.Errors);
    }

    [Fact]
    public void The_cue_blinks_while_the_warning_lasts_and_everything_stops_when_the_missile_is_gone()
    {
        var s = Start(new Vector3(0f, 0f, 400f), -Vector3.UnitZ);
        var shown = 0;
        for (var i = 0; i < 50; i++)
        {
            s.World.Frames(1);
            if (s.Cue.ActiveSelf) shown++;
        }
        // One second is 50 frames. The lower bound proves that the cue is shown and the upper that
        // it also goes dark, without fixing the blink's exact rhythm.
        Assert.InRange(shown, 20, 40);

        s.Missile.SceneObject.Destroy();
        // The cue must be off whatever phase of the blink it was in when the missile went.
        s.World.Frames(2);
        Assert.False(s.Warning.Warning);
        Assert.False(s.Cue.ActiveSelf);
        Assert.False(s.Tone.IsPlaying);
        Assert.Equal(0, s.World.Errors);
    }
}
