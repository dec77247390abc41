/*
 * Checks that the digit keys 7, 8, 9 and 0 set the time scale when pressed, and only then.
 */
using Stormwing.Engine;
using Stormwing.Engine.Input;

namespace Stormwing.Game.Tests.Level;

public class KeyPressPausedTests
{
    /// <summary>
    /// Where two keys go down together, the order 7, 8, 9, 0 decides, not the order of pressing.
    /// Digit5 has no effect, so the 0.5 set beforehand remains.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Digit7 }, 0f)]
    [InlineData(new[] { Key.Digit8 }, 0.05f)]
    [InlineData(new[] { Key.Digit9 }, 0.3f)]
    [InlineData(new[] { Key.Digit0 }, 1f)]
    [InlineData(new[] { Key.Digit0, Key.Digit8 }, 0.05f)]
    [InlineData(new[] { Key.Digit9, Key.Digit7 }, 0f)]
    [InlineData(new[] { Key.Digit5 }, 0.5f)]
    public void The_first_time_key_pressed_in_a_frame_sets_the_time_scale(Key[] keys, float scale)
    {
        var scene = PlayScene.Start();
        Time.Scale = 0.5f;

        foreach (var key in keys) scene.Runtime.Input.SetKey(key, true);
        scene.Frames(1);

        Assert.Equal(scale, Time.Scale);
    }

    [Fact]
    public void A_held_key_acts_only_on_the_frame_it_goes_down()
    {
        var scene = PlayScene.Start();
        scene.Runtime.Input.SetKey(Key.Digit9, true);
        scene.Frames(1);

        // The key is never released, so a reaction to holding it would bring back 0.3.
        Time.Scale = 1f;
        scene.Frames(2);

        Assert.Equal(1f, Time.Scale);
    }
}
