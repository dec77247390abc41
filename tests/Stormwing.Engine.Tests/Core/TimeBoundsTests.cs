/*
 * Checks that the clock keeps each frame's physics steps bounded and turns down settings outside
 * its limits. The first test floods a frame with more time than it can step through, then returns
 * to normal settings to see that no backlog follows. The other two try bad values for the time
 * scale and the step length, and confirm that a refused value leaves the earlier one in place.
 */
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Engine.Tests.Core;

/// <summary>Settings that would make one frame run physics for ever: each frame's steps stay bounded.</summary>
public class TimeBoundsTests
{
    [Theory]
    [InlineData(100f, 0.1f, 0.1f)]
    [InlineData(1f, 3e38f, 3e38f)]
    [InlineData(1f, float.PositiveInfinity, 1e30f)]
    public void A_frame_runs_at_most_ten_steps_and_drops_the_rest_of_its_backlog(float scale, float maxFrameDelta, float frame)
    {
        var runtime = new Runtime();
        runtime.Time.Scale = scale;
        runtime.Time.MaxFrameDelta = maxFrameDelta;

        // In the first case 0.1 s at scale 100 is 10 s of game time. Even at the longest step
        // allowed, 0.1 s, that would take 100 steps, so the limit must cut in.
        runtime.Tick(frame);
        Assert.Equal(TimeState.MaxStepsPerFrame, runtime.Time.StepCount);

        runtime.Time.Scale = 1f;
        runtime.Time.MaxFrameDelta = 0.1f;
        // StepCount runs on across frames, so the range below stands for one to ten further steps.
        // A backlog carried over in full would fill every later frame to the limit.
        runtime.Tick(0.02f);
        // Past 1e30 s a fiftieth of a second no longer moves a double clock, but the frame still ends.
        Assert.InRange(runtime.Time.StepCount, TimeState.MaxStepsPerFrame + 1, 2 * TimeState.MaxStepsPerFrame);
        Assert.True(float.IsFinite(runtime.Time.Now));
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Theory]
    [InlineData(100.01f)]
    [InlineData(1e30f)]
    [InlineData(float.MaxValue)]
    public void A_time_scale_above_a_hundred_is_refused_and_the_old_one_kept(float scale)
    {
        var runtime = new Runtime();
        // A value other than the usual 1, so that a refused setting which fell back to a default
        // would be noticed.
        runtime.Time.Scale = 0.5f;

        Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Time.Scale = scale);
        Assert.Equal(0.5f, runtime.Time.Scale);
        // The limit itself is allowed; only values above it are refused.
        runtime.Time.Scale = TimeState.MaxScale;
        Assert.Equal(100f, runtime.Time.Scale);
    }

    [Theory]
    [InlineData(1e-30f)]
    [InlineData(0.0009f)]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(0.1001f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_step_length_outside_a_millisecond_to_a_tenth_of_a_second_is_refused(float step)
    {
        var runtime = new Runtime();
        runtime.Time.StepDelta = 0.01f;

        // NaN needs its own case because every ordered comparison with it is false: a test for
        // "too small or too large" would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Time.StepDelta = step);
        Assert.Equal(0.01f, runtime.Time.StepDelta);
        // Both ends of the range are accepted, and neither assignment may throw.
        runtime.Time.StepDelta = TimeState.MinStepDelta;
        runtime.Time.StepDelta = TimeState.MaxStepDelta;
        Assert.Equal(0.1f, runtime.Time.StepDelta);
    }
}
