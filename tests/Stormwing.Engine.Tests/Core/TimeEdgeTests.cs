/*
 * Drives a Runtime with bad input and with a very long run, then reads its clocks. The tests tick
 * the runtime by hand with frame times in seconds, put a broken frame time, longest frame or scale
 * among good ones, and check game time, step count and logged errors afterwards. The last test
 * counts the beats of a repeating call over an hour of simulated frames.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Engine.Tests.Core;

/// <summary>Frame times a backend may hand over, settings a game may make, and an hour of play.</summary>
public class TimeEdgeTests
{
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-1f)]
    public void A_broken_frame_time_does_not_poison_the_clocks(float realDelta)
    {
        var runtime = new Runtime();
        runtime.Tick(0.05f);
        runtime.Tick(realDelta);
        runtime.Tick(0.05f);

        Assert.True(float.IsFinite(runtime.Time.Now));
        Assert.True(double.IsFinite(runtime.Time.RealTime));
        // The two good ticks give 0.1 s. The broken one may add nothing or at most one longest
        // frame of 0.1 s, hence the upper end of 0.2.
        Assert.InRange(runtime.Time.Now, 0.1f, 0.2001f);
        // Steps are 0.02 s long, so 0.1 s makes 5 of them and 0.2 s makes 10.
        Assert.InRange(runtime.Time.StepCount, 5, 10);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_nonsense_longest_frame_is_refused(float maxFrameDelta)
    {
        var runtime = new Runtime();
        runtime.Time.MaxFrameDelta = maxFrameDelta;
        runtime.Tick(0.05f);
        Assert.Equal(0.05f, runtime.Time.Now);
        Assert.Equal(0.1f, runtime.Time.MaxFrameDelta);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-2f)]
    public void A_nonsense_time_scale_freezes_game_time_instead_of_breaking_it(float scale)
    {
        var runtime = new Runtime();
        runtime.Tick(0.05f);
        runtime.Time.Scale = scale;
        runtime.Tick(0.05f);
        runtime.Time.Scale = 1f;
        runtime.Tick(0.05f);

        // The middle tick adds nothing: 0.05 + 0 + 0.05 = 0.1 s, which is 5 steps of 0.02 s.
        Assert.Equal(0.1f, runtime.Time.Now, 5);
        Assert.Equal(5, runtime.Time.StepCount);
    }

    [Fact]
    public void A_repeated_call_keeps_its_beat_over_an_hour_at_60_fps()
    {
        var runtime = new Runtime();
        var clock = new SceneObject("Clock").AddComponent<Recorder>();
        var fired = new List<double>();
        clock.CallRepeating(() => fired.Add(runtime.Time.Now), 1f, 1f);
        var frames = 3600 * 60;
        for (var i = 0; i < frames; i++) runtime.Tick(1f / 60f);

        // Summed 1/60 s frames may end a hair short of 3600 s, so the last beat may still be due
        // when the loop stops.
        Assert.InRange(fired.Count, 3599, 3600);
        // Each call comes in the first frame at or after its beat, never a frame (or more) late.
        for (var k = 0; k < fired.Count; k++) Assert.InRange(fired[k] - (k + 1), -0.001, 1.0 / 60.0 + 0.001);
    }
}
