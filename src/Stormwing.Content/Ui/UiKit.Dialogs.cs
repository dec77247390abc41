using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

public static partial class UiKit
{
    /// <summary>A dialog: a shaded full-screen panel with a card of the given size and a title at the card's top.</summary>
    public static SceneObject Dialog(this SceneObject canvas, string name, string title, float width, float height, bool active = false)
    {
        var panel = canvas.Panel(name, shade: UiStyle.Shade, active: active);
        panel.Frame(width, height);
        panel.Title(title, height / 2f, width - 40f);
        return panel;
    }

    /// <summary>Makes <paramref name="dialog"/> the only one of these panels that keys and the pointer reach while it shows.</summary>
    public static void Over(this SceneObject dialog, params SceneObject?[] beneath) =>
        dialog.AddComponent<ModalDialog>(m => m.Beneath = beneath);

    /// <summary>Marks a button as the one Escape (and a gamepad's B or Start) presses while it can be pressed.</summary>
    public static Button OnEscape(this Button button)
    {
        button.SceneObject.AddComponent<PauseButton>();
        return button;
    }

    /// <summary>The caption of a kit button.</summary>
    public static Text? Caption(this Button button) => button.Transform.Find("Text")?.SceneObject.GetComponent<Text>();
}
