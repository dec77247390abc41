/*
 * Checks how a slider limits, reports and takes its value from the pointer. Each test builds the
 * same slider with OneSlider, changes it by code or by dragging, and compares both its value and
 * the changes list filled by its listener.
 */
using System.Numerics;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Ui;

namespace Stormwing.Engine.Tests.Ui;

public sealed class SliderTests
{
    private readonly List<float> changes = [];

    // A 400 px slider over [0, 2] centred on the screen: its track runs from x 440 to 840.
    private void OneSlider()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var slider = UiFactory.Slider("slider", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 30f), 0f, 2f, 0.5f);
        // Added after the slider has its starting value of 0.5, so that value is not in the list.
        slider.OnValueChanged.AddListener(changes.Add);
    }

    [Theory]
    [InlineData(1.25f, 1.25f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 2f)]
    public void Values_are_clamped_to_the_range_and_reported(float set, float expected)
    {
        var scene = UiTestScene.Build(OneSlider);
        var slider = scene.Runtime.World.Find("slider")!.GetComponent<Slider>()!;

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        Assert.Equal([expected], changes);
    }

    [Fact]
    public void Only_a_change_is_reported_and_a_silent_set_reports_nothing()
    {
        var scene = UiTestScene.Build(OneSlider);
        var slider = scene.Runtime.World.Find("slider")!.GetComponent<Slider>()!;

        // Equal to the starting value, so nothing is reported. The silent set then makes the next
        // assignment of 1.5 no change either. Lowering the maximum to 1 pulls the value down from
        // 1.5, and that is the one report.
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(1.5f);
        slider.Value = 1.5f;
        slider.MaxValue = 1f;

        Assert.Equal(1f, slider.Value);
        Assert.Equal([1f], changes);
    }

    [Fact]
    public void Pressing_the_track_jumps_and_dragging_the_handle_follows_the_pointer()
    {
        var scene = UiTestScene.Build(OneSlider);
        var slider = scene.Runtime.World.Find("slider")!.GetComponent<Slider>()!;

        // (540 - 440) / 400 of the range of 2 is 0.5, the value it already has, so the press adds
        // no report.
        scene.Press(540f, 360f);
        Assert.Equal(0.5f, slider.Value, 4);

        scene.MoveTo(740f, 370f);
        Assert.Equal(1.5f, slider.Value, 4);

        // Far beyond the track's end at 840: the drag keeps hold of the slider and the value stops
        // at 2.
        scene.MoveTo(2000f, 370f).Release();
        Assert.Equal(2f, slider.Value);
        Assert.Equal([1.5f, 2f], changes.Select(v => MathF.Round(v, 4)));
        Assert.Equal(0, scene.Runtime.Log.CountAt(LogLevel.Error));
    }
}
