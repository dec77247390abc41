using System.Globalization;
using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Input;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Flight;

/// <summary>
/// The player's stick: turns the touch pad (or the device tilt) into the flight model's inputs every frame, fires
/// the current weapon while "Fire1" is held, and keeps the pad sensitivity under the stored key "slider".
/// </summary>
public partial class PlayerController : Behaviour
{
    /// <summary>The stored key of the touch-pad sensitivity.</summary>
    public const string SliderKey = "slider";

    private FlightSystem? flight;
    private FlightView? View;

    /// <summary>When off, the player neither steers nor fires.</summary>
    public bool Active = true;

    /// <summary>Copied into the flight model every frame: self-levelling flight.</summary>
    public bool SimpleControl;

    /// <summary>True: steer by tilting the device; false: steer with the touch pad.</summary>
    public bool Acceleration;

    /// <summary>Gain of both steering modes.</summary>
    public float AccelerationSensitivity = 5f;

    private bool directVelBack;

    /// <summary>The GUI skin made current while <see cref="ShowHowto"/> is on.</summary>
    public GuiSkin? skin;

    /// <summary>Makes <see cref="skin"/> the current GUI skin.</summary>
    public bool ShowHowto;

    private Vector2 dir;

    /// <summary>Kept for the scenes' layout values; the controller does not read them.</summary>
    public float x, y, width, height;

    /// <summary>Touch-pad sensitivity, set from the slider through <see cref="AdjustSens"/>.</summary>
    public float Sensitivity;

    /// <summary>The sensitivity slider; without it the player cannot steer or fire.</summary>
    public Slider? myslider;

    /// <summary>Kept for the scenes; nothing reads it.</summary>
    public static PlayerController? instance;

    /// <summary>The flight model's <c>DirectVelocity</c> as it was when the controller started.</summary>
    public bool DirectVelocityAtStart => directVelBack;

    protected override void Start()
    {
        flight = GetComponent<FlightSystem>();
        View = Scene.FindFirst<FlightView>();
        if (flight is not null) directVelBack = flight.DirectVelocity;
    }

    protected override void Update()
    {
        if (myslider is null || !myslider.IsAlive) return;
        // Showing the stored value raises the slider's change event when it differs, and that event is what carries
        // the stored sensitivity into Sensitivity.
        myslider.Value = Prefs.GetFloat(SliderKey, 0f);
        if (flight is null || !flight.IsAlive || !Active) return;
        MobileController(flight);
        if (Input.GetButton("Fire1") && flight.WeaponControl is { IsAlive: true } weapons) weapons.LaunchWeapon();
        // Read after steering on purpose: the pad steers the next frame.
        dir = new Vector2(Input.GetAxis("Mouse X") * Sensitivity, -(Input.GetAxis("Mouse Y") * Sensitivity));
    }

    protected override void DrawGui(Gui gui)
    {
        // Only hands the skin over: the GUI drawn after this in the same pass uses it.
        if (ShowHowto && skin is not null) gui.Skin = skin;
    }

    /// <summary>Bound to the sensitivity slider's change event: takes and stores the new sensitivity.</summary>
    public void AdjustSens(float newSens)
    {
        Log.Info("Sensitivity " + newSens.ToString(CultureInfo.InvariantCulture));
        Sensitivity = newSens;
        Prefs.SetFloat(SliderKey, newSens);
    }

    /// <summary>Bound to the view-change button: shows the next camera of the camera set.</summary>
    public void ChangeVieew()
    {
        if (View is not null && View.IsAlive) View.SwitchCameras();
    }
}
