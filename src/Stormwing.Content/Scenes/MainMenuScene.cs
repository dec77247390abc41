using Stormwing.Content.Art;
using Stormwing.Content.Ui;
using Stormwing.Content.Ui.Rewards;
using Stormwing.Engine.Core;
using Stormwing.Game.Economy;
using Stormwing.Game.Hud;
using Stormwing.Game.Menus;

namespace Stormwing.Content.Scenes;

/// <summary>
/// The main menu: the three aircraft turning on a lit stand behind the menu card, the stock totals across the top,
/// and the aircraft, mission, shop, settings and exit panels on one canvas.
/// </summary>
public static partial class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build()
    {
        var controller = new SceneObject("MainMenuUI");
        var menu = controller.AddComponent<MainMenuUI>(m => m.BtnClickClip = GameSounds.Click);
        var shop = controller.AddComponent<DeductionMoney>();
        var missions = controller.AddComponent<MissionsSelect>();
        var totals = controller.AddComponent<ShowTotalQuantitesLeft>();
        new SceneObject("AdsManager").AddComponent<AdsManager>();
        menu.Music = Music();

        BuildShowroom(menu);
        var canvas = UiKit.Canvas("MenuCanvas");
        BuildMainPanel(canvas, menu, missions);
        BuildJetSelection(canvas, menu);
        BuildMissions(canvas, menu, missions);
        BuildShop(canvas, menu, shop);
        SceneObject? consent = null;
        BuildSettings(canvas, menu, () => consent);
        BuildExit(canvas, menu);
        BuildNotices(canvas, menu);
        BuildTotals(canvas, totals);
        AdMoreOverlay.Add();
        consent = ConsentPanel.Add();
        canvas.AddComponent<ClickSounds>(c =>
        {
            c.Clip = GameSounds.Click;
            c.OwnClick = [ButtonAt(menu.PlayButton)];
        });
    }

    /// <summary>The menu's music loop; the menu switches it with the sound setting.</summary>
    internal static SceneObject Music()
    {
        var music = new SceneObject("Music");
        music.AddComponent<Engine.Audio.AudioSource>(s =>
        {
            s.Clip = GameSounds.MusicLoop;
            s.Loop = true;
            s.Volume = 0.5f;
        });
        return music;
    }

    private static Engine.Ui.Button? ButtonAt(SceneObject? obj) => obj?.GetComponent<Engine.Ui.Button>();
}
