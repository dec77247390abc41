/*
 * Builds the on-foot mission dialogs: three pages with two mission cards each. The buttons call
 * MissionsSelect to change page, go back or start a mission. Both MissionsSelect and MainMenuUI
 * receive the same three pages, so the two sets of fields must be filled together. The main panel
 * has to exist first, because each page is placed over it.
 */
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Menus;

namespace Stormwing.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Three pages of two on-foot missions each, with the way to the next and previous page and back.</summary>
    private static void BuildMissions(SceneObject canvas, MainMenuUI menu, MissionsSelect missions)
    {
        var pages = new SceneObject[3];
        // Entry p is the way to page p + 1, so the order must match that of the pages.
        Action[] show = [missions.Miss1, missions.Miss2, missions.Miss3];
        for (var p = 0; p < pages.Length; p++)
        {
            var page = canvas.Dialog($"Missions{p + 1}", "On-foot Missions", 900f, 520f);
            page.Label("Page", $"{p + 1} / 3", UiRect.Centre(120f, 30f, 360f, 210f), UiStyle.SmallSize, colour: UiStyle.MutedText);
            // Page p holds missions 2p + 1 and 2p + 2: the last page, p = 2, gets 5 on the left
            // and 6 on the right.
            for (var m = 0; m < 2; m++) MissionCard(page, missions, 2 * p + m + 1, m == 0 ? -215f : 215f);
            // Null at either end leaves the button out and keeps the index inside the array.
            var previous = p > 0 ? show[p - 1] : null;
            var next = p < pages.Length - 1 ? show[p + 1] : null;
            if (previous is not null) page.Button("btnPreviousPage", previous, "Previous", UiRect.Centre(200f, UiStyle.ButtonHeight, -300f, -200f));
            if (next is not null) page.Button("btnNextPage", next, "Next", UiRect.Centre(200f, UiStyle.ButtonHeight, 300f, -200f));
            page.Button("btnBackFromMissions", missions.BacktoMission, "Back", UiRect.Centre(200f, UiStyle.ButtonHeight, 0f, -200f)).OnEscape();
            page.Over(menu.MainMenuPanel);
            pages[p] = page;
        }
        (missions.Missions1, missions.Missions2, missions.Missions3) = (pages[0], pages[1], pages[2]);
        (menu.Missions1, menu.Missions2, menu.Missions3) = (pages[0], pages[1], pages[2]);
    }

    /// <summary>
    /// The number counts from 1, and Titles and Orders are read one lower, so each needs an entry
    /// for all six missions.
    /// </summary>
    private static void MissionCard(SceneObject page, MissionsSelect missions, int number, float x)
    {
        // The cards name each mission as its own scene does.
        var (title, text) = (MissionScene.Titles[number - 1], MissionScene.Orders[number - 1]);
        var card = page.Panel($"Mission{number}", UiRect.Centre(390f, 280f, x, 15f), UiStyle.RowBacking);
        card.Label("Number", $"MISSION {number}", UiRect.At(UiAnchor.Top, 0f, -20f, 350f, 28f), UiStyle.SmallSize, TextAlignment.MiddleLeft, UiStyle.MutedText).Bold = true;
        card.Label("Title", title, UiRect.At(UiAnchor.Top, 0f, -52f, 350f, 44f), UiStyle.HeadingSize, TextAlignment.MiddleLeft, UiStyle.TitleText).Bold = true;
        card.Label("Text", text, UiRect.At(UiAnchor.Top, 0f, -102f, 350f, 80f), UiStyle.SmallSize + 2, TextAlignment.UpperLeft);
        card.Button("btnStart", () => missions.StartMission(number), "Start", UiRect.At(UiAnchor.Bottom, 0f, 22f, 200f, 54f), kind: UiButtonKind.Primary);
    }
}
