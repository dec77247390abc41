using System.Numerics;
using Stormwing.Content.Scenes.Lab;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Scenes;

/// <summary>
/// A small bench scene for the scenario runner: buttons in every state, a text a button changes, a component with
/// public state and operations, a message receiver, tagged objects, a timed log line and a pause button.
/// </summary>
public static class ScenarioLabScene
{
    public const string Name = "ScenarioLab";

    public static void Build()
    {
        var lab = new SceneObject("Lab");
        var panel = lab.AddComponent<LabPanel>();
        lab.AddComponent<LabTimer>();
        lab.AddComponent<LabInputProbe>();
        var pause = lab.AddComponent<LabPause>();

        var canvas = new SceneObject("LabCanvas");
        canvas.AddComponent<Canvas>();
        var status = Element("txtStatus", canvas, new Vector2(640f, 600f)).AddComponent<Text>(t => t.Value = "Ready");
        panel.Display = status;
        Button("btnPress", canvas, new Vector2(640f, 400f), panel.Press);
        Button("btnLocked", canvas, new Vector2(640f, 300f), panel.Press).Interactable = false;
        Button("btnHidden", canvas, new Vector2(640f, 200f), panel.Press).SceneObject.SetActive(false);
        Button("btnPause", canvas, new Vector2(1200f, 680f), pause.TogglePause);
        Element("dragHandle", canvas, new Vector2(100f, 100f)).AddComponent<Image>(i => i.Sprite = new Sprite("pad"));

        new SceneObject("LabReceiver").AddComponent<LabReceiver>();
        new SceneObject("LabSwitch").AddComponent<LabSwitch>();
        new SceneObject("Enemy1") { Tag = "Enemy" }.Transform.Position = new Vector3(0f, 50f, 300f);
        new SceneObject("Enemy2") { Tag = "Enemy" }.Transform.Position = new Vector3(40f, 60f, 320f);
    }

    // A UI element anchored at the canvas's bottom-left corner, so that its position is in canvas pixels.
    private static SceneObject Element(string name, SceneObject canvas, Vector2 position)
    {
        var element = new SceneObject(name, canvas.Transform);
        element.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.AnchoredPosition = position;
            r.SizeDelta = new Vector2(160f, 48f);
        });
        return element;
    }

    private static Button Button(string name, SceneObject canvas, Vector2 position, Action onClick)
    {
        var element = Element(name, canvas, position);
        element.AddComponent<Image>();
        var button = element.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
