/*
 * Pins the public fields of the HUD components by reflection, because scenes and scenario files
 * depend on their names, types and starting values. Each row of Fields becomes one test case, so a
 * renamed field or a changed default fails under its own name.
 */
using System.Numerics;
using System.Reflection;
using Stormwing.Engine.Maths;
using Stormwing.Game.Hud;

namespace Stormwing.Game.Tests.Hud;

/// <summary>
/// The HUD settings that scenes fill (and scenario files read and write by name) are public fields of these exact
/// names and types, with these values on a new component.
/// </summary>
public class HudDefaultsTests
{
    /// <summary>
    /// Each row gives the component, the field name, the exact field type and the default. The
    /// default must be written in the field's own type, 800f and not 800, since boxed values of
    /// different types do not compare as equal.
    /// </summary>
    public static TheoryData<Type, string, Type, object?> Fields => new()
    {
        { typeof(Indicator), "DistanceSee", typeof(float), 800f },
        { typeof(Indicator), "Alpha", typeof(float), 0.7f },
        { typeof(Indicator), "PrimaryCameraIndex", typeof(int), 0 },
        { typeof(Indicator), "Show", typeof(bool), true },
        { typeof(Indicator), "Mode", typeof(NavMode), NavMode.Third },
        { typeof(Indicator), "CrosshairOffset", typeof(Vector2), Vector2.Zero },
        { typeof(RadarSystem), "Size", typeof(float), 400f },
        { typeof(RadarSystem), "Distance", typeof(float), 100f },
        { typeof(RadarSystem), "Alpha", typeof(float), 0.5f },
        { typeof(RadarSystem), "Scale", typeof(float), 1f },
        { typeof(RadarSystem), "PositionAlignment", typeof(Alignment), Alignment.None },
        { typeof(RadarSystem), "MapRotation", typeof(bool), false },
        { typeof(RadarSystem), "Show", typeof(bool), true },
        { typeof(RadarSystem), "ColorMult", typeof(Color), Color.White },
        { typeof(TargetIndicator), "m_edgeBuffer", typeof(float), 0f },
        { typeof(TargetIndicator), "PointTarget", typeof(bool), true },
        { typeof(TargetIndicator), "ShowDebugLines", typeof(bool), false },
        { typeof(TargetIndicator), "Dist", typeof(Engine.Ui.Text), null },
        { typeof(TargetIndicator), "offset", typeof(Vector3), Vector3.Zero },
        { typeof(TouchCounter), "tapCount", typeof(int), 0 },
        { typeof(PlayVoice), "waitForSound1", typeof(float), 0f },
        { typeof(PlayAnimatins), "TimeToAnimate", typeof(float), 2f },
        { typeof(textscript), "timew8", typeof(float), 0f },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_new_component_has_the_public_field_with_its_type_and_default(Type component, string name, Type type, object? expected)
    {
        // Finds public instance fields only, so a field turned into a property or made private
        // gives null and fails the next check.
        var field = component.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        Assert.Equal(type, field.FieldType);
        // Creates the component with its parameterless constructor and attaches it to no scene
        // object, so the value read is the one that construction alone leaves.
        Assert.Equal(expected, field.GetValue(Activator.CreateInstance(component)));
    }
}
