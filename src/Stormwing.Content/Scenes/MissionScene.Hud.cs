/*
 * Builds the on-foot HUD of a mission and connects it to the code that runs the mission. BuildHud
 * makes the canvas and its readouts first, then passes the finished labels, images and controls to
 * the player, the rifle, the HUD components, the mission script and the mission flow, and ends by
 * adding the dialogs on the same canvas. PlaceStoredControls and BuildRadar are its two helpers.
 * The stage must already have its player placed and its Tutorial flag set, because both are read
 * while the HUD is built.
 */
using System.Globalization;
using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;
using Stormwing.Game.Controls;
using Stormwing.Game.Missions.OnFoot;

namespace Stormwing.Content.Scenes;

public static partial class MissionScene
{
    /// <summary>
    /// The gap between the HUD and the screen edges. Offsets from a top anchor are negative because
    /// y grows upwards. Down the left side the offsets -16, -66, -116 and -148 with heights 44, 44
    /// and 26 leave 6 between neighbours, so a change to one height means moving everything below
    /// it.
    /// </summary>
    private const float Margin = 16f;

    /// <summary>
    /// The on-foot HUD on "MissionCanvas": the view drag under everything, the crosshair, health, ammunition and
    /// grenades at the top left, the orders and the timer at the top centre, pause and radar at the top right, and
    /// the eleven movable controls, each placed where the player last put it.
    /// </summary>
    private static void BuildHud(Stage stage)
    {
        var canvas = UiKit.Canvas("MissionCanvas");
        var hud = canvas.Panel("pnGamePlay");
        stage.Manager.pnGamePlay = hud;
        var player = stage.Player;

        // Starts with zero alpha, so it is present but unseen until OnFootHud, which receives it
        // as hitFlash, changes it.
        var hit = hud.Panel("HitFlash", shade: new Color(0.75f, 0.05f, 0.04f, 0f)).GetComponent<Image>()!;
        // Without this the invisible flash could take the touches meant for the look area and the
        // controls.
        hit.RaycastTarget = false;
        // Also invisible, but left as a raycast target, since the view drag has to receive the
        // pointer here.
        var look = hud.Panel("LookArea", shade: Color.White.WithAlpha(0f));
        var lookArea = look.AddComponent<LookArea>();
        hud.Icon("Crosshair", GameTextures.Crosshair, UiRect.Centre(56f, 56f));

        var health = hud.Card("HealthBar", UiRect.At(UiAnchor.TopLeft, Margin, -Margin, 250f, 44f), UiStyle.HudBacking);
        health.Icon("Icon", GameTextures.Health, UiRect.At(UiAnchor.Left, 10f, 0f, 28f, 28f));
        health.Panel("Track", UiRect.At(UiAnchor.Left, 46f, 0f, 130f, 14f), new Color(0.1f, 0.12f, 0.16f, 0.8f));
        // Has the same rectangle as the track, so as the horizontal fill is cut back the dark
        // track shows in its place.
        var fill = health.Panel("Fill", UiRect.At(UiAnchor.Left, 46f, 0f, 130f, 14f), GameTextures.Go).GetComponent<Image>()!;
        fill.Sprite = new Sprite(GameTextures.White);
        fill.FillMethod = ImageFillMethod.Horizontal;
        var healthText = health.Label("txtHealth", "100%", UiRect.At(UiAnchor.Right, -10f, 0f, 64f, 40f), UiStyle.HudSize, TextAlignment.MiddleRight);
        healthText.Bold = true;
        var ammo = hud.Counter("Ammo", GameTextures.Bullet, "txtAmmo", UiRect.At(UiAnchor.TopLeft, Margin, -Margin - 50f, 250f, 44f), "30 / 120");
        var gunName = hud.Label("txtGun", "Assault Rifle", UiRect.At(UiAnchor.TopLeft, Margin + 6f, -Margin - 100f, 250f, 26f), UiStyle.SmallSize,
            TextAlignment.MiddleLeft);
        gunName.Shadow = true;
        var grenades = hud.Counter("Grenades", GameTextures.Missile, "txtGrenades", UiRect.At(UiAnchor.TopLeft, Margin, -Margin - 132f, 120f, 40f), "x3");

        var orders = hud.Card("Orders", UiRect.At(UiAnchor.Top, 0f, -Margin, 560f, 62f), UiStyle.HudBacking);
        // Missions are numbered from 1 and the titles from 0, so mission 1 reads Titles[0]; a
        // number outside the list throws here.
        orders.Label("Title", Titles[stage.Number - 1].ToUpperInvariant(), UiRect.At(UiAnchor.Top, 0f, -4f, 540f, 24f), UiStyle.SmallSize, colour: UiStyle.TitleText).Bold = true;
        // Only the first text: MissionObjective receives this label together with the script
        // further down. The tutorial flag is read once, here, so setting it later does not change
        // this line.
        var objective = orders.Label("txtObjective", stage.Tutorial ? "Complete the training." : stage.Orders, UiRect.At(UiAnchor.Bottom, 0f, 4f, 540f, 32f), UiStyle.SmallSize + 2);
        var timerPanel = hud.Card("pnTimer", UiRect.At(UiAnchor.Top, 0f, -Margin - 70f, 150f, 44f), UiStyle.HudBacking);
        timerPanel.Icon("Icon", GameTextures.Clock, UiRect.At(UiAnchor.Left, 10f, 0f, 28f, 28f));
        // The countdown's first tick comes 2 s in; until then the panel shows the time the mission gives.
        var timer = timerPanel.Label("txtTimer", stage.Kind switch { Game.Missions.Mission.Mission2 => "30", Game.Missions.Mission.Mission4 => "120", _ => "" }, UiRect.At(UiAnchor.Right, -14f, 0f, 90f, 40f), UiStyle.HudSize, TextAlignment.MiddleRight);
        timer.Bold = true;
        // The panel starts hidden whatever the mission; the label inside it is filled beforehand
        // only for the two kinds that have a starting figure.
        timerPanel.SetActive(false);

        hud.IconButton("btnPause", stage.Manager.btn_pause, GameTextures.Pause, UiRect.At(UiAnchor.TopRight, -Margin, -Margin, 52f, 52f));
        BuildRadar(hud, player.Root.Transform);

        // The keys are matched by exact, case-sensitive spelling, so "Gernade" has to stay as it
        // is wherever the control is named. Nine controls get an action here. Fire and Movement
        // get none: the rifle takes the Fire object itself and the player reads the stick.
        var controls = OnFootControls.Build(hud, new Dictionary<string, Action>(StringComparer.Ordinal)
        {
            ["Zoom"] = player.Rifle.ToggleZoom,
            ["GunChange"] = player.Rifle.ChangeGun,
            ["GunPickup"] = player.Player.PickUp,
            ["GunDrop"] = player.Player.DropGun,
            ["Jump"] = player.Player.Jump,
            ["Reload"] = player.Rifle.Reload,
            ["Run"] = player.Player.Run,
            ["Crouch"] = player.Player.Crouch,
            ["Gernade"] = player.Player.ThrowGrenade,
        });
        PlaceStoredControls(controls);

        player.Player.moveStick = controls.Stick;
        player.Player.lookArea = lookArea;
        player.Rifle.fireControl = controls["Fire"];
        player.Rifle.txtAmmo = ammo;
        player.Rifle.txtGun = gunName;
        // This component and MissionObjective sit on the HUD panel, and all their references point
        // at objects made above, so they have to be added after those.
        hud.AddComponent<OnFootHud>(h =>
        {
            h.playerHealth = player.Health;
            h.player = player.Player;
            h.healthFill = fill;
            h.txtHealth = healthText;
            h.txtGrenades = grenades;
            h.hitFlash = hit;
        });
        hud.AddComponent<MissionObjective>(o =>
        {
            o.missionAI = stage.Script;
            o.txtObjective = objective;
        });

        // The script holds the same Fire and Movement objects the player uses, not copies, so
        // whatever it does to them also affects the player's controls.
        var script = stage.Script;
        script.btnWeapon = controls["Fire"];
        script.moveJoystick = controls["Movement"];
        script.txtTimer = timer;

        // A child of the canvas and not of pnGamePlay, so hiding the HUD does not hide it. The
        // script and the flow share this one panel, and either can switch it.
        var blood = canvas.Panel("pnBlood", shade: new Color(0.6f, 0.02f, 0.02f, 0.45f), active: false);
        blood.GetComponent<Image>()!.RaycastTarget = false;
        script.pnBlood = blood;
        stage.Flow.pnBlood = blood;

        BuildMissionPanels(canvas, stage);
    }

