/*
 * Lays out one canvas of sample widgets and adds the object that draws the immediate-mode overlay.
 * Build installs the game textures, then fills a panel in the top left corner from the top down,
 * with most offsets measured from the panel's top centre. The slider and the main button each
 * change a text through a captured variable, while the counters and the fuel bar show fixed sample
 * values.
 */
using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Scenes;

/// <summary>The widgets of the showcase scene: every kind of UI element, a GUI texture and a label.</summary>
public static class ShowcaseUi
{
    public const string CanvasName = "ShowcaseCanvas";
    public const string ButtonName = "btnShowcase";

    /// <summary>Where the showcase button sits in its panel: centred this far from the panel's top, in reference pixels.</summary>
    public static readonly Vector2 ButtonPosition = new(0f, -380f);

    public static readonly Vector2 ButtonSize = new(300f, 64f);

    /// <summary>Builds the showcase's canvas and GUI objects into the scene being built.</summary>
    public static void Build()
    {
        // Done before any widget is made, as the sprites below refer to these textures by name.
        GameTextures.Install(Engine.Runtime.Current);
        var canvas = UiFactory.Canvas(CanvasName);
        var top = new Vector2(0.5f, 1f);

        var panel = UiFactory.Panel("pnShowcase", canvas.Transform, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(440f, 600f));
        // The pivot matches the top left anchor, so the offset (40, -40) places the panel's
        // corner, not its centre, 40 pixels in from each edge.
        panel.RectTransform.Pivot = new Vector2(0f, 1f);
        var p = panel.Transform;

        UiFactory.Text("txtTitle", p, top, new Vector2(0f, -44f), new Vector2(400f, 50f), "Stormwing 主签到", 34).Bold = true;
        UiFactory.Text("txtSubtitle", p, top, new Vector2(0f, -86f), new Vector2(400f, 30f), "Every widget, drawn in code", 20,
            color: Color.FromHex("#9FC3E8"));

        Counter(p, "Coins", GameTextures.Coin, "12,480", -140f);
        Counter(p, "Diamonds", GameTextures.Diamond, "36", -196f);

        UiFactory.Text("txtFuel", p, top, new Vector2(-110f, -250f), new Vector2(180f, 30f), "Fuel 60%", 20,
            TextAlignment.MiddleLeft);
        UiFactory.Image("barBack", p, top, new Vector2(0f, -284f), new Vector2(400f, 26f), new Sprite(GameTextures.White),
            Color.FromHex("#0A1220"));
        // Being 4 pixels smaller each way on the same centre, the fill leaves a 2 pixel border of
        // the back bar. The amount must be kept in step by hand with the "Fuel 60%" text.
        UiFactory.Image("barFuel", p, top, new Vector2(0f, -284f), new Vector2(396f, 22f), new Sprite(GameTextures.White),
            GameTextures.Go).FillAmount = 0.6f;

        var slider = UiFactory.Slider("sliderSensitivity", p, top, new Vector2(0f, -336f), new Vector2(380f, 26f), 0f, 2f, 1f);
        // The starting text is written out to match the slider's initial 1, because the listener
        // runs only on a change.
        var sliderText = UiFactory.Text("txtSensitivity", p, top, new Vector2(0f, -306f), new Vector2(380f, 24f),
            "Sensitivity 1.0", 18, TextAlignment.MiddleRight, Color.FromHex("#9FC3E8"));
        slider.OnValueChanged.AddListener(v =>
            sliderText.Value = "Sensitivity " + v.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));

        var clicks = 0;
        // Declared before the button because its handler captures the variable, and assigned just
        // after. No press can arrive while Build is still running, so the handler finds it set.
        Text? clickText = null;
        UiFactory.Button(ButtonName, p, top, ButtonPosition, ButtonSize, "Press me", () =>
        {
            clicks++;
            clickText!.Value = "Pressed " + clicks.ToString(System.Globalization.CultureInfo.InvariantCulture) + "×";
        }, UiSprites.ButtonGreen);
        clickText = UiFactory.Text("txtClicks", p, top, new Vector2(0f, -438f), new Vector2(400f, 30f), "Not pressed yet", 20,
            color: Color.FromHex("#9FC3E8"));

        UiFactory.Button("btnPause", canvas.Transform, new Vector2(1f, 1f), new Vector2(-56f, -56f), new Vector2(72f, 72f), "");
        // The icon is a child lying over the button, so it must ignore raycasts or it would catch
        // the presses meant for the button.
        UiFactory.Image("iconPause", canvas.Transform.Find("btnPause")!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f),
            new Sprite(GameTextures.Pause)).RaycastTarget = false;

        var busy = UiFactory.Element("busy", p, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(90f, 90f))
            .SceneObject.AddComponent<BusyIndicator>();
        busy.Color = Color.FromHex("#9FC3E8");
        // The indicator is shown from the start and nothing here hides it.
        busy.Show();

        new SceneObject("ShowcaseGui").AddComponent<ShowcaseGuiOverlay>();
    }

    /// <summary>
    /// Puts an icon and its text on one line, y below the panel's top. The icon spans -192 to -148
    /// across and the text starts at -140, which leaves 8 pixels between them.
    /// </summary>
    private static void Counter(Transform panel, string name, string icon, string value, float y)
    {
        var top = new Vector2(0.5f, 1f);
        UiFactory.Image("icon" + name, panel, top, new Vector2(-170f, y), new Vector2(44f, 44f), new Sprite(icon)).RaycastTarget = false;
        UiFactory.Text("txt" + name, panel, top, new Vector2(10f, y), new Vector2(300f, 44f), name + "  " + value, 26,
            TextAlignment.MiddleLeft);
    }
}
