/*
 * Lays out the level grid: three group cards side by side, and the level buttons that sit on them.
 * Build draws the cards first, then makes the buttons on a panel of their own and keeps level n's
 * button at index n - 1. Cards and buttons have different parents and line up because both take
 * their centre from GroupX and CardY. A click passes the level number to the selection.
 */
using System.Globalization;
using Stormwing.Content.Art;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Menus;

namespace Stormwing.Content.Scenes;

public static partial class LevelSelectionScene
{
    private const float CardWidth = 386f;
    private const float CardGap = 24f;
    private const float CardY = -10f;
    private const float ButtonSize = 74f;
    private const float ButtonGap = 14f;

    /// <summary>The centre x of level group 1, 2 or 3.</summary>
    private static float GroupX(int group) => (group - 2) * (CardWidth + CardGap);

    private static void GroupCard(SceneObject screen, int group)
    {
        var card = screen.Card($"Group{group}", UiRect.Centre(CardWidth, 330f, GroupX(group), CardY), UiStyle.Card);
        card.Panel("Stripe", UiRect.At(UiAnchor.Top, 0f, -12f, CardWidth - 40f, 4f), MenuTextures.GroupColour(group)).GetComponent<Image>()!.RaycastTarget = false;
        card.Label("Name", GroupName(group), UiRect.At(UiAnchor.Top, 0f, -28f, CardWidth - 40f, 40f), UiStyle.HeadingSize, colour: MenuTextures.GroupColour(group)).Bold = true;
        // Group 2 gives first = 9, so its card reads "Levels 9–16".
        var first = (group - 1) * GroupSize + 1;
        card.Label("Levels", $"Levels {first}–{first + GroupSize - 1}", UiRect.At(UiAnchor.Top, 0f, -68f, CardWidth - 40f, 26f), UiStyle.SmallSize, colour: UiStyle.MutedText);
    }

    /// <summary>Level <paramref name="n"/>'s button in its group's 4 × 2 grid, with its padlock and its selection ring.</summary>
    private static Button LevelButton(SceneObject grid, LevelSelection selection, int n)
    {
        // Levels count from 1, so 1 comes off before the division: level 12 gives group 2 and
        // index 3.
        var group = (n - 1) / GroupSize + 1;
        var index = (n - 1) % GroupSize;
        // Steps of 88 about the group's centre: index 3 stands 1.5 × 88 = 132 to the right.
        var x = GroupX(group) + (index % 4 - 1.5f) * (ButtonSize + ButtonGap);
        // The integer division picks the row: the first lies at y = -6, the second at -94.
        var y = CardY - 40f - (index / 4 - 0.5f) * (ButtonSize + ButtonGap);
        var button = grid.Button($"Level{n}", () => selection.btnSelectLevel(n), n.ToString(CultureInfo.InvariantCulture),
            UiRect.Centre(ButtonSize, ButtonSize, x, y), UiStyle.HeadingSize);
        // The padlock hangs over the top-right corner of a locked button; the level selection sets its picture.
        button.SceneObject.Icon(LevelSelection.LockName, MenuTextures.Lock, UiRect.At(UiAnchor.TopRight, 10f, 10f, 34f, 34f));
        var ring = button.SceneObject.Icon($"Select{n}", MenuTextures.SelectRing, UiRect.Centre(ButtonSize + 14f, ButtonSize + 14f));
        ring.SceneObject.SetActive(false);
        selection.SetMarker(n, ring.SceneObject);
        return button;
    }
}