    /// <summary>Every movable control carries its drop component, which puts it where the layout screen stored it.</summary>
    private static void PlaceStoredControls(OnFootControls.Set controls)
    {
        // Each drop type names its target field differently, so the pairs are written out and not
        // looped. A new movable control needs a line of its own here, or nothing in this method
        // restores its stored place.
        controls["Fire"].AddComponent<Fire_Drop>(d => d.Fire = controls["Fire"]);
        controls["Zoom"].AddComponent<Zoom_Drop>(d => d.Zoom = controls["Zoom"]);
        controls["GunChange"].AddComponent<GunChange_Drop>(d => d.GunChange = controls["GunChange"]);
        controls["GunPickup"].AddComponent<GunPickup_Drop>(d => d.GunPickup = controls["GunPickup"]);
        controls["GunDrop"].AddComponent<GunDrop_Drop>(d => d.GunDrop = controls["GunDrop"]);
        controls["Jump"].AddComponent<Jump_Drop>(d => d.Jump = controls["Jump"]);
        controls["Movement"].AddComponent<Movement_Drop>(d => d.Movement = controls["Movement"]);
        controls["Reload"].AddComponent<Reload_Drop>(d => d.Reload = controls["Reload"]);
        controls["Run"].AddComponent<Run_Drop>(d => d.Run = controls["Run"]);
        controls["Crouch"].AddComponent<Crouch_Drop>(d => d.Crouch = controls["Crouch"]);
        controls["Gernade"].AddComponent<Gernade_Drop>(d => d.Gernade = controls["Gernade"]);
    }

