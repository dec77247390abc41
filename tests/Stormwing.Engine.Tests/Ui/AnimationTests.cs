/*
 * Checks how animation clips wrap time, how an Animator starts its clip, and what a pulse does to
 * scale. The first two run in a built UI scene stepped frame by frame; the pulse is applied
 * directly to an object, with no clock involved. Clips change the object they are applied to, so
 * results are read from its transform or text.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;
using UiAnimation = Stormwing.Engine.Ui.Animation;

namespace Stormwing.Engine.Tests.Ui;

public sealed class AnimationTests
{
    // A 1 s slide of 100 px to the right, eased in and out, played from the scene's first frame.
    private static UiTestScene Slide(AnimationWrapMode mode) => UiTestScene.Build(() =>
    {
        var canvas = UiFactory.Canvas("Canvas");
        var banner = UiFactory.Element("banner", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 40f));
        banner.SceneObject.AddComponent<UiAnimation>().AddClip(new AnimationClip("slide", mode).Move(Vector2.Zero, new Vector2(100f, 0f), 0f, 1f));
    });

    /// <summary>
    /// Past its end, Once holds the last value, Loop starts over and PingPong runs back. At 1.25 s
    /// Loop is at t = 0.25, and easing by 3t² - 2t³ gives 0.15625, so 15.625 px; PingPong is at t =
    /// 0.75, which gives 84.375 px.
    /// </summary>
    [Theory]
    [InlineData(AnimationWrapMode.Once, 0.5f, 50f)]
    [InlineData(AnimationWrapMode.Once, 1.25f, 100f)]
    [InlineData(AnimationWrapMode.Loop, 1.25f, 15.625f)]
    [InlineData(AnimationWrapMode.PingPong, 1.25f, 84.375f)]
    [InlineData(AnimationWrapMode.PingPong, 2.5f, 50f)]
    public void A_clip_follows_its_wrap_mode(AnimationWrapMode mode, float seconds, float x)
    {
        var scene = Slide(mode);

        // The loading frame already played the first frame of the clip.
        scene.Stepper.Frames((int)MathF.Round(seconds * scene.Stepper.Fps) - 1);

        var banner = scene.Runtime.World.Find("banner")!.GetComponent<RectTransform>()!;
        Assert.Equal(x, banner.AnchoredPosition.X, 2);
        Assert.Equal(0, scene.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void An_animator_starts_its_clip_when_enabled_and_not_before()
    {
        Animator? animator = null;
        var scene = UiTestScene.Build(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var text = UiFactory.Text("notice", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 40f), "Mission complete");
            // Enabled is not set here, and the text must keep full alpha for a whole second, so
            // adding the component alone does not start the clip.
            animator = text.SceneObject.AddComponent<Animator>(a => a.Clip = AnimationClip.FadeIn(duration: 0.5f));
        });
        var text = scene.Runtime.World.Find("notice")!.GetComponent<Text>()!;
        scene.Stepper.Seconds(1f);
        Assert.Equal(1f, text.Color.A);

        animator!.Enabled = true;
        // No frame is stepped in between: enabling applies the start of the fade at once, so the
        // text does not flash at full alpha.
        Assert.Equal(0f, text.Color.A);
        scene.Stepper.Seconds(0.6f);

        // Compares the whole colour, since a fade may change alpha only.
        Assert.Equal(Color.White, text.Color);
    }

    [Fact]
    public void A_pulse_swings_the_scale_between_one_and_its_peak()
    {
        var pulse = AnimationClip.Pulse(amount: 0.2f, period: 1f);
        var target = new SceneObject("icon");

        // Half a period is the peak, 1 + 0.2 = 1.2; a full period is back at 1.
        pulse.Apply(target, pulse.Wrap(0.5f));
        Assert.Equal(1.2f, target.Transform.LocalScale.X, 4);
        pulse.Apply(target, pulse.Wrap(1f));
        Assert.Equal(1f, target.Transform.LocalScale.X, 4);
    }
}
