/*
 * Holds the texture names and the table that ties each one to its painter. Install walks the table
 * and paints what the runtime's library lacks; Get looks in the library of the current runtime
 * first and falls back on Install, then looks again. One request for a missing name therefore
 * paints the whole remaining set, not just that picture. An unknown name costs a pass over the
 * table each time and still gives null.
 */
using Stormwing.Engine;
using Stormwing.Engine.Imaging;

namespace Stormwing.Content.Art;

/// <summary>
/// Every picture of the game, painted in code and put in the runtime's texture library under its name the first
/// time a texture is asked for. Scenes and components refer to them by these names.
/// </summary>
public static partial class GameTextures
{
    /// <summary>
    /// Each name is both the library key and the name its painter gives the texture. Names must be
    /// unique in the table: if two entries shared one, Install would find it present at the second
    /// and skip that painter.
    /// </summary>
    public const string Crosshair = "crosshair";
    public const string CrosshairCockpit = "crosshair_cockpit";
    public const string LockOn = "lockon";
    public const string LockOnGround = "lockon_ground";
    public const string RadarBackground = "radar_bg";
    public const string RadarBlipEnemy = "radar_blip_enemy";
    public const string RadarBlipGround = "radar_blip_ground";
    public const string Compass = "compass";
    public const string HorizonLine = "hline";
    public const string HorizonLadder = "hline_step";
    public const string Panel = "panel";
    public const string Button = "button";
    public const string ButtonGreen = "button_green";
    public const string ButtonRed = "button_red";
    public const string White = "white";
    public const string Coin = "icon_coin";
    public const string Diamond = "icon_diamond";
    public const string Kill = "icon_kill";
    public const string Clock = "icon_clock";
    public const string Enemy = "icon_enemy";
    public const string Health = "icon_health";
    public const string Missile = "icon_missile";
    public const string Bullet = "icon_bullet";
    public const string Pause = "icon_pause";
    public const string Settings = "icon_settings";
    public const string Sound = "icon_sound";
    public const string Camera = "icon_camera";
    public const string Arrow = "arrow";
    public const string OffScreenMarker = "marker_offscreen";
    public const string OnScreenMarker = "marker_onscreen";
    public const string OnScreenMarkerGround = "marker_onscreen_ground";
    public const string WayPoint = "marker_waypoint";
    public const string NavMark = "nav_mark";
    public const string PadBase = "pad_base";
    public const string PadKnob = "pad_knob";
    public const string FireButton = "fire_button";

    /// <summary>
    /// The table stores delegates, so nothing is painted when the class is initialised. The lambdas
    /// read palette colours such as Hostile only when called, which matters because C# does not
    /// define the initialisation order of static fields spread over several files of a partial
    /// class. Where a lambda passes a name, it must equal the entry's own name; otherwise Install
    /// would go on finding the entry missing after painting it. A new picture needs an entry here
    /// to be installed or listed in Names.
    /// </summary>
    private static readonly (string Name, Func<Texture> Paint)[] Painters =
    [
        (Crosshair, PaintCrosshair), (CrosshairCockpit, PaintCockpitCrosshair), (LockOn, () => PaintLockOn(LockOn, Hostile)),
        (LockOnGround, () => PaintLockOn(LockOnGround, Amber)), (RadarBackground, PaintRadar),
        (RadarBlipEnemy, () => PaintBlip(RadarBlipEnemy, Hostile)), (RadarBlipGround, () => PaintBlip(RadarBlipGround, Amber)),
        (Compass, PaintCompass), (HorizonLine, PaintHorizonLine), (HorizonLadder, PaintLadder),
        (Panel, PaintPanel), (Button, () => PaintButton(Button, Accent)), (ButtonGreen, () => PaintButton(ButtonGreen, Go)),
        (ButtonRed, () => PaintButton(ButtonRed, Stop)), (White, PaintWhite),
        (Coin, PaintCoin), (Diamond, PaintDiamond), (Kill, PaintKill), (Clock, PaintClock), (Enemy, PaintEnemy),
        (Health, PaintHealth), (Missile, PaintMissile), (Bullet, PaintBullet), (Pause, PaintPause),
        (Settings, PaintSettings), (Sound, PaintSound), (Camera, PaintCamera), (Arrow, PaintArrow),
        (OffScreenMarker, PaintOffScreenMarker), (OnScreenMarker, () => PaintOnScreenMarker(OnScreenMarker, Hostile)),
        (OnScreenMarkerGround, () => PaintOnScreenMarker(OnScreenMarkerGround, Amber)), (WayPoint, PaintWayPoint), (NavMark, PaintNavMark),
        (PadBase, PaintPadBase), (PadKnob, PaintPadKnob), (FireButton, PaintFireButton),
        (PrizeWheel, PaintPrizeWheel), (PrizePointer, PaintPrizePointer), (Locked, PaintLocked),
    ];

    /// <summary>Every texture name, in painting order.</summary>
    public static IEnumerable<string> Names => Painters.Select(p => p.Name);

    /// <summary>Paints every texture the library of <paramref name="runtime"/> lacks and returns the library.</summary>
    public static TextureLibrary Install(Runtime runtime)
    {
        var library = TextureLibrary.Of(runtime);
        foreach (var (name, paint) in Painters)
        {
            // Checking name by name makes repeated calls cheap and lets a texture already in the
            // library under that name stay in place of the painted one.
            if (!library.Contains(name)) library.Add(paint());
        }
        return library;
    }

    /// <summary>The named texture of the runtime on this thread (painting the set on first use); null for an unknown name.</summary>
    public static Texture? Get(string name) => TextureLibrary.Of(Runtime.Current).Get(name) ?? Install(Runtime.Current).Get(name);
}
