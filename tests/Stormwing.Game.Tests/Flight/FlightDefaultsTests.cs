/*
 * Pins the public fields of the flight components by reflection: name, declared type and value on
 * a new instance. The Fields table feeds one theory, which looks up each field and compares it,
 * while two further tests cover what does not fit the table: an empty camera set, a static field,
 * and components that declare no public fields. Since scenes and scenario files address these
 * fields by name, renaming or retyping one breaks them, and this is where it shows.
 */
using System.Numerics;
using System.Reflection;
using Stormwing.Engine.Core;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Ui;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;
using Stormwing.Game.Hud;

namespace Stormwing.Game.Tests.Flight;

/// <summary>
/// The settings the scenes fill (and scenario files read and write by name) are public fields of these exact names
/// and types, with these values on a new component.
/// </summary>
public class FlightDefaultsTests
{
    /// <summary>
    /// Each row gives the component, the field name, its declared type and its default. Values are
    /// compared as boxed objects, so the literal must have the field's own type: 50f matches a
    /// float field, while a plain 50 would be an int and fail. Names are case-sensitive, which is
    /// why roll and myslider stand in lower case beside Speed. A new setting needs its own row here
    /// to be covered.
    /// </summary>
    public static TheoryData<Type, string, Type, object?> Fields => new()
    {
        { typeof(FlightSystem), "Speed", typeof(float), 50f },
        { typeof(FlightSystem), "SpeedMax", typeof(float), 60f },
        { typeof(FlightSystem), "RotationSpeed", typeof(float), 50f },
        { typeof(FlightSystem), "SpeedPitch", typeof(float), 2f },
        { typeof(FlightSystem), "SpeedRoll", typeof(float), 3f },
        { typeof(FlightSystem), "SpeedYaw", typeof(float), 1f },
        { typeof(FlightSystem), "DampingTarget", typeof(float), 10f },
        { typeof(FlightSystem), "AutoPilot", typeof(bool), false },
        { typeof(FlightSystem), "SimpleControl", typeof(bool), false },
        { typeof(FlightSystem), "FollowTarget", typeof(bool), false },
        { typeof(FlightSystem), "PositionTarget", typeof(Vector3), Vector3.Zero },
        { typeof(FlightSystem), "DamageManage", typeof(DamageManager), null },
        { typeof(FlightSystem), "WeaponControl", typeof(WeaponController), null },
        { typeof(FlightSystem), "roll", typeof(float), 0f },
        { typeof(FlightSystem), "pitch", typeof(float), 0f },
        { typeof(FlightSystem), "yaw", typeof(float), 0f },
        { typeof(FlightSystem), "LimitAxisControl", typeof(Vector2), new Vector2(2f, 1f) },
        { typeof(FlightSystem), "FixedX", typeof(bool), false },
        { typeof(FlightSystem), "FixedY", typeof(bool), false },
        { typeof(FlightSystem), "FixedZ", typeof(bool), false },
        { typeof(FlightSystem), "Mess", typeof(float), 30f },
        { typeof(FlightSystem), "DirectVelocity", typeof(bool), true },
        { typeof(FlightSystem), "DampingVelocity", typeof(float), 5f },
        { typeof(FlightSystem), "myslider", typeof(Slider), null },
        { typeof(PlayerController), "Active", typeof(bool), true },
        { typeof(PlayerController), "SimpleControl", typeof(bool), false },
        { typeof(PlayerController), "Acceleration", typeof(bool), false },
        { typeof(PlayerController), "AccelerationSensitivity", typeof(float), 5f },
        { typeof(PlayerController), "skin", typeof(GuiSkin), null },
        { typeof(PlayerController), "ShowHowto", typeof(bool), false },
        { typeof(PlayerController), "x", typeof(float), 0f },
        { typeof(PlayerController), "y", typeof(float), 0f },
        { typeof(PlayerController), "width", typeof(float), 0f },
        { typeof(PlayerController), "height", typeof(float), 0f },
        { typeof(PlayerController), "Sensitivity", typeof(float), 0f },
        { typeof(PlayerController), "myslider", typeof(Slider), null },
        { typeof(PlayerManager), "PlayerControl", typeof(PlayerController), null },
        { typeof(PlayerManager), "Indicate", typeof(Indicator), null },
        { typeof(CameraRotator), "speedRotator", typeof(float), 0f },
        { typeof(CameraRotator), "speedTouch", typeof(float), 2f },
        { typeof(FlightView), "Target", typeof(SceneObject), null },
        { typeof(FlightView), "FollowSpeedMult", typeof(float), 0.5f },
        { typeof(FlightView), "TurnSpeedMult", typeof(float), 5f },
        { typeof(FlightView), "Offset", typeof(Vector3), new Vector3(10f, 0.5f, 10f) },
        { typeof(AddForce), "Force", typeof(Vector3), Vector3.Zero },
        { typeof(AddForce), "RandomForce", typeof(bool), false },
        { typeof(AddForce), "TurqueForce", typeof(Vector3), Vector3.Zero },
        { typeof(AddForce), "RandomTurque", typeof(bool), false },
        { typeof(CameraSway), "SwaySensitivity", typeof(float), 10f },
        { typeof(CameraSway), "parentMagnitude", typeof(float), 0f },
        { typeof(FlashLight), "LightMult", typeof(float), 2f },
        { typeof(HealActive), "HPFill", typeof(int), 100 },
        { typeof(Wheel), "Axis", typeof(Vector3), Vector3.One },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_new_component_has_the_public_field_with_its_type_and_default(Type component, string name, Type type, object? expected)
    {
        // Finds public instance fields, inherited ones included. A property, a private field or a
        // changed name gives null, which the next check reports before the type is read.
        var field = component.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        // The declared type must match exactly; a base or derived type fails even if the default
        // value is the same.
        Assert.Equal(type, field.FieldType);
        // CreateInstance runs only the parameterless constructor and the field initialisers. The
        // component belongs to no scene object, so these are the values before any scene setup or
        // start code changes them.
        Assert.Equal(expected, field.GetValue(Activator.CreateInstance(component)));
    }

    /// <summary>
    /// The static field is looked up by name with the Static flag, and GetValue takes null because
    /// there is no instance to read from. Static state is shared by the whole process, so the null
    /// check relies on no player controller having set the field by then.
    /// </summary>
    [Fact]
    public void The_camera_set_starts_empty_and_the_sticks_single_instance_is_unset()
    {
        Assert.Empty(new FlightView().Cameras);
        var instance = typeof(PlayerController).GetField("instance", BindingFlags.Public | BindingFlags.Static);
        Assert.NotNull(instance);
        Assert.Null(instance.GetValue(null));
    }

    [Theory]
    [InlineData(typeof(Plane_Player))]
    [InlineData(typeof(Plane_AI))]
    [InlineData(typeof(Sensitivity))]
    [InlineData(typeof(BasicController))]
    public void The_marker_components_and_the_free_view_mover_have_no_settings(Type component)
    {
        // DeclaredOnly leaves out what the base classes bring, so only a public instance field
        // added to the component itself fails the test.
        Assert.Empty(component.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));
    }
}
