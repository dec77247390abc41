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
        var box = parent.Panel(group, rect, UiStyle.HudBacking);
        var height = rect.Size.Y;
        box.Icon("Icon", sprite, UiRect.At(UiAnchor.Left, 6f, 0f, height - 8f, height - 8f));
        return box.Label(valueName, initial, UiRect.At(UiAnchor.Left, height + 4f, 0f, rect.Size.X - height - 10f, height),
            UiStyle.HudSize, TextAlignment.MiddleLeft);
    }

    /// <summary>
    /// One row of a results table: icon, caption on the left, value on the right, in a group named
    /// <paramref name="group"/> centred at height <paramref name="y"/>. Returns the value text.
    /// </summary>
    public static Text StatRow(this SceneObject parent, string group, string sprite, string caption, string valueName, float y, float width = 440f)
    {
        const float height = 48f;
        var row = parent.Panel(group, UiRect.Centre(width, height, 0f, y));
        row.Icon("Icon", sprite, UiRect.At(UiAnchor.Left, 0f, 0f, height - 6f, height - 6f));
        row.Label("Caption", caption, UiRect.At(UiAnchor.Left, height + 8f, 0f, width / 2f, height), UiStyle.BodySize, TextAlignment.MiddleLeft);
        return row.Label(valueName, "0", UiRect.At(UiAnchor.Right, 0f, 0f, width / 2f - height, height), UiStyle.BodySize, TextAlignment.MiddleRight);
    }
}
