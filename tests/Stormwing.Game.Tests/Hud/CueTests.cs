/*
 * Runs small HUD scripts in scenes built in code and checks what they show on chosen frames: stock
 * totals, tap counting, voice cues, staged elements and timed messages. A test hands
 * HudWorld.Start a build callback that creates the object and captures its component in a local,
 * then steps frames and reads the component's public fields. The callback has run by the time
 * Start returns, which is why those locals may begin as null!. The world steps at 50 fps, so a
 * frame is 0.02 s and 5 frames are 0.1 s. Outside the tap tests, a test ends by checking that no
 * error was logged and no exception recorded.
 */
using System.Numerics;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Ui;
using Stormwing.Game.Hud;

namespace Stormwing.Game.Tests.Hud;

public class CueTests
{
    /// <summary>
    /// Starts the object inactive, so a test that later finds it active knows the script under test
    /// switched it on.
    /// </summary>
    private static SceneObject Hidden(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj;
    }

    private static Text Text(string name) => new SceneObject(name).AddComponent<Text>();

    [Fact]
    public void Stock_totals_show_the_stored_values_on_every_text_given_negative_ones_included()
    {
        ShowTotalQuantitesLeft totals = null!;
        var world = HudWorld.Start(() => totals = new SceneObject("Totals").AddComponent<ShowTotalQuantitesLeft>(t =>
        {
            t.TotalScore = Text("TotalScore");
            t.TotalScore8 = Text("TotalScore8");
            t.TotalBullets = Text("TotalBullets");
            t.TotalMissiles = Text("TotalMissiles");
            t.TotalDiamond4 = Text("TotalDiamond4");
        }));
        // Nothing has been stored yet, so the first frame shows 0. The values set below must then
        // appear after one more frame, which proves that the texts are refreshed while the scene
        // runs and not just once at its start.
        world.Frames(1);
        Assert.Equal("0", totals.TotalBullets!.Value);
        var prefs = world.Runtime.Prefs;
        prefs.SetInt("score", 1234);
        prefs.SetInt("Bullets", -25);
        prefs.SetInt("Missiles", 7);
        prefs.SetInt("diamond", 42);
        world.Frames(1);
        // The score is expected twice because TotalScore and TotalScore8 both show the "score"
        // key. The -25 must keep its sign rather than be clamped to 0.
        Assert.Equal(["1234", "1234", "-25", "7", "42"],
            new[] { totals.TotalScore!, totals.TotalScore8!, totals.TotalBullets, totals.TotalMissiles!, totals.TotalDiamond4! }.Select(t => t.Value));
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// Couples the world with its counter so that a test reads as a timeline of taps and waits. A
    /// tap itself takes one frame, which has to be included when working out the time between two
    /// taps.
    /// </summary>
    private sealed class Taps(HudWorld world, TouchCounter counter)
    {
        public TouchCounter Counter { get; } = counter;

        public void Tap()
        {
            // A touch in its Ended phase is what counts as a tap here. It is present for exactly
            // one stepped frame and then cleared, so that the frames of a following Wait do not
            // see the same touch again.
            world.Runtime.Input.SetTouches([new Touch(0, new Vector2(100f, 100f), Vector2.Zero, TouchPhase.Ended)]);
            world.Frames(1);
            world.Runtime.Input.ClearTouches();
        }

        public void Wait(int frames) => world.Frames(frames);

        public bool ButtonShown => Counter.Button!.ActiveSelf;
    }

    /// <summary>
    /// Builds the counter with a hidden button and its three read-outs, and returns before any
    /// frame has been stepped, so the first Tap falls on frame 1.
    /// </summary>
    private static Taps TapWorld()
    {
        TouchCounter counter = null!;
        var world = HudWorld.Start(() => counter = new SceneObject("Touches").AddComponent<TouchCounter>(c =>
        {
            c.Button = Hidden("Button");
            c.TouchCount = Text("TouchCount");
            c.TapCount = Text("TapCount");
            c.OnoFF = Text("OnoFF");
        }));
        return new Taps(world, counter);
    }

    [Fact]
    public void A_double_tap_shows_the_button_for_one_frame_and_resets_the_count()
    {
        var taps = TapWorld();
        taps.Tap();
        Assert.Equal(1, taps.Counter.tapCount);
        Assert.Equal("1", taps.Counter.TouchCount!.Value);
        // The first tap is on frame 1 and the second on frame 7, so they are 6 frames or 0.12 s
        // apart, well inside the 0.5 s countdown.
        taps.Wait(5);
        taps.Tap();
        Assert.True(taps.ButtonShown);
        Assert.Equal(0, taps.Counter.tapCount);
        Assert.Equal(4, taps.Counter.ButtonState);
        // The button is up for the frame of the second tap alone: one frame later it is hidden
        // again and ButtonState has gone from 4 back to 2.
        taps.Wait(1);
        Assert.False(taps.ButtonShown);
        Assert.Equal(2, taps.Counter.ButtonState);
        // The read-out is written before the reset, so it shows the shown state for that frame.
        Assert.Equal("4", taps.Counter.OnoFF!.Value);
        taps.Wait(1);
        Assert.Equal("2", taps.Counter.OnoFF.Value);
    }

    [Fact]
    public void A_third_quick_tap_counts_one_until_the_first_taps_countdown_ends()
    {
        var taps = TapWorld();
        taps.Tap();
        taps.Wait(4);
        // The second tap, on frame 6, completes the double tap and resets the count, but the
        // countdown begun by the first tap keeps running. The third tap, on frame 11, therefore
        // starts again from 0 and gives 1.
        taps.Tap();
        Assert.True(taps.ButtonShown);
        taps.Wait(4);
        taps.Tap();
        Assert.Equal(1, taps.Counter.tapCount);
        Assert.False(taps.ButtonShown);
        // 0.36 s after the first tap, then 0.52 s: its countdown ends at 0.5 s (the third tap's own at 0.7 s).
        taps.Wait(8);
        Assert.Equal(1, taps.Counter.tapCount);
        // This passes 0.5 s after the first tap, whose countdown clears the count even though the
        // third tap is only 0.32 s old.
        taps.Wait(8);
        Assert.Equal(0, taps.Counter.tapCount);
    }

    [Fact]
    public void Two_taps_six_tenths_of_a_second_apart_are_no_double_tap()
    {
        var taps = TapWorld();
        taps.Tap();
        // The first tap is on frame 1 and this ends on frame 30, 0.58 s later, so the countdown
        // has already cleared the count. The next tap, on frame 31, is 0.6 s after the first and
        // counts as a new single tap.
        taps.Wait(29);
        Assert.Equal(0, taps.Counter.tapCount);
        taps.Tap();
        Assert.Equal(1, taps.Counter.tapCount);
        Assert.False(taps.ButtonShown);
        Assert.Equal(2, taps.Counter.ButtonState);
    }

    [Fact]
    public void Voice_cues_with_no_waits_play_on_three_consecutive_frames()
    {
        PlayVoice voice = null!;
        var world = HudWorld.Start(() => voice = new SceneObject("Voice").AddComponent<PlayVoice>(v =>
        {
            v.Sound1 = Hidden("Sound1");
            v.Sound2 = Hidden("Sound2");
            v.Sound3 = Hidden("Sound3");
        }));
        // Reads the three cues afresh on each call. Cues that have started stay on, so the
        // expected pattern fills up from the left.
        bool[] On() => [voice.Sound1!.ActiveSelf, voice.Sound2!.ActiveSelf, voice.Sound3!.ActiveSelf];
        Assert.Equal([false, false, false], On());
        // With its wait left at 0 a cue still takes a frame of its own, so the three never start
        // together.
        world.Frames(1);
        Assert.Equal([true, false, false], On());
        world.Frames(1);
        Assert.Equal([true, true, false], On());
        world.Frames(1);
        Assert.Equal([true, true, true], On());
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Voice_cue_waits_add_up()
    {
        PlayVoice voice = null!;
        var world = HudWorld.Start(() => voice = new SceneObject("Voice").AddComponent<PlayVoice>(v =>
        {
            (v.Sound1, v.waitForSound1) = (Hidden("Sound1"), 1f);
            (v.Sound2, v.waitForSound2) = (Hidden("Sound2"), 0.5f);
            (v.Sound3, v.waitForSound3) = (Hidden("Sound3"), 2f);
        }));
        // Each wait begins when the one before it ends, so the third cue is due at 1 + 0.5 + 2 =
        // 3.5 s. The checks at 3.4 s and 3.6 s bracket that moment; waits counted from the start
        // would have shown it at 2 s.
        world.Stepper.Seconds(3.4f);
        Assert.True(voice.Sound2!.ActiveSelf);
        Assert.False(voice.Sound3!.ActiveSelf);
        world.Stepper.Seconds(0.2f);
        Assert.True(voice.Sound3.ActiveSelf);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// Twelve elements show the limit of ten, and three show that a list shorter than the limit
    /// simply ends without an error.
    /// </summary>
    [Theory]
    [InlineData(12, 10)]
    [InlineData(3, 3)]
    public void Staged_elements_start_one_by_one_and_never_past_the_tenth(int elements, int started)
    {
        PlayAnimatins stage = null!;
        var world = HudWorld.Start(() => stage = new SceneObject("Stage").AddComponent<PlayAnimatins>(p =>
        {
            p.TimeToAnimate = 0.5f;
            for (var i = 0; i < elements; i++)
            {
                var element = new SceneObject("Element" + i);
                // Just the sound is switched off here. The animator must be found off from the
                // first stepped frame, or the loop below would record a start time of about 0.02 s
                // for it.
                element.AddComponent<Animator>();
                element.AddComponent<AudioSource>(s => s.Enabled = false);
                p.UI.Add(element);
            }
        }));
        var startedAt = new float?[elements];
        // 400 frames make 8 s. The tenth element is due at 5 s and a twelfth would be due at 6 s,
        // so an element started past the limit would be caught.
        for (var frame = 0; frame < 50 * 8; frame++)
        {
            world.Frames(1);
            for (var i = 0; i < elements; i++)
            {
                var animator = stage.UI[i]!.GetComponent<Animator>()!;
                // Keeps the first frame on which the animator is seen running, and checks that the
                // sound came on by that same frame.
                if (startedAt[i] is null && animator.Enabled)
                {
                    Assert.True(stage.UI[i]!.GetComponent<AudioSource>()!.Enabled);
                    startedAt[i] = world.Runtime.Time.Now;
                }
            }
        }
        for (var i = 0; i < elements; i++)
        {
            // Element i is due after i + 1 intervals, so the first starts at 0.5 s and not at
            // once. The 0.03 s tolerance allows for one 0.02 s frame of rounding.
            if (i < started) Assert.Equal(0.5f * (i + 1), startedAt[i]!.Value, 0.03f);
            else Assert.Null(startedAt[i]);
        }
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_message_hides_after_its_delay_and_stays_hidden_while_the_timer_runs()
    {
        textscript script = null!;
        var world = HudWorld.Start(() => script = new SceneObject("Timer").AddComponent<textscript>(t =>
        {
            t.txtimage = new SceneObject("Message");
            t.parent = new SceneObject("Panel");
            t.timew8 = 1f;
        }));
        world.Stepper.Seconds(0.9f);
        Assert.True(script.txtimage!.ActiveSelf);
        world.Stepper.Seconds(0.2f);
        Assert.False(script.txtimage.ActiveSelf);
        Assert.False(script.parent!.ActiveSelf);
        // Shows the message again behind the script's back. It must be hidden one frame later, so
        // hiding is not a single event that other code can undo for good.
        script.txtimage.SetActive(true);
        world.Frames(1);
        Assert.False(script.txtimage.ActiveSelf);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>A plain timer of the same length, started in the same first frame.</summary>
    private sealed class ReferenceTimer : Behaviour
    {
        public float Seconds;
        public bool Ended;
        private bool started;

        /// <summary>
        /// Starts the routine from the first Update rather than earlier, so that its wait begins in
        /// the first stepped frame; the flag keeps later frames from starting another.
        /// </summary>
        protected override void Update()
        {
            if (started) return;
            started = true;
            StartRoutine(Run());
        }

        private IEnumerator<Wait> Run()
        {
            yield return Wait.Seconds(Seconds);
            Ended = true;
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_message_hides_in_the_very_frame_a_timer_of_its_length_ends(float delay)
    {
        textscript script = null!;
        ReferenceTimer timer = null!;
        var world = HudWorld.Start(() =>
        {
            script = new SceneObject("Timer").AddComponent<textscript>(t =>
            {
                t.txtimage = new SceneObject("Message");
                t.timew8 = delay;
            });
            timer = new SceneObject("Reference").AddComponent<ReferenceTimer>(t => t.Seconds = delay);
        });
        // Compares on every frame, so hiding one frame early or late fails. The 100 frames last 2
        // s, past the longer delay of 1 s, and the check after the loop proves that the timer did
        // end.
        for (var frame = 0; frame < 100; frame++)
        {
            world.Frames(1);
            Assert.Equal(timer.Ended, !script.txtimage!.ActiveSelf);
        }
        Assert.True(timer.Ended);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_message_timer_switched_off_alone_still_hides_but_one_whose_object_goes_off_does_not(bool objectOff, bool stillShown)
    {
        textscript script = null!;
        var world = HudWorld.Start(() => script = new SceneObject("Timer").AddComponent<textscript>(t =>
        {
            t.txtimage = new SceneObject("Message");
            t.timew8 = 1f;
        }));
        world.Stepper.Seconds(0.5f);
        if (objectOff) script.SceneObject.SetActive(false);
        else script.Enabled = false;
        // This reaches 1.2 s, past the 1 s delay. Disabling the component alone leaves its
        // countdown running, while deactivating its object stops it and the message stays up.
        world.Stepper.Seconds(0.7f);
        Assert.Equal(stillShown, script.txtimage!.ActiveSelf);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_message_timer_of_zero_still_waits_for_the_next_frame()
    {
        textscript script = null!;
        var world = HudWorld.Start(() =>
        {
            var message = new SceneObject("Message");
            // The script sits on the very object it hides, and timew8 keeps its default of 0.
            script = message.AddComponent<textscript>(t => t.txtimage = message);
        });
        Assert.True(script.txtimage!.ActiveSelf);
        world.Frames(1);
        Assert.False(script.txtimage.ActiveSelf);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_short_message_hides_after_eight_tenths_of_a_second()
    {
        textoffscript off = null!;
        var world = HudWorld.Start(() => off = new SceneObject("Flash").AddComponent<textoffscript>(t => t.txt = new SceneObject("Go")));
        // 0.76 s and then 0.82 s are 38 and 41 frames, close on either side of the 0.8 s limit.
        world.Stepper.Seconds(0.76f);
        Assert.True(off.txt!.ActiveSelf);
        world.Stepper.Seconds(0.06f);
        Assert.False(off.txt.ActiveSelf);
        Assert.Equal(0, world.Errors);
    }
}
