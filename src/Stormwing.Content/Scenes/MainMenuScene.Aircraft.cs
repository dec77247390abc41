/*
 * Builds the main menu's aircraft view: an info card for each entry of Fleet, two arrows, Back and
 * Fly. The view starts hidden with its first card active, and the clicks go to MainMenuUI, which
 * also receives the view, the cards and the Fly button. OpenJetSelection, behind the menu's Play
 * button, is what brings the view up and shows Fly.
 */
using Stormwing.Content.Art;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;
using Stormwing.Game.Menus;

namespace Stormwing.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Speed, Agility and Armour are shares of a full bar, from 0 to 1; here they set no more than
    /// the length of the bars on the card.
    /// </summary>
    private sealed record AircraftInfo(string Name, string Role, string Text, float Speed, float Agility, float Armour);

    /// <summary>
    /// The order is that of InfoPanel1 to InfoPanel3. Fewer than three entries would fail at
    /// infos[2], and a fourth would get a card that no menu field refers to.
    /// </summary>
    private static readonly AircraftInfo[] Fleet =
    [
        new("F-21 Striker", "Missile fighter", "Locks on from long range and lets its missiles do the work.", 0.7f, 0.6f, 0.7f),
        new("A-9 Viper", "Cannon fighter", "A heavy rotary cannon for close, fast dogfights over the sand.", 0.6f, 0.85f, 0.6f),
        new("N-3 Shadow", "Night interceptor", "A dark night finish and the fastest airframe on the field.", 0.9f, 0.7f, 0.5f),
    ];

    /// <summary>
    /// The aircraft view: the arrows turn to the previous or next aircraft, a card describes the one shown, and
    /// Fly goes on to level selection.
    /// </summary>
    private static void BuildJetSelection(SceneObject canvas, MainMenuUI menu)
    {
        var view = canvas.Panel("JetSelection", active: false);
        view.Label("Title", "Choose your aircraft", UiRect.At(UiAnchor.Top, 0f, -70f, 700f, 60f), UiStyle.TitleSize, colour: UiStyle.TitleText).Bold = true;

        var infos = new SceneObject[Fleet.Length];
        for (var i = 0; i < Fleet.Length; i++) infos[i] = InfoPanel(view, $"InfoPanel{i + 1}", Fleet[i], i == 0);
        (menu.InfoPanel1, menu.InfoPanel2, menu.InfoPanel3) = (infos[0], infos[1], infos[2]);

        // Both arrows pass 1; the direction lies in the method called, not in the sign.
        Arrow(view, "btnPreviousJet", () => menu.BackwardPlaneCheck(1), 20f, flip: true);
        Arrow(view, "btnNextJet", () => menu.ForwarePlaneCheck(1), 500f, flip: false);

        view.Button("btnBackFromJets", menu.BacktoMenu, "Back", UiRect.At(UiAnchor.BottomLeft, 40f, 40f, 200f, UiStyle.ButtonHeight)).OnEscape();
        var fly = view.Button("PlayButton", menu.btn_Play, "Fly", UiRect.At(UiAnchor.BottomRight, -40f, 40f, 260f, UiStyle.ButtonHeight), UiStyle.HeadingSize, UiButtonKind.Primary);
        // Level selection takes a moment to come: the busy indicator says the press was taken.
        fly.OnClick.AddListener(LevelSelection.startDialog);
        // Fly has an active state of its own, so showing the view is not enough: OpenJetSelection
        // switches it on as well.
        fly.SceneObject.SetActive(false);
        menu.PlayButton = fly.SceneObject;
        menu.JetSelection = view;
    }

    /// <summary>
    /// The outer panel carries the active state, so switching it hides the backing, the texts and
    /// the bars together.
    /// </summary>
    private static SceneObject InfoPanel(SceneObject view, string name, AircraftInfo info, bool shown)
    {
        var card = view.Panel(name, UiRect.At(UiAnchor.Left, 40f, -10f, 440f, 340f), active: shown);
        card.Card("Card", UiRect.Fill, UiStyle.Card);
        card.Label("Name", info.Name, UiRect.At(UiAnchor.Top, 0f, -24f, 400f, 50f), UiStyle.TitleSize - 6, TextAlignment.MiddleLeft, UiStyle.TitleText).Bold = true;
        // The invariant culture keeps the capitals the same on every system; Turkish rules would
        // turn the i of "Missile" into a dotted capital.
        card.Label("Role", info.Role.ToUpperInvariant(), UiRect.At(UiAnchor.Top, 0f, -76f, 400f, 28f), UiStyle.SmallSize, TextAlignment.MiddleLeft, UiStyle.MutedText).Bold = true;
        card.Label("Description", info.Text, UiRect.At(UiAnchor.Top, 0f, -112f, 400f, 70f), UiStyle.SmallSize + 2, TextAlignment.UpperLeft);
        Stat(card, "Speed", info.Speed, -200f);
        Stat(card, "Agility", info.Agility, -240f);
        Stat(card, "Armour", info.Armour, -280f);
        return card;
    }

    /// <summary>
    /// The caption is also the start of the three object names, which keeps the stats of one card
    /// apart. Track and bar share a rectangle 240 wide, so an amount of 0.7 fills 168 of it.
    /// </summary>
    private static void Stat(SceneObject card, string caption, float amount, float y)
    {
        card.Label(caption + "Caption", caption, UiRect.At(UiAnchor.Top, -120f, y, 160f, 30f), UiStyle.SmallSize, TextAlignment.MiddleLeft, UiStyle.MutedText);
        card.Panel(caption + "Track", UiRect.At(UiAnchor.Top, 60f, y - 6f, 240f, 14f), UiStyle.SliderTrack);
        var fill = card.Panel(caption + "Bar", UiRect.At(UiAnchor.Top, 60f, y - 6f, 240f, 14f), GameTextures.PanelEdge).GetComponent<Image>()!;
        fill.FillAmount = amount;
        fill.RaycastTarget = false;
    }

    /// <summary>A round arrow button beside the aircraft, <paramref name="x"/> pixels right of the view's centre.</summary>
    private static void Arrow(SceneObject view, string name, Action onClick, float x, bool flip)
    {
        // The flag chooses between two textures; the picture itself is not mirrored.
        var button = view.IconButton(name, onClick, flip ? MenuTextures.ChevronLeft : MenuTextures.Chevron, UiRect.Centre(76f, 76f, x, -70f));
        button.SceneObject.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.8f);
    }
}
