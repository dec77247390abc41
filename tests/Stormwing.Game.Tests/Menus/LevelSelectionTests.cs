/*
 * Covers the level selection screen, the mission briefing and the mission panels. The Selection
 * helper builds a screen with 24 buttons, lock pictures and markers over given preferences and
 * loads it, after which the open levels are read from which buttons can be pressed. Other tests
 * press the screen's methods and step the world until a marker, stored value or scene change shows
 * the effect.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Menus;

namespace Stormwing.Game.Tests.Menus;

public class LevelSelectionTests
{
    /// <summary>
    /// Levels fall into the groups 1 to 8, 9 to 16 and 17 to 24. levelUnlock opens the first group
    /// up to its value, and a group flag opens its group up to that level: flag 13 opens 9 to 13.
    /// With multiple locks, 9 and 17 are open from the outset and a stored level of 23 opens 17 to
    /// 23; with a single lock style that stored level opens nothing more.
    /// </summary>
    public static TheoryData<bool, int, int, int[], int[]> OpenSets => new()
    {
        // multiple locks, levelUnlock, level, group flags set, the open levels
        { false, 1, 1, [], [1] },
        { true, 1, 1, [], [1, 9, 17] },
        { false, 3, 1, [13], [1, 2, 3, 9, 10, 11, 12, 13] },
        { true, 3, 1, [13], [1, 2, 3, 9, 10, 11, 12, 13, 17] },
        { true, 1, 23, [], [1, 9, 17, 18, 19, 20, 21, 22, 23] },
        { false, 1, 23, [], [1] },
        { false, 2, 1, [11, 20], [1, 2, 9, 10, 11, 17, 18, 19, 20] },
        { true, 24, 5, [], Enumerable.Range(1, 24).ToArray() },
    };

    [Theory]
    [MemberData(nameof(OpenSets))]
    public void The_open_levels_follow_the_wins_the_group_flags_and_the_lock_style(bool multiple, int unlocked, int level, int[] flags, int[] open)
    {
        var prefs = new List<(string, int)> { ("levelUnlock", unlocked), ("level", level) };
        // A flag is a preference of its own, so flag 13 is stored as "level13" with the value 1.
        prefs.AddRange(flags.Select(f => ($"level{f}", 1)));
        var (world, selection) = Selection(multiple, prefs.ToArray());

        Assert.Equal(open, OpenLevels(selection));
        // An open button has lost its lock picture; a locked one keeps it.
        for (var n = 1; n <= 24; n++) Assert.Equal(!open.Contains(n), Lock(selection, n).ActiveSelf);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Without_the_ninth_lock_picture_level_9_waits_for_the_other_rules()
    {
        // Index 8 is the picture of level 9. Level 17 still has its picture and opens, so the
        // missing one affects its own level only.
        var (_, selection) = Selection(true, [], sprites => sprites[8] = null);

        Assert.Equal([1, 17], OpenLevels(selection));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_button_shows_the_lock_picture_of_its_style(bool multiple)
    {
        var (_, selection) = Selection(multiple, []);

        // Level 5 is locked in both styles with an empty store, so its picture is still there to
        // be read.
        var picture = Lock(selection, 5).GetComponent<Image>()!.Sprite!.Name;

        Assert.Equal(multiple ? "lock5" : "lock", picture);
    }

    [Fact]
    public void Choosing_level_12_marks_it_in_its_group_stores_it_and_opens_the_mission_start()
    {
        var (world, selection) = Selection(true, []);
        // Puts markers in all three groups, two of them in the middle one. Choosing 12 must clear
        // 10 and 16 but leave 2 and 20, as each group keeps its own mark.
        foreach (var n in new[] { 2, 10, 16, 20 }) selection.Marker(n)!.SetActive(true);

        selection.btnSelectLevel(12);
        world.Frames(1);

        var shown = Enumerable.Range(1, 24).Where(n => selection.Marker(n)!.ActiveSelf).ToArray();
        Assert.Equal([2, 12, 20], shown);
        Assert.Equal(12, world.Pref("level"));
        Assert.True(selection.startmission!.ActiveSelf);
    }

    [Fact]
    public void Play_stops_the_panel_animation_and_loads_the_loading_screen_2_s_later_and_back_the_menu_after_1_s()
    {
        var (world, selection) = Selection(false, []);
        // Choosing a level comes first because it opens the start panel, whose animation the play
        // button then stops.
        selection.btnSelectLevel(1);
        selection.playbutton();

        Assert.False(selection.startmission!.GetComponent<Animation>()!.Enabled);
        // The lower bound of 1.99 allows for rounding in the summed frame times, and the upper one
        // for the frames the scene change takes.
        Assert.InRange(world.SecondsUntil("LoadingScene", 3f), 1.99f, 2.1f);

        // The game has left for the loading scene, so the screen is loaded anew and the instance
        // read again; the earlier selection belongs to the scene that was replaced.
        world.Load("LevelSelection");
        LevelSelection.instance!.btn_back();
        Assert.InRange(world.SecondsUntil("MainMenu", 2f), 0.99f, 1.1f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_briefing_follows_the_stored_level()
    {
        var world = MenuWorld.With(("level", 3)).Build("LevelSelection", () =>
        {
            // The panel is built hidden, so the final check that the text is active in the
            // hierarchy shows that the component opened it.
            var panel = MenuWorld.Hidden("panelMission");
            new SceneObject("Briefing").AddComponent<MissionUI>(m =>
            {
                m.panelMission = panel;
                m.txtMission = new SceneObject("txtMission", panel.Transform).AddComponent<Text>();
                m.missions = Enumerable.Range(1, 24).Select(n => $"Briefing {n}").ToArray();
            });
        }).Load("LevelSelection");
        var text = world.Runtime.World.FindPath("panelMission/txtMission")!.GetComponent<Text>()!;
        Assert.Equal("Briefing 3", text.Value);

        // Changes the stored level while the briefing is already open. One frame must be enough,
        // so the text cannot depend on a value read only at the start. Level n uses entry n - 1 of
        // the missions.
        world.Runtime.Prefs.SetInt("level", 17);
        world.Frames(1);

        Assert.Equal("Briefing 17", text.Value);
        Assert.True(text.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_mission_panels_show_one_at_a_time_and_a_mission_loads_its_scene()
    {
        var world = MenuWorld.With().Build("MainMenu", () => new SceneObject("Missions").AddComponent<MissionsSelect>(m =>
            (m.Missions1, m.Missions2, m.Missions3) = (MenuWorld.Hidden("Missions1"), MenuWorld.Hidden("Missions2"), MenuWorld.Hidden("Missions3"))))
            .Load("MainMenu");
        var select = world.Runtime.World.FindFirst<MissionsSelect>()!;

        select.Miss1();
        select.Miss3();
        // Miss1 was pressed before Miss3, so the first false proves that opening one panel closes
        // the one already open.
        Assert.Equal([false, false, true], new[] { select.Missions1!, select.Missions2!, select.Missions3! }.Select(p => p.ActiveSelf));
        select.BacktoMission();
        Assert.False(select.Missions3!.ActiveSelf);

        select.StartMission(4);
        world.Frames(1);
        // The mission number, written as text, is the name of the scene that is loaded.
        Assert.Equal("4", world.Scene);
    }

    /// <summary>
    /// Builds and loads the screen. The sprites hook may change the list of lock pictures, and it
    /// runs before the component receives them, so a removed picture is missing from the first
    /// callback on.
    /// </summary>
    private static (MenuWorld, LevelSelection) Selection(bool multiple, (string, int)[] prefs, Action<Sprite?[]>? sprites = null)
    {
        var world = MenuWorld.With(prefs).Build("LevelSelection", () =>
        {
            var grid = new SceneObject("levels");
            var pictures = Enumerable.Range(1, 24).Select(n => (Sprite?)new Sprite($"lock{n}")).ToArray();
            sprites?.Invoke(pictures);
            new SceneObject("LevelSelection").AddComponent<LevelSelection>(s =>
            {
                s.multipleLocks = multiple;
                s.lockSprite = new Sprite("lock");
                s.multipleLockSprite = pictures;
                s.levels = Enumerable.Range(1, 24).Select(n =>
                {
                    var button = new SceneObject($"Level{n}", grid.Transform).AddComponent<Button>();
                    // The child must be called "lock", since Lock finds the picture under its
                    // button by that name.
                    new SceneObject("lock", button.Transform).AddComponent<Image>();
                    return (Button?)button;
                }).ToArray();
                var markers = new SceneObject("Markers");
                // Markers are numbered from 1, unlike the level and picture arrays, where level n
                // has index n - 1.
                for (var n = 1; n <= 24; n++) s.SetMarker(n, MenuWorld.Hidden($"Select{n}", markers));
                s.startmission = MenuWorld.Hidden("startmission");
                s.startmission.AddComponent<Animation>();
            });
        }).Load("LevelSelection");
        return (world, LevelSelection.instance!);
    }

    /// <summary>
    /// Takes a level as open when its button can be pressed, and returns the numbers in rising
    /// order, so they can be compared directly with the expected list.
    /// </summary>
    private static int[] OpenLevels(LevelSelection selection) =>
        Enumerable.Range(1, 24).Where(n => selection.levels[n - 1]!.Interactable).ToArray();

    private static SceneObject Lock(LevelSelection selection, int n) => selection.levels[n - 1]!.Transform.Find("lock")!.SceneObject;
}