    /// <summary>
    /// Builds the disc, its hidden dots and the player's arrow, then gives InfantryRadar the dots
    /// and the transform to centre on.
    /// </summary>
    private static InfantryRadar BuildRadar(SceneObject hud, Engine.Core.Transform player)
    {
        const float size = 150f;
        var disc = hud.Icon("Radar", GameTextures.RadarBackground, UiRect.At(UiAnchor.TopRight, -Margin, -Margin - 62f, size, size));
        // A fixed set of dots made up front, which limits how many the radar can show at once. The
        // fullest mission layout places six enemies, so twelve leaves room.
        var dots = new RectTransform?[12];
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = disc.SceneObject.Icon("Blip" + (i + 1).ToString(CultureInfo.InvariantCulture), GameTextures.RadarBlipEnemy, UiRect.Centre(10f, 10f));
            dot.SceneObject.SetActive(false);
            dots[i] = dot.RectTransform;
        }
        // The arrow picture points right; turned a quarter, it points up the disc as the player's view does.
        disc.SceneObject.Icon("You", GameTextures.Arrow, UiRect.Centre(16f, 16f)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return disc.SceneObject.AddComponent<InfantryRadar>(r =>
        {
            r.player = player;
            r.dots = dots;
            // 150 / 2 - 8 gives 67. A dot 10 wide centred at that distance reaches 72, which keeps
            // it inside the disc's rim at 75.
            r.radius = size / 2f - 8f;
        });
    }
}
