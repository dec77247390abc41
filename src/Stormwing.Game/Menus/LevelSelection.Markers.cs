/*
 * Keeps one marker object for each of the 24 levels and shows the chosen level's marker within its
 * group of eight. Update calls ShowMarker on each frame, so storing a number in mylevelselect, as
 * btnSelectLevel does, is enough to move the marker. Marker and SetMarker map a level number to
 * its separate field, so both switches and the fields must change together. A field may be null,
 * and its level is then skipped.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Menus;

public partial class LevelSelection
{
    // The selection marker of each level.
    public SceneObject? Select1;
    public SceneObject? Select2;
    public SceneObject? Select3;
    public SceneObject? Select4;
    public SceneObject? Select5;
    public SceneObject? Select6;
    public SceneObject? Select7;
    public SceneObject? Select8;
    public SceneObject? Select9;
    public SceneObject? Select10;
    public SceneObject? Select11;
    public SceneObject? Select12;
    public SceneObject? Select13;
    public SceneObject? Select14;
    public SceneObject? Select15;
    public SceneObject? Select16;
    public SceneObject? Select17;
    public SceneObject? Select18;
    public SceneObject? Select19;
    public SceneObject? Select20;
    public SceneObject? Select21;
    public SceneObject? Select22;
    public SceneObject? Select23;
    public SceneObject? Select24;

    /// <summary>The marker of the chosen level shows and the others of its group hide; other groups keep theirs.</summary>
    private void ShowMarker()
    {
        // Before a choice mylevelselect is 0; the division below would give first = 1 for it and
        // hide markers 1 to 8.
        if (mylevelselect is < 1 or > 24) return;
        // Integer division finds the group's first level: 1, 9 or 17. Level 12 gives 11 / 8 = 1,
        // then 1 * 8 + 1 = 9, so the loop covers 9 to 16.
        var first = (mylevelselect - 1) / 8 * 8 + 1;
        // Because this repeats each frame, a marker of the chosen group that other code switches
        // is set back here.
        for (var n = first; n < first + 8; n++) Marker(n)?.SetActive(n == mylevelselect);
    }

    /// <summary>The marker of level <paramref name="n"/>, 1 to 24.</summary>
    public SceneObject? Marker(int n) => n switch
    {
        1 => Select1,
        2 => Select2,
        3 => Select3,
        4 => Select4,
        5 => Select5,
        6 => Select6,
        7 => Select7,
        8 => Select8,
        9 => Select9,
        10 => Select10,
        11 => Select11,
        12 => Select12,
        13 => Select13,
        14 => Select14,
        15 => Select15,
        16 => Select16,
        17 => Select17,
        18 => Select18,
        19 => Select19,
        20 => Select20,
        21 => Select21,
        22 => Select22,
        23 => Select23,
        24 => Select24,
        _ => null,
    };

    /// <summary>Sets the marker of level <paramref name="n"/>, 1 to 24; another number is ignored.</summary>
    public void SetMarker(int n, SceneObject? marker)
    {
        // Just the reference changes: the replaced marker keeps its active state, and the new one
        // is switched by ShowMarker once its group holds the chosen level.
        switch (n)
        {
            case 1: Select1 = marker; break;
            case 2: Select2 = marker; break;
            case 3: Select3 = marker; break;
            case 4: Select4 = marker; break;
            case 5: Select5 = marker; break;
            case 6: Select6 = marker; break;
            case 7: Select7 = marker; break;
            case 8: Select8 = marker; break;
            case 9: Select9 = marker; break;
            case 10: Select10 = marker; break;
            case 11: Select11 = marker; break;
            case 12: Select12 = marker; break;
            case 13: Select13 = marker; break;
            case 14: Select14 = marker; break;
            case 15: Select15 = marker; break;
            case 16: Select16 = marker; break;
            case 17: Select17 = marker; break;
            case 18: Select18 = marker; break;
            case 19: Select19 = marker; break;
            case 20: Select20 = marker; break;
            case 21: Select21 = marker; break;
            case 22: Select22 = marker; break;
            case 23: Select23 = marker; break;
            case 24: Select24 = marker; break;
        }
    }
}
