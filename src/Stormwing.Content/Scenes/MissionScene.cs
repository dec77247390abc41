/*
 * Builds a small framed screen for a numbered mission, with a title and a Home button wired to the
 * ShowAD component added to the same canvas. Builder captures the number and builds nothing until
 * the action it returns is run.
 */
using System.Globalization;
using Stormwing.Content.Ui;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Content.Scenes;

/// <summary>The on-foot mission scenes, named by their mission number ("1" … "6"); each leads back home.</summary>
public static class MissionScene
{
    public const int Count = 6;

    /// <summary>
    /// Formatted with the invariant culture, so a mission's scene name is the same on every system
    /// locale.
    /// </summary>
    public static string NameOf(int mission) => mission.ToString(CultureInfo.InvariantCulture);

    public static Action Builder(int mission) => () => Build(mission);

    private static void Build(int mission)
    {
        var canvas = UiKit.Canvas("MissionCanvas");
        var screen = canvas.Panel("pnMission", shade: UiStyle.Backdrop);
        screen.Frame(620f, 380f);
        screen.Title($"Mission {NameOf(mission)}", 190f);
        var ads = canvas.AddComponent<ShowAD>();
        var buttons = screen.ButtonColumn(10f, new UiButtonSpec("btnHome", ads.首页, "Home", UiButtonKind.Primary));
        buttons[0].SceneObject.AddComponent<PauseButton>();
    }
}
