using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

public static partial class UiKit
{
    /// <summary>
    /// A counter: an icon and a value text side by side inside a group named <paramref name="group"/>. The value
    /// text is named <paramref name="valueName"/> (the field that shows it) and returned.
    /// </summary>
    public static Text Counter(this SceneObject parent, string group, string sprite, string valueName, UiRect rect, string initial = "0")
    {
        var box = parent.Card(group, rect, UiStyle.HudBacking);
        var height = rect.Size.Y;
        var icon = height - 16f;
        box.Icon("Icon", sprite, UiRect.At(UiAnchor.Left, 10f, 0f, icon, icon));
        var value = box.Label(valueName, initial, UiRect.At(UiAnchor.Left, icon + 20f, 0f, rect.Size.X - icon - 30f, height),
            UiStyle.HudSize, TextAlignment.MiddleLeft);
        value.Bold = true;
        value.Shadow = true;
        return value;
    }

    /// <summary>
    /// One row of a results table: icon, caption on the left, value on the right, in a group named
    /// <paramref name="group"/> centred at height <paramref name="y"/>. Returns the value text.
    /// </summary>
    public static Text StatRow(this SceneObject parent, string group, string sprite, string caption, string valueName, float y, float width = 440f)
    {
        const float height = 46f;
        var row = parent.Panel(group, UiRect.Centre(width, height, 0f, y), UiStyle.RowBacking);
        row.Icon("Icon", sprite, UiRect.At(UiAnchor.Left, 12f, 0f, height - 12f, height - 12f));
        row.Label("Caption", caption, UiRect.At(UiAnchor.Left, height + 14f, 0f, width / 2f, height), UiStyle.BodySize, TextAlignment.MiddleLeft,
            UiStyle.MutedText);
        var value = row.Label(valueName, "0", UiRect.At(UiAnchor.Right, -16f, 0f, width / 2f - height, height), UiStyle.HeadingSize, TextAlignment.MiddleRight);
        value.Bold = true;
        return value;
    }
}
