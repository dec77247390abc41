/*
 * Checks the engine's audio bookkeeping without a sound device: which calls are recorded, how long
 * a source counts as playing, and what pausing does. Scene builds a listener and one source named
 * Jet, stepped at ten frames a second, and Jet fetches that source again from the world. The tests
 * then advance time with the Stepper and read AudioSystem's recorded calls or its queue of
 * one-shots.
 */
using System.Numerics;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Audio;

public sealed class AudioRecordingTests
{
    /// <summary>
    /// Length is samples divided by rate: 1000 at 1000 Hz is exactly 1 s for the hum, and 120 is
    /// 0.12 s for the shot. The timing tests below depend on the 1 s.
    /// </summary>
    private static readonly AudioClip Hum = new("engine_hum", 1000, new float[1000]);
    private static readonly AudioClip Shot = new("cannon", 1000, new float[120]);

    private static Stepper Scene(bool loop, bool playOnAwake)
    {
        var catalog = new SceneCatalog();
        catalog.Add("Audio", () =>
        {
            new SceneObject("Listener").AddComponent<AudioListener>();
            new SceneObject("Jet").AddComponent<AudioSource>(s =>
            {
                s.Clip = Hum;
                s.Loop = loop;
                s.PlayOnAwake = playOnAwake;
                s.Volume = 0.8f;
            });
        });
        // At ten frames a second one frame is 0.1 s, and loading already plays one.
        return new Stepper(catalog, fps: 10).Load("Audio");
    }

    private static AudioSource Jet(Stepper s) => s.Runtime.World.Find("Jet")!.GetComponent<AudioSource>()!;

    [Fact]
    public void Every_call_is_recorded_in_order_with_clip_source_and_volume()
    {
        var stepper = Scene(loop: false, playOnAwake: true);
        var jet = Jet(stepper);

        jet.PlayOneShot(Shot, 0.5f);
        AudioSource.PlayClipAtPoint(Shot, new Vector3(0f, 0f, 60f), 1f);
        jet.Stop();
        // Within this namespace the bare name Audio means the test namespace itself, so the class
        // needs its longer name.
        Engine.Audio.Audio.PauseAll();

        var calls = AudioSystem.Of(stepper.Runtime).Calls;
        // Recorded volumes are the resulting ones: the one-shot gives 0.8 × 0.5 = 0.4, and the
        // clip played at 60 units is down from 1 to 0.5. PauseAll concerns no single clip, hence
        // null and 0.
        Assert.Equal(
            [(AudioCallKind.Play, "engine_hum", 0.8f), (AudioCallKind.PlayOneShot, "cannon", 0.4f),
             (AudioCallKind.PlayClipAtPoint, "cannon", 0.5f), (AudioCallKind.Stop, "engine_hum", 0.8f), (AudioCallKind.PauseAll, null, 0f)],
            calls.Select(c => (c.Kind, c.Clip, MathF.Round(c.Volume, 4))));
        Assert.Equal(new Vector3(0f, 0f, 60f), calls[2].Position);
        Assert.True(Engine.Audio.Audio.IsPaused);
        Assert.Equal(0, stepper.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Theory]
    [InlineData(false, 0.5f, true)]
    [InlineData(false, 1.5f, false)]
    [InlineData(true, 1.5f, true)]
    public void A_source_plays_for_its_clip_length_unless_it_loops(bool loop, float seconds, bool playing)
    {
        // With the loading frame, 0.5 s reaches 0.6 s of the 1 s clip and still plays, while 1.5 s
        // is past the end and plays on only when looping.
        var stepper = Scene(loop, playOnAwake: true);

        stepper.Seconds(seconds);

        Assert.Equal(playing, Jet(stepper).IsPlaying);
    }

    [Fact]
    public void Pausing_all_audio_holds_a_source_where_it_was()
    {
        var stepper = Scene(loop: false, playOnAwake: true);
        stepper.Seconds(0.5f);
        Engine.Audio.Audio.PauseAll();

        // Three seconds is well beyond the clip's length, so the source would have ended if the
        // pause did not hold its time.
        stepper.Seconds(3f);
        Assert.True(Jet(stepper).IsPlaying);
        Engine.Audio.Audio.UnpauseAll();
        stepper.Seconds(0.3f);

        // The loading frame played 0.1 s, then 0.5 s before the pause and 0.3 s after it.
        Assert.True(Jet(stepper).IsPlaying);
        Assert.Equal(0.9f, Jet(stepper).PlaybackTime, 2);
    }

    [Fact]
    public void Without_play_on_awake_a_source_waits_to_be_told()
    {
        var stepper = Scene(loop: true, playOnAwake: false);

        Assert.False(Jet(stepper).IsPlaying);
        Assert.Empty(AudioSystem.Of(stepper.Runtime).Calls);
    }

    [Fact]
    public void One_shots_wait_for_the_device_and_none_are_queued_while_paused()
    {
        var stepper = Scene(loop: false, playOnAwake: false);
        var audio = AudioSystem.Of(stepper.Runtime);
        Jet(stepper).PlayOneShot(Shot);
        Engine.Audio.Audio.PauseAll();
        // This second shot comes during the pause and must not reach the queue, so only the first
        // is taken, at the source's own volume of 0.8.
        Jet(stepper).PlayOneShot(Shot);

        var taken = new List<OneShot>();
        audio.TakeOneShots(taken);

        Assert.Equal([new OneShot(Shot, 0.8f)], taken);
    }
}
